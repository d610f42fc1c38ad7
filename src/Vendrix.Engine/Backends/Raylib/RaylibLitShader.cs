using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Vendrix.Engine.Backends.Raylib;

/// <summary>
/// One fixed directional light and an ambient term, computed in world space per pixel; the shine colour is added
/// after the light, and unlit surfaces skip the light. Alpha comes from the surface colour.
/// </summary>
internal sealed class RaylibLitShader : IDisposable
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        void main()
        {
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string Fragment = """
        #version 330
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec4 shineColor;
        uniform float lit;
        uniform vec3 lightDir;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            float diffuse = max(dot(n, -lightDir), 0.0);
            float light = mix(1.0, 0.42 + 0.58 * diffuse, lit);
            finalColor = vec4(colDiffuse.rgb * light + shineColor.rgb, colDiffuse.a);
        }
        """;

    // Light falling down, away from a camera that looks along +z, and a little from the left.
    static readonly System.Numerics.Vector3 LightDirection = System.Numerics.Vector3.Normalize(new(0.45f, -0.8f, 0.4f));

    readonly int _shineLoc;
    readonly int _litLoc;
    float _lastLit = -1f;
    Mathematics.Color _lastShine = new(-1, -1, -1, -1);

    public RaylibLitShader()
    {
        Shader = Rl.LoadShaderFromMemory(Vertex, Fragment);
        _shineLoc = Rl.GetShaderLocation(Shader, "shineColor");
        _litLoc = Rl.GetShaderLocation(Shader, "lit");
        var lightLoc = Rl.GetShaderLocation(Shader, "lightDir");
        Rl.SetShaderValue(Shader, lightLoc, LightDirection, ShaderUniformDataType.Vec3);
        Material = Rl.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }
    public Material Material;

    public unsafe void Set(Mathematics.Color color, Mathematics.Color shine, bool lit)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibConvert.ToColor(color);
        var l = lit ? 1f : 0f;
        if (l != _lastLit)
        {
            Rl.SetShaderValue(Shader, _litLoc, l, ShaderUniformDataType.Float);
            _lastLit = l;
        }
        if (shine != _lastShine)
        {
            Rl.SetShaderValue(Shader, _shineLoc, new System.Numerics.Vector4(shine.r, shine.g, shine.b, 0f), ShaderUniformDataType.Vec4);
            _lastShine = shine;
        }
    }

    public void Dispose()
    {
        // The material owns the shader: unloading it frees both.
        Rl.UnloadMaterial(Material);
    }
}
