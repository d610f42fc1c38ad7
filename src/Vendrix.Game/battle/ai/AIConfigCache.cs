namespace Vendrix.Battle;

/// <summary>
/// What the AI cells read as, kept by their text: every unit of a row, summons included, would otherwise split the
/// same cells again. Only texts that read without a complaint are kept, so a faulty cell still reports at every
/// build; the state and condition objects are always new, since they carry per-unit timers.
/// </summary>
internal static class AIConfigCache
{
    /// <summary>One condition entry that makes a condition: its type and parameter text.</summary>
    internal readonly record struct ConditionEntry(AIConditionType Type, string Param);

    static readonly Dictionary<string, int[]> stateIds = new(StringComparer.Ordinal);
    static readonly Dictionary<string, ConditionEntry[]> conditions = new(StringComparer.Ordinal);

    internal static bool TryStateIds(string idArray, out int[] ids) => stateIds.TryGetValue(idArray, out ids!);

    internal static void KeepStateIds(string idArray, List<int> ids) => stateIds[idArray] = ids.ToArray();

    internal static bool TryConditions(string cell, out ConditionEntry[] entries) => conditions.TryGetValue(cell, out entries!);

    internal static void KeepConditions(string cell, List<ConditionEntry> entries) => conditions[cell] = entries.ToArray();

    internal static void ResetForTests()
    {
        stateIds.Clear();
        conditions.Clear();
    }
}
