using Vendrix.Battle;
using Vendrix.Engine.Core;

namespace Vendrix.Skills.Parts;

/// <summary>Lays buffs on the caster for exactly as long as the group runs, whatever their own duration.</summary>
public class SkillPart_AddBuff : SkillPartBase
{
    public List<BuffData> buffDatas;
    public List<BuffBase> bases = new();
    // The use of each buff in bases when it was laid: an ended buff goes back to the pool and may serve another.
    readonly List<int> uses = new();

    public SkillPart_AddBuff(SkillGroupBase _belongGroup, SkillPartConditionBase condition, List<BuffData> buffs) : base(_belongGroup, condition)
    {
        buffDatas = buffs;
        MakeRoom();
    }

    // A part composed before the fight lays its first buffs in it without growing a list.
    void MakeRoom()
    {
        bases.EnsureCapacity(buffDatas.Count);
        uses.EnsureCapacity(buffDatas.Count);
    }

    public void Setup(SkillGroupBase _belongGroup, SkillPartConditionBase condition, List<BuffData> buffs)
    {
        Bind(_belongGroup, condition);
        buffDatas = buffs;
        bases.Clear();
        uses.Clear();
        MakeRoom();
    }

    /// <summary>The cast's part at this point: the one an earlier cast of the entity kept, set up again, or a new one.</summary>
    public static SkillPart_AddBuff Compose(SkillEntityBase? e, SkillGroupBase g, SkillPartConditionBase c, List<BuffData> buffs)
    {
        var part = SkillCompose.Reuse<SkillPart_AddBuff>(e);
        if (part == null) return SkillCompose.Keep(e, new SkillPart_AddBuff(g, c, buffs));
        part.Setup(g, c, buffs);
        return part;
    }

    public override void Start()
    {
        var caster = Caster;
        if (caster == null) return;
        bases.Clear();
        uses.Clear();
        BuffManager.Ins.RentBuffs(caster, buffDatas, belongGroup.CurLv, bases, uses);
        if (caster.buffSystem != null)
        {
            caster.buffSystem.Add(bases);
            return;
        }
        if (bases.Count == 0) return;
        Log.Warning("buffs of skill " + belongGroup.skillConfigData?.ID + " dropped: " + caster.name + " has no buff container yet");
        for (var i = 0; i < bases.Count; i++) BuffManager.Ins.Refused(bases[i]);
        bases.Clear();
        uses.Clear();
    }

    public override void Action()
    {
    }

    public override void End()
    {
        base.End();
        for (var i = 0; i < bases.Count; i++)
            if (bases[i].IsUse(uses[i])) bases[i].BuffEnd();
    }
}
