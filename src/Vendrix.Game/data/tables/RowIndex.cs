namespace Vendrix.Data.Tables;

/// <summary>
/// A table's rows by one integer field: the first row in file order wins, as a scan would find it. Built from the
/// rows on first use and again whenever their version has moved (any load, reload, clear or edit of the rows), so a
/// lookup allocates nothing and never answers from rows the table no longer has.
/// </summary>
public sealed class RowIndex<TRow> where TRow : class
{
    readonly Func<TRow, int> _key;
    readonly Dictionary<int, TRow> _rows = new();
    RowList<TRow>? _source;
    int _version;

    public RowIndex(Func<TRow, int> key) => _key = key;

    public TRow? Get(RowList<TRow> rows, int key)
    {
        if (!ReferenceEquals(rows, _source) || rows.Version != _version) Build(rows);
        return _rows.TryGetValue(key, out var row) ? row : null;
    }

    void Build(RowList<TRow> rows)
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
        _version = rows.Version;
    }
}
