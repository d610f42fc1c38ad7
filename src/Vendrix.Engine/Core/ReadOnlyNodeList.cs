namespace Vendrix.Engine.Core;

/// <summary>
/// A read-only look at a list the engine keeps for an object (its components, a transform's children). Only the
/// owner edits the list, and every edit there moves <see cref="HierarchyVersion"/>, so no walk can keep a stale
/// answer. Counting, indexing and iterating allocate nothing.
/// </summary>
internal readonly struct ReadOnlyNodeList<T>(List<T> list)
{
    public int Count => list.Count;

    public T this[int index] => list[index];

    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();

    public int IndexOf(T item) => list.IndexOf(item);

    public T[] ToArray() => list.ToArray();

    public void CopyTo(T[] array) => list.CopyTo(array);
}
