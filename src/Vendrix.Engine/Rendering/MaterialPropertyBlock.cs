using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Rendering;

/// <summary>
/// Per-renderer overrides of material values. A renderer copies a block in on set and out on get, so one block
/// object can be read, changed and written back to several renderers without them sharing state.
/// </summary>
public sealed class MaterialPropertyBlock
{
    readonly Dictionary<int, Vector4> _vectors = new();
    readonly Dictionary<int, float> _floats = new();

    public bool isEmpty => _vectors.Count == 0 && _floats.Count == 0;

    public void Clear()
    {
        _vectors.Clear();
        _floats.Clear();
    }

    public void SetColor(string propertyName, Color value) => SetColor(Shader.PropertyToID(propertyName), value);
    public void SetColor(int id, Color value) => _vectors[id] = value;
    public Color GetColor(string propertyName) => GetColor(Shader.PropertyToID(propertyName));

    /// <summary>Clear when the block holds no such value.</summary>
    public Color GetColor(int id) => _vectors.TryGetValue(id, out var v) ? v : Color.clear;

    public void SetVector(string propertyName, Vector4 value) => SetVector(Shader.PropertyToID(propertyName), value);
    public void SetVector(int id, Vector4 value) => _vectors[id] = value;
    public Vector4 GetVector(string propertyName) => GetVector(Shader.PropertyToID(propertyName));
    public Vector4 GetVector(int id) => _vectors.TryGetValue(id, out var v) ? v : Vector4.zero;

    public void SetFloat(string propertyName, float value) => SetFloat(Shader.PropertyToID(propertyName), value);
    public void SetFloat(int id, float value) => _floats[id] = value;
    public float GetFloat(string propertyName) => GetFloat(Shader.PropertyToID(propertyName));
    public float GetFloat(int id) => _floats.TryGetValue(id, out var v) ? v : 0f;

    public void SetInt(string propertyName, int value) => SetFloat(propertyName, value);
    public void SetInt(int id, int value) => SetFloat(id, value);
    public int GetInt(string propertyName) => (int)GetFloat(propertyName);
    public int GetInt(int id) => (int)GetFloat(id);

    public bool HasColor(string propertyName) => HasColor(Shader.PropertyToID(propertyName));
    public bool HasColor(int id) => _vectors.ContainsKey(id);
    public bool HasVector(int id) => _vectors.ContainsKey(id);
    public bool HasFloat(int id) => _floats.ContainsKey(id);

    internal bool TryGetVector(int id, out Vector4 value) => _vectors.TryGetValue(id, out value);

    /// <summary>Replaces this block's values with those of <paramref name="source"/>.</summary>
    internal void CopyFrom(MaterialPropertyBlock? source)
    {
        Clear();
        if (source is null) return;
        foreach (var (k, v) in source._vectors) _vectors[k] = v;
        foreach (var (k, v) in source._floats) _floats[k] = v;
    }
}
