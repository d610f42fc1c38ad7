namespace Vendrix.Battle;

/// <summary>Table cells read into arrays, kept by their exact text.</summary>
internal sealed class ReadCells<T>
{
    readonly Dictionary<string, T[]> kept = new(StringComparer.Ordinal);

    public bool TryGet(string cell, out T[] read) => kept.TryGetValue(cell, out read!);

    public void Keep(string cell, List<T> read) => kept[cell] = read.ToArray();

    public void Keep(string cell, T[] read) => kept[cell] = read;

    public void Clear() => kept.Clear();
}
