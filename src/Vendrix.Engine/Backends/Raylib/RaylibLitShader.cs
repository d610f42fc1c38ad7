using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Vendrix.Engine.Backends.Raylib;

/// <summary>
/// Draws primitive meshes instanced: each instance carries its model matrix, surface colour, and shine (with the lit
/// flag in w). One fixed directional light and an ambient term, in world space; the shine is added after the light.
/// </summary>
internal sealed class RaylibLitShader : IDisposable
{
    /// <summary>Floats per instance: model matrix (16), colour (4), shine and lit flag (4).</summary>
    public const int InstanceFloats = 24;

    // Above the locations Raylib binds for its own attribute names.
    const uint FirstInstanceAttribute = 10;

    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        layout(location = 10) in vec4 instanceModel0;
        layout(location = 11) in vec4 instanceModel1;
        layout(location = 12) in vec4 instanceModel2;
        layout(location = 13) in vec4 instanceModel3;
        layout(location = 14) in vec4 instanceColor;
        layout(location = 15) in vec4 instanceShine;
        uniform mat4 viewProjection;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec4 fragShine;
        void main()
        {
            mat4 model = mat4(instanceModel0, instanceModel1, instanceModel2, instanceModel3);
            // For M = R * S, the inverse transpose is R / S = M / S^2: normals stay right under non-uniform
            // scale (beams, flat cells) without a per-vertex inverse.
            mat3 m = mat3(model);
            vec3 s2 = max(vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2])), vec3(1e-12));
            fragNormal = m * (vertexNormal / s2);
            fragColor = instanceColor;
            fragShine = instanceShine;
            gl_Position = viewProjection * model * vec4(vertexPosition, 1.0);
        }
        """;

    const string Fragment = """
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec4 fragShine;
        uniform vec3 lightDir;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            float diffuse = max(dot(n, -lightDir), 0.0);
            float light = mix(1.0, 0.42 + 0.58 * diffuse, fragShine.w);
            finalColor = vec4(fragColor.rgb * light + fragShine.rgb, fragColor.a);
        }
        """;

    // Light falling down, away from a camera that looks along +z, and a little from the left.
    static readonly System.Numerics.Vector3 LightDirection = System.Numerics.Vector3.Normalize(new(0.45f, -0.8f, 0.4f));

    readonly int _viewProjectionLoc;
    uint _instanceBuffer;
    int _capacity;

    public RaylibLitShader()
    {
        Shader = Rl.LoadShaderFromMemory(Vertex, Fragment);
        _viewProjectionLoc = Rl.GetShaderLocation(Shader, "viewProjection");
        Rl.SetShaderValue(Shader, Rl.GetShaderLocation(Shader, "lightDir"), LightDirection, ShaderUniformDataType.Vec3);
    }

    public Shader Shader { get; }

    /// <summary>Uploads every instance of a pass at once; the draws then pick their range.</summary>
    public unsafe void Upload(float[] data, int instances)
    {
        if (instances == 0) return;
        if (instances > _capacity)
        {
            if (_instanceBuffer != 0) Rlgl.UnloadVertexBuffer(_instanceBuffer);
            _capacity = Math.Max(instances, Math.Max(256, _capacity * 2));
            _instanceBuffer = Rlgl.LoadVertexBuffer(null, _capacity * InstanceFloats * sizeof(float), true);
        }
        fixed (float* p = data) Rlgl.UpdateVertexBuffer(_instanceBuffer, p, instances * InstanceFloats * sizeof(float), 0);
    }

    /// <summary>Makes this the bound program with the pass's view-projection.</summary>
    public void Bind(in Mathematics.Matrix4x4 viewProjection)
    {
        Rlgl.EnableShader(Shader.Id);
        Rlgl.SetUniformMatrix(_viewProjectionLoc, RaylibConvert.ToNumerics(viewProjection));
    }

    /// <summary>One draw call for <paramref name="count"/> instances of a mesh, starting at instance <paramref name="first"/>.</summary>
    public unsafe void Draw(in Mesh mesh, int first, int count)
    {
        if (!Rlgl.EnableVertexArray(mesh.VaoId)) return;
        Rlgl.EnableVertexBuffer(_instanceBuffer);
        const int stride = InstanceFloats * sizeof(float);
        for (uint i = 0; i < 6; i++)
        {
            var location = FirstInstanceAttribute + i;
            Rlgl.SetVertexAttribute(location, 4, 0x1406 /* GL_FLOAT */, false, stride, first * stride + (int)i * 4 * sizeof(float));
            Rlgl.SetVertexAttributeDivisor(location, 1);
            Rlgl.EnableVertexAttribute(location);
        }
        Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        Rlgl.DisableVertexBuffer();
    }

    public void Unbind()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        if (_instanceBuffer != 0) Rlgl.UnloadVertexBuffer(_instanceBuffer);
        _instanceBuffer = 0;
        Rl.UnloadShader(Shader);
    }
}
