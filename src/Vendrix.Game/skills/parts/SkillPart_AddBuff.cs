using Vendrix.Battle;
using Vendrix.Engine.Core;

namespace Vendrix.Skills.Parts;

/// <summary>Lays buffs on the caster for exactly as long as the group runs, whatever their own duration.</summary>
public class SkillPart_AddBuff : SkillPartBase
{
    public List<BuffData> buffDatas;
    public List<BuffBase> bases = new();

    public SkillPart_AddBuff(SkillGroupBase _belongGroup, SkillPartConditionBase condition, List<BuffData> buffs) : base(_belongGroup, condition)
        => buffDatas = buffs;

    public void Setup(SkillGroupBase _belongGroup, SkillPartConditionBase condition, List<BuffData> buffs)
    {
        Bind(_belongGroup, condition);
        buffDatas = buffs;
        bases = new List<BuffBase>();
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
        bases = BuffManager.Ins.GetBuffEntitys(caster, buffDatas, null, belongGroup.CurLv);
        if (caster.buffSystem != null) caster.buffSystem.Add(bases);
        else if (bases.Count > 0) Log.Warning("buffs of skill " + belongGroup.skillConfigData?.ID + " dropped: " + caster.name + " has no buff container yet");
    }

    public override void Action()
    {
    }

    public override void End()
    {
        base.End();
        for (var i = 0; i < bases.Count; i++) bases[i].BuffEnd();
    }
}
