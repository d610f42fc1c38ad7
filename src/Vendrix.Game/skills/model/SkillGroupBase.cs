/*
 * Runs a set of skill parts in list order, once per tick, and records when their animation phase
 * and their logic are over. Init wires the two notify keys to the finish methods, so a part can
 * end either phase by broadcasting on its group. The owning entity reads isAniFinish and isEnd to
 * move the group between its lists and to release nextGroupList.
 */
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;

namespace Vendrix.Skills.Model;

/// <summary>
/// An ordered list of parts with its event table: key 0 ends the animation phase (the caster is free again),
/// key 1 ends the logic (every part ends and the group's effect goes back to the pool).
/// </summary>
public class SkillGroupBase
{
    public const ushort AniFinishKey = 0;
    public const ushort LogicFinishKey = 1;

    public SkillEntityBase? belongEntity;
    public readonly List<SkillPartBase> skillPartBases = new();
    public readonly List<SkillGroupBase> nextGroupList = new();
    public readonly EventNotifyBase<ushort> notify = new();
    public Unit? BelongUnit;
    public Unit? TarUnit;
    public SkillConfigData? skillConfigData;
    public int CurLv;
    public Vector3 tarPos;
    public GameObject? FxGo;
    public bool isEnd;
    public bool isAniFinish;
    /// <summary>
    /// True sends the follow-ups straight to the entity's after-animation list, so they do not make
    /// IsAttacking true; false puts them in the animation list.
    /// </summary>
    public bool nextIsAniList;
    bool canbreak;

    readonly Callback onAniFinish;
    readonly Callback onLogicFinish;

    public SkillGroupBase()
    {
        onAniFinish = SkillAniFinish;
        onLogicFinish = SkillLogicFinish;
    }

    public List<SkillPartBase> SkillParts => skillPartBases;
    public List<SkillGroupBase> NextGroupList => nextGroupList;
    public EventNotifyBase<ushort> Notify => notify;
    public Vector3 TargetPos => tarPos;
    public bool IsEnd => isEnd;
    public bool IsAniFinish => isAniFinish;

    /// <summary>Breakable while it has no effect object or while its break window is open.</summary>
    public bool CanBreak
    {
        // Without an effect object this is true even after a set to false; the stored flag counts
        // only while FxGo is there.
        get => FxGo == null || canbreak;
        set => canbreak = value;
    }

    public virtual void SetLv(int curLv) => CurLv = curLv;

    public void Init(Unit? U, Unit? tarU, SkillConfigData? skill, bool _nextIsAniList)
    {
        BelongUnit = U;
        TarUnit = tarU;
        skillConfigData = skill;
        notify.CleanUp();
        nextIsAniList = _nextIsAniList;
        notify.add(AniFinishKey, onAniFinish);
        notify.add(LogicFinishKey, onLogicFinish);
    }

    public void Update()
    {
        if (isEnd) return;
        // A dead or missing target leaves tarPos at its last value, so parts can still aim at that
        // point.
        if (TarUnit != null && !TarUnit.Dead) tarPos = TarUnit.transform.position;
        var allEnded = true;
        for (var i = 0; i < skillPartBases.Count; i++)
        {
            var part = skillPartBases[i];
            if (part.partState != SkillPartState.End) part.Update();
            // The state is read again after the update, so a part that ends in this tick counts at
            // once. An empty group therefore ends on its first tick.
            if (part.partState != SkillPartState.End) allEnded = false;
        }
        if (allEnded) isEnd = true;
        // An ended group must also count as animation-finished, since the entity takes follow-ups
        // only from its after-animation list.
        if (isEnd) isAniFinish = true;
    }

    public void SetParts(List<SkillPartBase> parts) => skillPartBases.AddRange(parts);

    public void SetNext(SkillGroupBase next) => nextGroupList.Add(next);

    public void SetTarget(Unit? targetUnit) => TarUnit = targetUnit;

    public void SkillAniFinish() => isAniFinish = true;

    public void SkillLogicFinish()
    {
        if (isEnd) return;
        // Ended first: some parts' End raises key 1 again.
        isEnd = true;
        isAniFinish = true;
        for (var i = 0; i < skillPartBases.Count; i++)
            if (skillPartBases[i].partState != SkillPartState.End) skillPartBases[i].End();
        if (FxGo != null)
        {
            var pool = GamePool.Ins;
            var fx = FxGo;
            // Cleared before the hand-over, so the group no longer points at an object the pool
            // may give out again.
            FxGo = null;
            if (pool != null) pool.RecycleGO(fx.name, fx.transform, false);
        }
    }
}
