using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Framework;
using Vendrix.Skills.Runtime;

namespace Vendrix.Battle;

/// <summary>
/// Summons' lives made ahead. While the models of a death burst wait in the pool before the fight, the objects a unit
/// of the summoned row makes when it is set up and started (its numbers, its notify table, its AI machine, its skill
/// runtime and records, its buff container) are made, new and never used, one life per model, and kept by row for the
/// battle's pool; the look a set-up writes is written on each waiting model. A summon of that row, whichever model it
/// gets, takes a life at its set-up and start instead of making one in the fight. What would say something when made
/// (a bad cell) is left to be made, and said, at the start as before; whatever no longer matches the row (a table
/// loaded again) is dropped and made as before.
/// </summary>
public partial class Unit
{
    sealed class LifeAhead
    {
        public readonly MonsterData Row;
        public UnitProperty? Property;
        public EventNotifyBase<ushort>? Notify;
        public AISystem? AI;
        public string AICell = "";
        public SkillComponent_Unit? Skills;
        public BuffSystem? Buffs;
        public FightUnit? Card;

        public LifeAhead(MonsterData row) => Row = row;
    }

    LifeAhead? _ahead;

    // Lives made ahead, by summoned row, for the pool they were made with: another battle's pool drops them.
    static readonly Dictionary<MonsterData, Queue<LifeAhead>> livesAhead = new(ReferenceEqualityComparer.Instance);
    static GamePool? livesPool;

    /// <summary>Lives made ahead for <paramref name="row"/> and not taken yet (for tests).</summary>
    internal static int LivesAhead(MonsterData row) => CurrentLives(false) != null && livesAhead.TryGetValue(row, out var q) ? q.Count : 0;

    static Dictionary<MonsterData, Queue<LifeAhead>>? CurrentLives(bool forNew)
    {
        var pool = GamePool.Ins;
        if (!pool) return null;
        if (livesPool != pool)
        {
            if (!forNew && livesAhead.Count == 0) return null;
            livesAhead.Clear();
            livesPool = pool;
        }
        return livesAhead;
    }

    /// <summary>
    /// Lives for <paramref name="count"/> summons of <paramref name="row"/>, one on each of the last copies of its model
    /// the pool made ahead.
    /// </summary>
    internal static void PrepareLives(GamePool pool, MonsterData row, int count)
    {
        var models = new List<GameObject>(count);
        pool.ReadyCopies(row.ResName, GamePool.PoolType.Model, count, models);
        foreach (var model in models)
        {
            var unit = model.GetComponent<Unit>();
            if (unit) unit!.PrepareLife(row);
        }
    }

    /// <summary>
    /// Makes, with this model waiting in the pool, the life a summon of <paramref name="row"/> will start with, and
    /// writes the set-up's look on the model.
    /// </summary>
    internal void PrepareLife(MonsterData row)
    {
        var lives = CurrentLives(true);
        if (lives == null) return;
        var ahead = new LifeAhead(row)
        {
            Property = new UnitProperty(),
            Notify = NewCastNotify(),
            Buffs = new BuffSystem(this),
            AI = AISystem.BuildQuietly(this, row.AIConfig),
            AICell = row.AIConfig,
            Card = FightUnit.Blank(row.GroupNum),
        };
        var ids = QuietSkillIds(row);
        if (ids != null)
        {
            ahead.Skills = new SkillComponent_Unit(this);
            ahead.Skills.PrepareRecords(ids);
        }
        // Component cells are split without a word, so they are read now for the set-up to find.
        Split(row.UnitComs);
        Split(row.UnitComsParam);
        if (!lives.TryGetValue(row, out var queue))
        {
            queue = new Queue<LifeAhead>();
            lives[row] = queue;
        }
        queue.Enqueue(ahead);
        // The look every set-up writes: the hit flash and punch, and tint and shine on every renderer. A copy's
        // renderer makes its material slots at its first material set, so each is given back the one it has.
        foreach (var r in meshRenderers)
            if (r) r.sharedMaterial = r.sharedMaterial;
        PrepareHitLook();
        // An animator binds to its controller (its parameter arrays) at its first use; this copy has never been
        // used, so binding it now leaves it exactly as that first use would.
        if (animator) animator!.Rebind();
        ColorProperty ??= new MaterialPropertyBlock();
        SetMaterialColor(Color.white, null);
        SetMaterialShineColor(Color.black, null);
    }

