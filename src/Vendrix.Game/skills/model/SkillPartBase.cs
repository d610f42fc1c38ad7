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
        LetEffectRecords();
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

    const int KeptRecordSets = 16;

    // The records this part made, by giver and text: a reused part hands each giver its own records again.
    sealed class RecordSet
    {
        public Unit? From;
        public string Text = "";
        public readonly List<BuffData> Records = new();
    }

    List<RecordSet>? recordSets;
    int nextReplaced;

    // Handed out for a row without hit buffs; every holder only reads it.
    static readonly List<BuffData> NoRecords = new();

    /// <summary>
    /// The records of a buff text given by the group's caster; the caller only reads the list. A reused part hands
    /// back the records it made for the same giver and text on an earlier cast: buffs of that cast still running
    /// hold them, and nothing in them changes. A text with a kind that goes on reading its record's effect (a push or
    /// a tornado follows the hit's effect) gets new records on every cast (<see cref="EffectRecords"/>).
    /// </summary>
    protected List<BuffData> RowBuffs(string? text)
    {
        if (string.IsNullOrEmpty(text)) return NoRecords;
        var from = belongGroup.BelongUnit;
        if (ReadsEffect(text)) return EffectRecords(from, text);
        recordSets ??= new List<RecordSet>();
        for (var i = 0; i < recordSets.Count; i++)
        {
            var kept = recordSets[i];
            if (ReferenceEquals(kept.From, from) && kept.Text == text) return kept.Records;
        }
        RecordSet set;
        if (recordSets.Count < KeptRecordSets) recordSets.Add(set = new RecordSet());
        else set = recordSets[nextReplaced++ % KeptRecordSets];
        set.From = from;
        set.Text = text;
        // New records: buffs from the giver this set held before may still hold the old ones.
        return Fill(set.Records, from, text);
    }

    static List<BuffData> Fill(List<BuffData> records, Unit? from, string text)
    {
        records.Clear();
        var entries = BuffManager.Ins.Parse(text);
        for (var i = 0; i < entries.Length; i++) records.Add(entries[i].NewRecord(from));
        return records;
    }

    // This cast's records of a text that reads the hit's effect.
    List<BuffData>? effectRecords;

    /// <summary>
    /// New records for this cast: every give of the cast points them (and every buff holding them) at its effect, so
    /// another cast's gives must not reach them. They come from the buff pool and go back once the last holder is done:
    /// this part at its next cast, each collider that copied them when re-armed or retired, each buff once released.
    /// </summary>
    List<BuffData> EffectRecords(Unit? from, string text)
    {
        var manager = BuffManager.Ins;
        effectRecords ??= new List<BuffData>();
        LetEffectRecords();
        var entries = manager.Parse(text);
        for (var i = 0; i < entries.Length; i++) effectRecords.Add(entries[i].WriteTo(manager.TakeRecord(followsEffect: true), from));
        return effectRecords;
    }

    // The part's hold on its last cast's records ends when it is set up for another cast.
    void LetEffectRecords()
    {
        if (effectRecords == null || effectRecords.Count == 0) return;
        var manager = BuffManager.Ins;
        for (var i = 0; i < effectRecords.Count; i++) manager.LetRecord(effectRecords[i]);
        effectRecords.Clear();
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
