using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Skills.Model;

/// <summary>
/// One cast of a skill: groups of parts composed in <see cref="InitSkill"/>, ticked once a frame by the runtime.
/// Groups live in the animation list until their animation is over, then in the after-animation list until
/// their logic ends; follow-ups start a tick after their group ended.
/// </summary>
public class SkillEntityBase
{
    protected bool isPassive;
    public int skillID;
    public SkillConfigData? ConfigData;
    public Vector3 InheritPos;
    public Quaternion InheritRotation = Quaternion.identity;
    public readonly List<SkillGroupBase> skillNormalList = new();
    public readonly List<SkillGroupBase> skillAniFinishList = new();
    public readonly List<Unit> tarUnitList = new();
    public int CurLv;
    public bool isEnd;

    // What the cast started that may call back after its end: stopped once, when it ends.
    readonly CastOwned owned = new();

    public SkillEntityBase(int id)
    {
        skillID = id;
        ConfigData = RefSkillConfigList.Instance.Get(id);
    }

    /// <summary>A tween or timer of this cast that must not outlive it (a move, a delayed call).</summary>
    public CastOwned Owned => owned;

    public bool IsPassive => isPassive;
    public int SkillID => skillID;
    public bool IsEnd => isEnd;

    /// <summary>A group is still in its animation phase: the caster counts as attacking.</summary>
    public bool IsAttacking => skillNormalList.Count > 0;

    public virtual void Update()
    {
        for (var i = 0; i < skillNormalList.Count; i++)
        {
            var group = skillNormalList[i];
            if (!group.isAniFinish) continue;
            skillNormalList.RemoveAt(i--);
            skillAniFinishList.Add(group);
        }
        for (var i = 0; i < skillNormalList.Count; i++) skillNormalList[i].Update();
        // Follow-ups appended to the after-animation list are visited by this same walk.
        for (var i = 0; i < skillAniFinishList.Count; i++)
        {
            var group = skillAniFinishList[i];
            if (!group.isEnd) continue;
            skillAniFinishList.RemoveAt(i--);
            if (group.nextGroupList.Count == 0) continue;
            if (group.nextIsAniList) skillAniFinishList.AddRange(group.nextGroupList);
            else skillNormalList.AddRange(group.nextGroupList);
        }
        for (var i = 0; i < skillAniFinishList.Count; i++) skillAniFinishList[i].Update();
        if (skillNormalList.Count == 0 && skillAniFinishList.Count == 0) EneityEnd();
    }

    /// <summary>The base every unit skill calls first: the target, the cast level and the caster's self-buffs.</summary>
    public virtual void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        if (tarunit != null && !tarUnitList.Contains(tarunit)) tarUnitList.Add(tarunit);
        if (unit == null || unit.Dead) return;
        CurLv = lv;
        var row = ConfigData;
        if (row == null || string.IsNullOrEmpty(row.SelfSkillBuff) || row.DamageTarget == SkillDamageTarget.SameSide) return;
        // A spawn passive runs before the caster has a buff container: its self-buffs are dropped (the text is
        // still read, so a malformed one is reported all the same).
        if (unit.buffSystem == null)
        {
            BuffManager.Ins.Parse(row.SelfSkillBuff);
            return;
        }
        BuffManager.Ins.GiveBuffs(unit, BuffManager.Ins.GetBuffDatas(unit, unit, row.SelfSkillBuff), null, CurLv);
    }

    /// <summary>Ends the cast: every group's logic finishes; follow-ups that never started are dropped.</summary>
    public virtual void EneityEnd()
    {
        isEnd = true;
        for (var i = 0; i < skillNormalList.Count; i++) skillNormalList[i].SkillLogicFinish();
        for (var i = 0; i < skillAniFinishList.Count; i++) skillAniFinishList[i].SkillLogicFinish();
        // After the parts' own ends, which may finish a tween where it should rest.
        owned.Stop();
    }

    /// <summary>
    /// A frozen or numbed caster breaks the cast: breakable groups stop, an unbreakable one only loses its
    /// aiming and caster animation and keeps the skill going.
    /// </summary>
    public virtual void EneityBreak()
    {
        var holdsUnbreakable = false;
        for (var i = 0; i < skillNormalList.Count; i++)
        {
            var group = skillNormalList[i];
            if (!group.CanBreak)
            {
                var parts = group.skillPartBases;
                for (var j = 0; j < parts.Count; j++)
                    if (parts[j] is SkillPart_AimUnit || parts[j] is SkillPart_PlayAni) parts[j].End();
                holdsUnbreakable = true;
            }
            group.isAniFinish = true;
        }
        if (!holdsUnbreakable && skillAniFinishList.Count == 0) EneityEnd();
    }

    public void SetGroups(List<SkillGroupBase> groups)
    {
        for (var i = 0; i < groups.Count; i++) Own(groups[i]);
        skillNormalList.AddRange(groups);
    }

    public void SetGroups(ReadOnlySpan<SkillGroupBase> groups)
    {
        for (var i = 0; i < groups.Length; i++) Own(groups[i]);
        for (var i = 0; i < groups.Length; i++) skillNormalList.Add(groups[i]);
    }

    void Own(SkillGroupBase group)
    {
        group.belongEntity = this;
        for (var i = 0; i < group.nextGroupList.Count; i++) Own(group.nextGroupList[i]);
    }

    public void AddTargetUnit(Unit newTarUnit, bool canRepeat)
    {
        if (canRepeat || !tarUnitList.Contains(newTarUnit)) tarUnitList.Add(newTarUnit);
    }
}
