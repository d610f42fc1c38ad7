using System.Collections;

namespace Vendrix.Data.Tables;

/// <summary>
/// A table's rows in file order. Every change moves <see cref="Version"/>, whoever makes it (a load, a reload, a
/// clear, a row added, removed or replaced in place), so a kept index can tell its rows are still the table's. The
/// version moves before the change, so one that throws half-way is counted too. Iterating allocates nothing.
/// </summary>
public sealed class RowList<T> : IList<T>, IReadOnlyList<T>
{
    readonly List<T> _rows = new();

    /// <summary>Moves with every change to the rows.</summary>
    public int Version { get; private set; }

    public int Count => _rows.Count;

    public bool IsReadOnly => false;

    public T this[int index]
    {
        get => _rows[index];
        set
        {
            Version++;
            _rows[index] = value;
        }
    }

    public List<T>.Enumerator GetEnumerator() => _rows.GetEnumerator();
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _rows.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => _rows.GetEnumerator();

    public void Add(T row)
    {
        Version++;
        _rows.Add(row);
    }

    public void AddRange(IEnumerable<T> rows)
    {
        Version++;
        _rows.AddRange(rows);
    }

    public void Insert(int index, T row)
    {
        Version++;
        _rows.Insert(index, row);
    }

    public bool Remove(T row)
    {
        Version++;
        return _rows.Remove(row);
    }

    public void RemoveAt(int index)
    {
        Version++;
        _rows.RemoveAt(index);
    }

    public int RemoveAll(Predicate<T> match)
    {
        Version++;
        return _rows.RemoveAll(match);
    }

    public void Clear()
    {
        Version++;
        _rows.Clear();
    }

    /// <summary>The rows of a load in place of all the rows held: one change.</summary>
    public void ReplaceWith(IEnumerable<T> rows)
    {
        Version++;
        _rows.Clear();
        _rows.AddRange(rows);
    }

    public bool Contains(T row) => _rows.Contains(row);

    public int IndexOf(T row) => _rows.IndexOf(row);

    public void CopyTo(T[] array, int arrayIndex) => _rows.CopyTo(array, arrayIndex);

    public T? Find(Predicate<T> match) => _rows.Find(match);

    public List<T> FindAll(Predicate<T> match) => _rows.FindAll(match);
}
