using Vendrix.Engine.Core;

namespace Vendrix.Engine.Rendering;

/// <summary>
/// A named shading model. The look is a stand-in: what matters is whether a shader is lit and whether it blends,
/// both read from its name. Property ids are stable for the whole process, so callers may cache them in statics.
/// </summary>
public sealed class Shader : EngineObject
{
    static readonly Dictionary<string, int> Ids = new(StringComparer.Ordinal);
    static readonly Dictionary<string, Shader> ByName = new(StringComparer.Ordinal);
    static readonly object Gate = new();

    Shader(string shaderName)
    {
        SetNameUnchecked(shaderName);
        Unlit = shaderName.StartsWith("Unlit/", StringComparison.Ordinal) || shaderName.StartsWith("UI/", StringComparison.Ordinal)
                || shaderName.StartsWith("Particles/", StringComparison.Ordinal);
        AlwaysBlends = shaderName == ShaderNames.UnlitAlphaWithFade || shaderName.StartsWith("UI/", StringComparison.Ordinal)
                       || shaderName.StartsWith("Particles/", StringComparison.Ordinal)
                       || shaderName.Contains("Transparent", StringComparison.Ordinal) || shaderName.Contains("Fade", StringComparison.Ordinal);
        renderQueue = AlwaysBlends ? RenderQueues.Transparent : RenderQueues.Geometry;
    }

    /// <summary>Drawn without the light (flat colour).</summary>
    public bool Unlit { get; }

    /// <summary>Alpha-blended whatever the material's mode.</summary>
    public bool AlwaysBlends { get; }

    /// <summary>The queue a material of this shader uses when its own queue is -1.</summary>
    public int renderQueue { get; }

    public static Shader Standard => Find(ShaderNames.Standard)!;

    /// <summary>
    /// The shader of that name. Every shader here is a stand-in, so any non-empty name is found (and kept, so the same
    /// name gives the same shader); null or empty gives null.
    /// </summary>
    public static Shader? Find(string? shaderName)
    {
        if (string.IsNullOrEmpty(shaderName)) return null;
        lock (Gate)
        {
            if (!ByName.TryGetValue(shaderName, out var shader))
            {
                shader = new Shader(shaderName);
                ByName[shaderName] = shader;
            }
            return shader;
        }
    }

    /// <summary>A stable id per property name, the same for the whole process.</summary>
    public static int PropertyToID(string propertyName)
    {
        ArgumentNullException.ThrowIfNull(propertyName);
        lock (Gate)
        {
            if (!Ids.TryGetValue(propertyName, out var id))
            {
                id = Ids.Count + 1;
                Ids[propertyName] = id;
            }
            return id;
        }
    }
}
