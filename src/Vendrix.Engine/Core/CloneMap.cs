namespace Vendrix.Engine.Core;

/// <summary>Originals to copies for one clone: references into the cloned tree are remapped through it.</summary>
public sealed class CloneMap
{
    readonly Dictionary<EngineObject, EngineObject> _map;

    internal CloneMap(int capacity = 0) => _map = new(capacity, ReferenceEqualityComparer.Instance);

    internal void Add(EngineObject original, EngineObject copy) => _map[original] = copy;

    /// <summary>The copy of <paramref name="original"/> when it lies inside the cloned tree, else the original itself.</summary>
    public T? Remap<T>(T? original) where T : EngineObject
        => original is not null && _map.TryGetValue(original, out var copy) ? (T)copy : original;

    public bool Contains(EngineObject original) => _map.ContainsKey(original);
}
