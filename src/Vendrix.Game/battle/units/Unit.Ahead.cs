using System.Globalization;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Skills.Runtime;

namespace Vendrix.Battle;

/// <summary>
/// A summon's first life made ahead. While its model waits in the pool before the fight, the objects a unit of the
/// summoned row makes when it is set up and started (its numbers, its notify table, its AI machine, its skill runtime
/// and records, its buff container) are made, new and never used, and the look its set-up writes on the model is
/// written once. The set-up and the start take them instead of making them in the fight. What would say something
/// when made (a bad cell) is left to be made, and said, at the start as before; whatever no longer matches the row
/// the unit is set up with (another row, a table loaded again) is dropped and made as before.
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

        public LifeAhead(MonsterData row) => Row = row;
    }

    LifeAhead? _ahead;

    /// <summary>Whether a life made ahead for <paramref name="row"/> waits on this model (for tests).</summary>
    internal bool HasLifeAhead(MonsterData row) => _ahead != null && ReferenceEquals(_ahead.Row, row);

    /// <summary>Makes, on a model waiting in the pool, what its first unit of <paramref name="row"/> will make.</summary>
    internal void PrepareLife(MonsterData row)
    {
        var ahead = new LifeAhead(row)
        {
            Property = new UnitProperty(),
            Notify = new EventNotifyBase<ushort>(),
            Buffs = new BuffSystem(this),
            AI = AISystem.BuildQuietly(this, row.AIConfig),
            AICell = row.AIConfig,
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
        _ahead = ahead;
        // The look every set-up writes: the hit flash and punch, and tint and shine on every renderer.
        PrepareHitLook();
        ColorProperty ??= new MaterialPropertyBlock();
        SetMaterialColor(Color.white, null);
        SetMaterialShineColor(Color.black, null);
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
        if (made == null) return new EventNotifyBase<ushort>();
        ahead!.Notify = null;
        return made;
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
