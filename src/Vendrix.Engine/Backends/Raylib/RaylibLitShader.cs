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
    readonly int _colorLoc;
    readonly int _mvpLoc;
    readonly int _normalLoc;
    float _lastLit = -1f;
    Mathematics.Color _lastShine = new(-1, -1, -1, -1);

    public RaylibLitShader()
    {
        Shader = Rl.LoadShaderFromMemory(Vertex, Fragment);
        _shineLoc = Rl.GetShaderLocation(Shader, "shineColor");
        _litLoc = Rl.GetShaderLocation(Shader, "lit");
        _colorLoc = Rl.GetShaderLocation(Shader, "colDiffuse");
        _mvpLoc = Rl.GetShaderLocation(Shader, "mvp");
        _normalLoc = Rl.GetShaderLocation(Shader, "matNormal");
        var lightLoc = Rl.GetShaderLocation(Shader, "lightDir");
        Rl.SetShaderValue(Shader, lightLoc, LightDirection, ShaderUniformDataType.Vec3);
    }

    public Shader Shader { get; }

    /// <summary>Makes this the bound program; uniforms set since stay with it.</summary>
    public void Bind() => Rlgl.EnableShader(Shader.Id);

    /// <summary>Draws a mesh with the bound program: one draw call, no texture or material state.</summary>
    public unsafe void Draw(in Mesh mesh, in Mathematics.Matrix4x4 viewProjection, in Mathematics.Matrix4x4 model,
        Mathematics.Color color, Mathematics.Color shine, bool lit)
    {
        Rlgl.SetUniformMatrix(_mvpLoc, RaylibConvert.ToNumerics(viewProjection * model));
        // Normals need the inverse transpose so non-uniform scales (beams, flat cells) shade right.
        Rlgl.SetUniformMatrix(_normalLoc, RaylibConvert.ToNumerics(model.inverse.transpose));
        var c = new System.Numerics.Vector4(color.r, color.g, color.b, color.a);
        Rlgl.SetUniform(_colorLoc, &c, (int)ShaderUniformDataType.Vec4, 1);
        var l = lit ? 1f : 0f;
        if (l != _lastLit)
        {
            Rlgl.SetUniform(_litLoc, &l, (int)ShaderUniformDataType.Float, 1);
            _lastLit = l;
        }
        if (shine != _lastShine)
        {
            var s = new System.Numerics.Vector4(shine.r, shine.g, shine.b, 0f);
            Rlgl.SetUniform(_shineLoc, &s, (int)ShaderUniformDataType.Vec4, 1);
            _lastShine = shine;
        }
        if (!Rlgl.EnableVertexArray(mesh.VaoId)) return;
        Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
    }

    public void Dispose()
    {
        Rl.UnloadShader(Shader);
    }
}
