using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Rendering;

/// <summary>
/// A shader and its property values. The shown colour of a surface is <see cref="baseColor"/> (the stand-in for the
/// main texture) times the "_Color" tint, plus the "_ShineColor" shine; a renderer's property block overrides both.
/// Colours and vectors share one store, as do floats and ints.
/// </summary>
public sealed class Material : EngineObject
{
    readonly ShaderPropertyStore _values = new();
    readonly List<string> _keywords = new();
    Shader _shader;
    int _renderQueue = -1;

    public Material(Shader? shader)
    {
        _shader = shader ?? Shader.Standard;
        SetNameUnchecked("");
    }

    public Material(string shaderName) : this(Shader.Find(shaderName))
    {
    }

    /// <summary>A copy of every value of <paramref name="source"/>, its name included.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        _shader = source._shader;
        SetNameUnchecked(source.RawName);
        CopyPropertiesFromMaterial(source);
    }

    public Shader shader
    {
        get => _shader;
        set
        {
            ThrowIfDestroyed();
            _shader = value ?? Shader.Standard;
        }
    }

    /// <summary>The colour of the surface before tint and light: what the main texture would be.</summary>
    public Color baseColor { get; set; } = Color.white;

    public Color color
    {
        get => GetColor(ShaderProperty.Color);
        set => SetColor(ShaderProperty.Color, value);
    }

    /// <summary>-1 means the shader's own queue.</summary>
    public int renderQueue
    {
        get => _renderQueue >= 0 ? _renderQueue : _shader.renderQueue;
        set => _renderQueue = value < 0 ? -1 : value;
    }

    public Vector2 mainTextureOffset
    {
        get
        {
            var st = MainTexST;
            return new Vector2(st.z, st.w);
        }
        set
        {
            var st = MainTexST;
            _values.SetVector(ShaderProperty.MainTexST, new Vector4(st.x, st.y, value.x, value.y));
        }
    }

    public Vector2 mainTextureScale
    {
        get
        {
            var st = MainTexST;
            return new Vector2(st.x, st.y);
        }
        set
        {
            var st = MainTexST;
            _values.SetVector(ShaderProperty.MainTexST, new Vector4(value.x, value.y, st.z, st.w));
        }
    }

    Vector4 MainTexST => _values.TryGetVector(ShaderProperty.MainTexST, out var st) ? st : new Vector4(1, 1, 0, 0);

    public string[] shaderKeywords
    {
        get => _keywords.ToArray();
        set
        {
            _keywords.Clear();
            foreach (var k in value ?? Array.Empty<string>())
                if (!string.IsNullOrEmpty(k) && !_keywords.Contains(k)) _keywords.Add(k);
        }
    }

    public bool HasProperty(string propertyName) => HasProperty(Shader.PropertyToID(propertyName));

    /// <summary>Whether a value was set, or the property is one every shader here has (tint, shine, mode).</summary>
    public bool HasProperty(int id)
        => _values.HasVector(id) || _values.HasFloat(id) || id == ShaderProperty.Color || id == ShaderProperty.ShineColor || id == ShaderProperty.Mode;

    public void SetColor(string propertyName, Color value) => SetColor(Shader.PropertyToID(propertyName), value);
    public void SetColor(int id, Color value) => _values.SetVector(id, value);
    public Color GetColor(string propertyName) => GetColor(Shader.PropertyToID(propertyName));

    /// <summary>An unset tint reads white; any other unset colour reads clear.</summary>
    public Color GetColor(int id)
        => _values.TryGetVector(id, out var v) ? v : id == ShaderProperty.Color ? Color.white : Color.clear;

    public void SetVector(string propertyName, Vector4 value) => SetVector(Shader.PropertyToID(propertyName), value);
    public void SetVector(int id, Vector4 value) => _values.SetVector(id, value);
    public Vector4 GetVector(string propertyName) => GetVector(Shader.PropertyToID(propertyName));
    public Vector4 GetVector(int id) => (Vector4)GetColor(id);

    public void SetFloat(string propertyName, float value) => SetFloat(Shader.PropertyToID(propertyName), value);
    public void SetFloat(int id, float value) => _values.SetFloat(id, value);
    public float GetFloat(string propertyName) => GetFloat(Shader.PropertyToID(propertyName));
    public float GetFloat(int id) => _values.GetFloat(id);

    public void SetInt(string propertyName, int value) => SetFloat(propertyName, value);
    public void SetInt(int id, int value) => SetFloat(id, value);
    public int GetInt(string propertyName) => (int)GetFloat(propertyName);
    public int GetInt(int id) => (int)GetFloat(id);

    public void EnableKeyword(string keyword)
    {
        if (!string.IsNullOrEmpty(keyword) && !_keywords.Contains(keyword)) _keywords.Add(keyword);
    }

    public void DisableKeyword(string keyword) => _keywords.Remove(keyword);

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    /// <summary>Copies every value, keyword, queue and base colour; keeps this material's name and shader.</summary>
    public void CopyPropertiesFromMaterial(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        _values.CopyFrom(source._values);
        _keywords.Clear();
        _keywords.AddRange(source._keywords);
        _renderQueue = source._renderQueue;
        baseColor = source.baseColor;
    }

    /// <summary>
    /// Whether surfaces blend: a blending shader, a fade or transparent mode, a blend keyword, or a transparent queue.
    /// </summary>
    public bool isTransparent
        => _shader.AlwaysBlends || GetFloat(ShaderProperty.Mode) >= 2f || IsKeywordEnabled("_ALPHABLEND_ON")
           || IsKeywordEnabled("_ALPHAPREMULTIPLY_ON") || renderQueue >= RenderQueues.TransparentFrom;

    internal bool TryGetVector(int id, out Vector4 value) => _values.TryGetVector(id, out value);
}
