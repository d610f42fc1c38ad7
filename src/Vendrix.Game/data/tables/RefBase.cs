namespace Vendrix.Data.Tables;

/// <summary>A configuration table as the loader sees it: load it once, then ask whether it is in.</summary>
public abstract class RefBase
{
    static readonly List<Action> Resets = new();

    public abstract void Init();

    public abstract bool IsLoaded { get; }

    /// <summary>Drops the rows; the table still counts as loaded.</summary>
    public abstract void InitLogout();

    /// <summary>The table's resource name under "RefData/".</summary>
    public abstract string AssetPath { get; }

    /// <summary>The class every row of this table parses into.</summary>
    internal abstract Type RowType { get; }

    internal abstract int RowCount { get; }

    /// <summary>Parses one row object on its own (the content checks use it to name the bad row).</summary>
    internal abstract object? ParseRow(string rowJson);

    internal static void RegisterReset(Action reset)
    {
        lock (Resets) Resets.Add(reset);
    }

    /// <summary>Forgets every table instance so the next use starts empty. Tests only.</summary>
    internal static void ResetAllForTests()
    {
        Action[] resets;
        lock (Resets)
        {
            resets = Resets.ToArray();
            Resets.Clear();
        }
        foreach (var reset in resets) reset();
    }
}
