namespace Vendrix.Battle;

/// <summary>
/// What the cells a unit is built from read as, kept by their text: every unit of a row, summons included, would
/// otherwise split the same cells again. Only texts that read without a complaint are kept, so a faulty cell still
/// reports at every build. What is built from them (states, conditions, skill records) is always new, since it
/// carries per-unit state; the kept arrays are only read.
/// </summary>
internal static class BattleCells
{
    /// <summary>One AI condition entry that makes a condition: its type and parameter text.</summary>
    internal readonly record struct ConditionEntry(AIConditionType Type, string Param);

    /// <summary>A monster row's AI cell: the state ids.</summary>
    internal static readonly ReadCells<int> StateIds = new();

    /// <summary>An AI row's condition cell: the entries that make conditions.</summary>
    internal static readonly ReadCells<ConditionEntry> Conditions = new();

    /// <summary>A monster row's skill cell: the skill ids.</summary>
    internal static readonly ReadCells<int> SkillIds = new();

    /// <summary>A monster row's component cells (ids and parameters): their entries.</summary>
    internal static readonly ReadCells<string> ComponentEntries = new();

    internal static void ResetForTests()
    {
        ComponentEntries.Clear();
        StateIds.Clear();
        Conditions.Clear();
        SkillIds.Clear();
    }
}
