using Rl = Raylib_cs;

namespace Vendrix.Engine.Backends.Raylib;

/// <summary>Engine values to Raylib values. Raylib-cs reads a System.Numerics matrix row by row as M * v, like ours.</summary>
internal static class RaylibConvert
{
    public static System.Numerics.Matrix4x4 ToNumerics(in Mathematics.Matrix4x4 m) => new(
        m.m00, m.m01, m.m02, m.m03,
        m.m10, m.m11, m.m12, m.m13,
        m.m20, m.m21, m.m22, m.m23,
        m.m30, m.m31, m.m32, m.m33);

    public static Rl.Color ToColor(Mathematics.Color c)
        => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
