using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Rendering;

/// <summary>
/// Shader property values by property id, as a material and a renderer's property block hold them: colours and
/// vectors share one table, floats and ints the other. What an unset value reads as is the owner's rule.
/// </summary>
internal sealed class ShaderPropertyStore
{
    readonly Dictionary<int, Vector4> _vectors = new();
    readonly Dictionary<int, float> _floats = new();

    public bool IsEmpty => _vectors.Count == 0 && _floats.Count == 0;

    public void SetVector(int id, Vector4 value) => _vectors[id] = value;

    public bool TryGetVector(int id, out Vector4 value) => _vectors.TryGetValue(id, out value);

    public bool HasVector(int id) => _vectors.ContainsKey(id);

    public void SetFloat(int id, float value) => _floats[id] = value;

    public float GetFloat(int id) => _floats.TryGetValue(id, out var v) ? v : 0f;

    public bool HasFloat(int id) => _floats.ContainsKey(id);

    public void Clear()
    {
        _vectors.Clear();
        _floats.Clear();
    }

    /// <summary>Replaces every value with those of <paramref name="source"/> (none when it is null).</summary>
    public void CopyFrom(ShaderPropertyStore? source)
    {
        Clear();
        if (source is null) return;
        foreach (var (k, v) in source._vectors) _vectors[k] = v;
        foreach (var (k, v) in source._floats) _floats[k] = v;
    }
}
