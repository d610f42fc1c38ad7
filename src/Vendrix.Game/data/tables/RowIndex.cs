namespace Vendrix.Data.Tables;

/// <summary>
/// A table's rows by one integer field: the first row in file order wins, as a scan would find it. Built from the
/// row list on first use and again whenever the table's list is replaced (a reload) or changes length (cleared, added
/// to), so a lookup allocates nothing and never answers from rows the table no longer has.
/// </summary>
public sealed class RowIndex<TRow> where TRow : class
{
    readonly Func<TRow, int> _key;
    readonly Dictionary<int, TRow> _rows = new();
    List<TRow>? _source;
    int _count = -1;

    public RowIndex(Func<TRow, int> key) => _key = key;

    public TRow? Get(List<TRow> rows, int key)
    {
        if (!ReferenceEquals(rows, _source) || rows.Count != _count) Build(rows);
        return _rows.TryGetValue(key, out var row) ? row : null;
    }

    void Build(List<TRow> rows)
    {
        _rows.Clear();
        foreach (var row in rows)
        {
            if (row == null || _rows.TryAdd(_key(row), row)) continue;
            // The first row keeps answering; a second row under its id is an authoring slip worth a line in any mode.
            var id = _key(row);
            Engine.Core.Log.Once(Engine.Core.LogLevel.Warning, "table-duplicate:" + typeof(TRow).Name + ":" + id,
                "table " + typeof(TRow).Name + ": id " + id + " appears in more than one row; the first row is used");
        }
        _source = rows;
        _count = rows.Count;
    }
}
