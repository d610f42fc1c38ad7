using Vendrix.Battle;
using Vendrix.Engine.Core;

namespace Vendrix.Skills.Parts;

/// <summary>Lays buffs on the caster for exactly as long as the group runs, whatever their own duration.</summary>
public class SkillPart_AddBuff : SkillPartBase
{
    public List<BuffData> buffDatas;
    public List<BuffBase> bases = new();

    public SkillPart_AddBuff(SkillGroupBase _belongGroup, SkillPartConditionBase condition, List<BuffData> buffs) : base(_belongGroup, condition)
    {
        buffDatas = buffs;
    }

    public override void Start()
    {
        var caster = Caster;
        if (caster == null) return;
        bases.Clear();
        bases.AddRange(BuffManager.Ins.GetBuffEntitys(caster, buffDatas, null, belongGroup.CurLv));
        if (caster.buffSystem != null)
        {
            caster.buffSystem.Add(bases);
            return;
        }
        if (bases.Count == 0) return;
        Log.Warning("buffs of skill " + belongGroup.skillConfigData?.ID + " dropped: " + caster.name + " has no buff container yet");
        for (var i = 0; i < bases.Count; i++) bases[i].Refuse();
        bases.Clear();
    }

    public override void Action()
    {
    }

    public override void End()
    {
        base.End();
        // A buff that already ended (refused, or run out) undoes nothing again.
        for (var i = 0; i < bases.Count; i++) bases[i].BuffEnd();
    }
}
