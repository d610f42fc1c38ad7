using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Rendering;

/// <summary>
/// Per-renderer overrides of material values. A renderer copies a block in on set and out on get, so one block
/// object can be read, changed and written back to several renderers without them sharing state.
/// </summary>
public sealed class MaterialPropertyBlock
{
    readonly ShaderPropertyStore _values = new();

    public bool isEmpty => _values.IsEmpty;

    public void Clear() => _values.Clear();

    public void SetColor(string propertyName, Color value) => SetColor(Shader.PropertyToID(propertyName), value);
    public void SetColor(int id, Color value) => _values.SetVector(id, value);
    public Color GetColor(string propertyName) => GetColor(Shader.PropertyToID(propertyName));

    /// <summary>Clear when the block holds no such value.</summary>
    public Color GetColor(int id) => _values.TryGetVector(id, out var v) ? v : Color.clear;

    public void SetVector(string propertyName, Vector4 value) => SetVector(Shader.PropertyToID(propertyName), value);
    public void SetVector(int id, Vector4 value) => _values.SetVector(id, value);
    public Vector4 GetVector(string propertyName) => GetVector(Shader.PropertyToID(propertyName));
    public Vector4 GetVector(int id) => _values.TryGetVector(id, out var v) ? v : Vector4.zero;

    public void SetFloat(string propertyName, float value) => SetFloat(Shader.PropertyToID(propertyName), value);
    public void SetFloat(int id, float value) => _values.SetFloat(id, value);
    public float GetFloat(string propertyName) => GetFloat(Shader.PropertyToID(propertyName));
    public float GetFloat(int id) => _values.GetFloat(id);

    public void SetInt(string propertyName, int value) => SetFloat(propertyName, value);
    public void SetInt(int id, int value) => SetFloat(id, value);
    public int GetInt(string propertyName) => (int)GetFloat(propertyName);
    public int GetInt(int id) => (int)GetFloat(id);

    public bool HasColor(string propertyName) => HasColor(Shader.PropertyToID(propertyName));
    public bool HasColor(int id) => _values.HasVector(id);
    public bool HasVector(int id) => _values.HasVector(id);
    public bool HasFloat(int id) => _values.HasFloat(id);

    internal bool TryGetVector(int id, out Vector4 value) => _values.TryGetVector(id, out value);

    /// <summary>Replaces this block's values with those of <paramref name="source"/>.</summary>
    internal void CopyFrom(MaterialPropertyBlock? source) => _values.CopyFrom(source?._values);
}