    /// <summary>
    /// The card of a new summon of <paramref name="monID"/>: the blank card of the life its set-up will take, issued
    /// now (so it takes its uid where a new card would); a new card when no life waits.
    /// </summary>
    internal static FightUnit NewSummonCard(int monID, int star, int level)
    {
        var row = RefMonsterList.Instance.Get(monID);
        var lives = row == null ? null : CurrentLives(false);
        if (lives != null && lives.TryGetValue(row!, out var queue) && queue.Count > 0)
        {
            var next = queue.Peek();
            var card = next.Card;
            next.Card = null;
            if (card != null) return card.Issue(monID, star, level, CardType.Monster);
        }
        return new FightUnit(monID, star, level, CardType.Monster);
    }

    /// <summary>A summon's set-up: the next life made ahead for its row, now this unit's; none for other units.</summary>
    void TakeLifeAhead(MonsterData row)
    {
        _ahead = null;
        if (!isSummoner) return;
        var lives = CurrentLives(false);
        if (lives == null || !lives.TryGetValue(row, out var queue) || queue.Count == 0) return;
        var ahead = queue.Dequeue();
        if (ahead.AI != null) ahead.AI.curUnit = this;
        if (ahead.Skills != null) ahead.Skills.belongUnit = this;
        if (ahead.Buffs != null) ahead.Buffs.curUnit = this;
        _ahead = ahead;
    }

    internal static void ResetForTests()
    {
        livesAhead.Clear();
        livesPool = null;
    }

    /// <summary>The skill ids of the row, read now when reading them says nothing; none otherwise.</summary>
    static int[]? QuietSkillIds(MonsterData row)
    {
        if (!string.IsNullOrEmpty(row.Skills) && !BattleCells.SkillIds.TryGet(row.Skills, out _))
            foreach (var part in row.Skills.Split(';'))
                if (!int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)) return null;
        return SkillIds(row);
    }

    LifeAhead? AheadFor(MonsterData? row)
    {
        if (_ahead != null && !ReferenceEquals(_ahead.Row, row)) _ahead = null;
        return _ahead;
    }

    UnitProperty NewProperty(MonsterData row)
    {
        var ahead = AheadFor(row);
        var made = ahead == null ? null : ahead.Property;
        if (made == null) return new UnitProperty();
        ahead!.Property = null;
        return made;
    }

    EventNotifyBase<ushort> NewNotify(MonsterData row)
    {
        var ahead = AheadFor(row);
        var made = ahead == null ? null : ahead.Notify;
        if (made == null) return NewCastNotify();
        ahead!.Notify = null;
        return made;
    }

    /// <summary>A unit's notify table, with the keys its casts broadcast already in it, so its first cast adds none.</summary>
    static EventNotifyBase<ushort> NewCastNotify()
    {
        var notify = new EventNotifyBase<ushort>();
        SkillComponent_Base.PrepareNotify(notify);
        return notify;
    }

    SkillComponent_Unit? AheadSkills()
    {
        var ahead = AheadFor(MonsterData);
        if (ahead == null) return null;
        var made = ahead.Skills;
        ahead.Skills = null;
        return made;
    }

    /// <summary>The machine made ahead, when the row's AI cell and rows are still what it was built from.</summary>
    AISystem? AheadAI()
    {
        var row = MonsterData;
        var ahead = AheadFor(row);
        if (ahead == null || row == null) return null;
        var made = ahead.AI;
        ahead.AI = null;
        return made != null && made.BuiltFrom(row.AIConfig, ahead.AICell) ? made : null;
    }

    /// <summary>The buff container made ahead; the last piece a start takes, so the life made ahead is done with.</summary>
    BuffSystem NewBuffSystem()
    {
        var ahead = AheadFor(MonsterData);
        _ahead = null;
        var made = ahead == null ? null : ahead.Buffs;
        return made ?? new BuffSystem(this);
    }
}
