using Vendrix.Battle;
using Vendrix.Engine.Tweening;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Skills.Model;

/// <summary>
/// One step of a skill: it waits on its condition, starts, then acts on every later tick until it ends. Its
/// first <see cref="Action"/> comes a tick after its <see cref="Start"/>.
/// </summary>
public abstract class SkillPartBase
{
    public SkillPartState partState = SkillPartState.Waitting;
    public SkillPartConditionBase conditionBase;
    public SkillGroupBase belongGroup;
    public float GroundHeight = 0.3f;

    protected SkillPartBase(SkillGroupBase _belongGroup, SkillPartConditionBase condition)
    {
        belongGroup = _belongGroup;
        conditionBase = condition;
    }

    public SkillPartState PartState => partState;

    public abstract void Start();

    public abstract void Action();

    public virtual void End() => partState = SkillPartState.End;

    public virtual void Update()
    {
        if (partState == SkillPartState.Running) Action();
        if (partState != SkillPartState.Waitting) return;
        conditionBase.OnUpdate();
        if (!conditionBase.CheckCondition()) return;
        partState = SkillPartState.Running;
        Start();
    }

    /// <summary>
    /// The value scaled by level and star: the caster card's for unit skills; for a master skill the cast
    /// level, which carries the skill card's collection level, at star 1.
    /// </summary>
    public int GetValue(int value)
    {
        int level = 1, star = 1;
        var entity = belongGroup.belongEntity;
        if (entity is MasterSkillEntityBase) level = entity.CurLv;
        else
        {
            var caster = belongGroup.BelongUnit;
            var card = caster == null ? null : caster.fightUnit;
            if (card != null)
            {
                level = card.Level;
                star = card.Star;
            }
        }
        return HitFormula.Scaled(value, level, star, HitFormula.LevelGrowth);
    }

    /// <summary>A tween of this cast: the cast's end stops it if it still runs then.</summary>
    protected Tween Owned(Tween tween)
    {
        var entity = belongGroup.belongEntity;
        if (entity != null) entity.Owned.Add(tween);
        return tween;
    }

    protected void Broadcast(ushort key) => belongGroup.notify.broadcast(key);

    /// <summary>The group's caster; none for master skills.</summary>
    protected Unit? Caster => belongGroup.BelongUnit;

    /// <summary>The caster's own frame time, the engine's frame time without a caster.</summary>
    protected float UnitTime
    {
        get
        {
            var caster = belongGroup.BelongUnit;
            return caster != null ? caster.UnitDeltaTime : EngineTime.deltaTime;
        }
    }

    protected static float FrameTime => EngineTime.deltaTime;

    /// <summary>
    /// Counts a running timer down by <paramref name="dt"/>; true on the tick it runs out (it then rests at 0). A
    /// timer already at or below 0 is not running and never fires.
    /// </summary>
    protected static bool CountDown(ref float timer, float dt)
    {
        if (timer <= 0f) return false;
        timer -= dt;
        if (timer > 0f) return false;
        timer = 0f;
        return true;
    }

    /// <summary>The row's hit-target buffs, for the target kinds that lay them (Enemy, SameSide, All).</summary>
    protected List<BuffData> SkillBuffsFor(SkillDamageTarget target)
    {
        var row = belongGroup.skillConfigData;
        return RowBuffs(target > SkillDamageTarget.All || row == null ? null : row.SkillBuff);
    }

    // Handed out for a row without hit buffs; every holder only reads it.
    static readonly List<BuffData> NoRecords = new();

    /// <summary>
    /// New records of a buff text given by the group's caster, for this cast alone: a push or a tornado laid with
    /// them follows the hit's effect written into them, which must not reach another cast's buffs.
    /// </summary>
    protected List<BuffData> RowBuffs(string? text)
    {
        if (string.IsNullOrEmpty(text)) return NoRecords;
        var from = belongGroup.BelongUnit;
        return BuffManager.Ins.GetBuffDatas(from, null, text);
    }

    /// <summary>Lays the buffs on a struck unit that is still alive, at the group's level.</summary>
    protected void LayBuffs(Unit? struck, List<BuffData> buffs)
    {
        if (buffs.Count == 0 || struck == null || struck.Dead || struck.buffSystem == null) return;
        BuffManager.Ins.GiveBuffs(struck, buffs, null, belongGroup.CurLv);
    }

    /// <summary>The strike value: the caster's attack value, or the row's damage without a caster, scaled by level and star.</summary>
    protected int StrikeValue()
    {
        var row = belongGroup.skillConfigData;
        if (row == null) return 0;
        var caster = belongGroup.BelongUnit;
        return GetValue(caster != null ? GameControl.Instance.CalAttackValue(caster, row) : row.Damage);
    }

    /// <summary>The strike value on a unit, then the buff rule and the hit effect; true when the hit landed and the unit lived.</summary>
    protected bool StrikeUnit(Unit struck, List<BuffData> buffs)
    {
        var landed = !struck.OnDamage(StrikeValue(), Caster);
        LayBuffs(struck, buffs);
        ShowHitEffect(struck);
        return landed;
    }

    /// <summary>Counts a running delay down; true on the tick it runs out (never when it was already over).</summary>
    protected static bool RanOut(ref float delay, float dt)
    {
        if (delay <= 0f) return false;
        delay -= dt;
        return delay <= 0f;
    }

    protected void ShowHitEffect(Unit struck)
    {
        var row = belongGroup.skillConfigData;
        if (row != null) SkillFx.ShowHitEffect(row.SkillHitEffectObjName, struck.transform.position);
    }
}
