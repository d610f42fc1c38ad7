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

    // The groups, parts, conditions and lists the casts of this instance composed. The first `composed` are this
    // cast's, in the order it took them; the rest wait for a later ask of their kind. So a cast of another shape (fewer
    // targets, a branch not taken) still finds what it needs, and a cast of the last shape finds each in its place.
    readonly List<object> composition = new();
    int composed;
    internal bool pooled;

    public SkillEntityBase(int id)
    {
        skillID = id;
        ConfigData = RefSkillConfigList.Instance.Get(id);
    }

    /// <summary>
    /// Back to the state of a new instance before <see cref="InitSkill"/> (the factory reuses ended instances);
    /// the composition of the last cast stays on hand for <see cref="Reuse{T}"/>.
    /// </summary>
    protected internal virtual void ResetForReuse()
    {
        ConfigData = RefSkillConfigList.Instance.Get(skillID);
        InheritPos = Vector3.zero;
        InheritRotation = Quaternion.identity;
        skillNormalList.Clear();
        skillAniFinishList.Clear();
        tarUnitList.Clear();
        CurLv = 0;
        isEnd = false;
        composed = 0;
    }

    /// <summary>
    /// The next object of exactly the kind asked that earlier casts composed and this cast has not taken yet; the
    /// caller resets it to its constructor state. None when there is no such object left (on a first cast): the caller
    /// makes one and hands it to <see cref="Keep{T}"/>.
    /// </summary>
    public T? Reuse<T>() where T : class
    {
        for (var i = composed; i < composition.Count; i++)
        {
            var item = composition[i];
            if (item.GetType() != typeof(T)) continue;
            TakeAt(i);
            return (T)item;
        }
        return null;
    }

    public T Keep<T>(T made) where T : class
    {
        composition.Add(made);
        TakeAt(composition.Count - 1);
        return made;
    }

    // Moves the object at i to the end of what this cast took.
    void TakeAt(int i)
    {
        if (i != composed) (composition[i], composition[composed]) = (composition[composed], composition[i]);
        composed++;
    }

    /// <summary>
    /// How many instances to compose ahead for each unit that has the skill: as many casts as one caster can have
    /// out at once. 0 for a skill that cannot be composed ahead; one can only when its casts compose the same groups,
    /// parts and conditions whoever casts them, from the row alone, and composing one without a caster draws, logs
    /// and starts nothing.
    /// </summary>
    protected internal virtual int AheadPerCaster => 0;

    /// <summary>The cast being composed is one composed ahead, without a caster (a skill that composes one anyway).</summary>
    protected bool ComposingAhead { get; private set; }

    /// <summary>
    /// Composes a cast without caster or target and drops it before its first tick, so the next cast of this
    /// instance takes back what was composed instead of making it. Nothing of it ever ran: no effect, tween, timer
    /// or buff was started, and every object is set up again by the cast that takes it.
    /// </summary>
    internal void ComposeAhead()
    {
        ComposingAhead = true;
        InitSkill(null, null, 0);
        ComposingAhead = false;
        // Room for what a real cast adds on its first tick: its target, and its groups once their animation is over.
        tarUnitList.EnsureCapacity(1);
        skillAniFinishList.EnsureCapacity(skillNormalList.Count);
        // Dropped before it ran; what it composed waits for the cast that takes this instance.
        skillNormalList.Clear();
        isEnd = true;
    }

    /// <summary>Room in the cast's lists for a cast of one group, for an instance made ahead but not composed.</summary>
    internal void MakeRoom()
    {
        skillNormalList.EnsureCapacity(1);
        skillAniFinishList.EnsureCapacity(1);
        tarUnitList.EnsureCapacity(1);
    }

    /// <summary>What the last cast composed, in order, then what earlier casts of other shapes left (a later cast takes these again).</summary>
    internal IReadOnlyList<object> Composition => composition;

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
        // Pooled records and buffs: one grant per cast, given to the caster alone.
        var grant = BuffManager.Ins.BeginGrant(unit, row.SelfSkillBuff);
        grant.Give(unit, null, CurLv);
        grant.End();
    }

    /// <summary>Ends the cast: every group's logic finishes; follow-ups that never started are dropped.</summary>
    public virtual void EneityEnd()
    {
        isEnd = true;
        for (var i = 0; i < skillNormalList.Count; i++) skillNormalList[i].SkillLogicFinish();
        for (var i = 0; i < skillAniFinishList.Count; i++) skillAniFinishList[i].SkillLogicFinish();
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
