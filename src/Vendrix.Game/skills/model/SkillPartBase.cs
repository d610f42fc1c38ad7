using Vendrix.Battle;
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

    /// <summary>Counts the casts this part served, so a late tween callback of an earlier cast can tell.</summary>
    protected int generation;

    protected SkillPartBase(SkillGroupBase _belongGroup, SkillPartConditionBase condition)
    {
        belongGroup = _belongGroup;
        conditionBase = condition;
    }

    /// <summary>Back to the state a new part has, in a new group and behind a new condition (a reused cast).</summary>
    protected void Bind(SkillGroupBase _belongGroup, SkillPartConditionBase condition)
    {
        partState = SkillPartState.Waitting;
        belongGroup = _belongGroup;
        conditionBase = condition;
        GroundHeight = 0.3f;
        generation++;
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
        return Vendrix.Framework.CommonFunction.GetPropertyValue(value, level, star, 0.1f);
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
    protected List<BuffData> SkillBuffsFor(SkillDamageTarget target) => SkillBuffsFor(target, null);

    /// <summary>As above, refilling <paramref name="reuse"/> when given.</summary>
    protected List<BuffData> SkillBuffsFor(SkillDamageTarget target, List<BuffData>? reuse)
    {
        var list = reuse ?? new List<BuffData>();
        var row = belongGroup.skillConfigData;
        return RowBuffs(list, target > SkillDamageTarget.All || row == null ? null : row.SkillBuff);
    }

    // The text and giver the records in the last list RowBuffs filled were made for.
    string? recordsText;
    Unit? recordsFrom;

    /// <summary>
    /// The records of a buff text given by the group's caster, in <paramref name="records"/>. A reused part keeps the
    /// records of its last cast when they would say the same (same text, same giver): buffs of that cast still
    /// running hold them and read nothing that changed. A text with a kind that goes on reading its record's effect
    /// (a push or a tornado follows the hit's effect) gets new records, as does another giver.
    /// </summary>
    protected List<BuffData> RowBuffs(List<BuffData> records, string? text)
    {
        var from = belongGroup.BelongUnit;
        if (records.Count > 0 && text != null && text == recordsText && ReferenceEquals(from, recordsFrom) && !ReadsEffect(text)) return records;
        records.Clear();
        recordsText = text;
        recordsFrom = from;
        if (string.IsNullOrEmpty(text)) return records;
        var entries = BuffManager.Ins.Parse(text);
        for (var i = 0; i < entries.Length; i++)
        {
            var data = new BuffData();
            entries[i].WriteTo(data);
            data.fromUnit = from;
            records.Add(data);
        }
        return records;
    }

    static bool ReadsEffect(string text)
    {
        var entries = BuffManager.Ins.Parse(text);
        for (var i = 0; i < entries.Length; i++)
            if (entries[i].Type == BuffType.Push || entries[i].Type == BuffType.Tornado) return true;
        return false;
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
