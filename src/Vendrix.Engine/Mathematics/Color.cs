/*
 * Holds a float RGBA colour with arithmetic, interpolation, HSV conversion and implicit
 * conversions to and from Color32 and Vector4. Channels are stored unclamped, so sums and products
 * may leave 0..1; clamping happens when converting to bytes. The == operator is tolerant while
 * Equals and GetHashCode are exact, so hashed collections follow the stricter rule. The shorter
 * ToString overloads feed the last one, which supplies the default format and culture.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Vendrix.Engine.Mathematics;

/// <summary>A linear RGBA colour with float channels, normally in 0..1.</summary>
[JsonObject(MemberSerialization.Fields)]
public struct Color : IEquatable<Color>, IFormattable
{
    /// <summary>
    /// Json.NET serialises these fields by name, so renaming one changes the saved form.
    /// </summary>
    public float r;
    public float g;
    public float b;
    public float a;

    public Color(float r, float g, float b, float a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public Color(float r, float g, float b)
        : this(r, g, b, 1f)
    {
    }

    public static Color red => new(1f, 0f, 0f, 1f);
    public static Color green => new(0f, 1f, 0f, 1f);
    public static Color blue => new(0f, 0f, 1f, 1f);
    public static Color white => new(1f, 1f, 1f, 1f);
    public static Color black => new(0f, 0f, 0f, 1f);
    /// <summary>
    /// Not pure (1, 1, 0): green and blue equal 235/255 and 4/255, so conversion to Color32 gives
    /// bytes 235 and 4.
    /// </summary>
    public static Color yellow => new(1f, 0.92156863f, 0.015686275f, 1f);
    public static Color cyan => new(0f, 1f, 1f, 1f);
    public static Color magenta => new(1f, 0f, 1f, 1f);
    public static Color gray => new(0.5f, 0.5f, 0.5f, 1f);
    public static Color grey => new(0.5f, 0.5f, 0.5f, 1f);
    /// <summary>
    /// Alpha is 0 too, which makes this equal to default(Color), unlike black with its alpha of 1.
    /// </summary>
    public static Color clear => new(0f, 0f, 0f, 0f);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => r,
            1 => g,
            2 => b,
            3 => a,
            _ => throw new IndexOutOfRangeException("Color index must be 0 to 3."),
        };
        set
        {
            switch (index)
            {
                case 0: r = value; break;
                case 1: g = value; break;
                case 2: b = value; break;
                case 3: a = value; break;
                default: throw new IndexOutOfRangeException("Color index must be 0 to 3.");
            }
        }
    }

    /// <summary>Perceived brightness (Rec. 601 weights).</summary>
    public readonly float grayscale => 0.299f * r + 0.587f * g + 0.114f * b;

    /// <summary>
    /// Alpha is left out, so an opaque dark colour still reports a small value.
    /// </summary>
    public readonly float maxColorComponent => Math.Max(Math.Max(r, g), b);

    /// <summary>An opaque colour from hue, saturation and value, each 0..1 (hue 1 wraps to red).</summary>
    public static Color HSVToRGB(float h, float s, float v)
    {
        // Hue is split into six sectors: i is the sector and f the position inside it. The
        // remainder sends h = 1, where h * 6 is 6, back to sector 0.
        var i = (int)(h * 6f) % 6;
        var f = h * 6f - (int)(h * 6f);
        // p is the lowest channel, q falls across the sector and t rises. For h = 0.25, s = 1, v =
        // 1: i = 1, f = 0.5, p = 0 and q = 0.5, giving (0.5, 1, 0).
        float p = v * (1 - s), q = v * (1 - f * s), t = v * (1 - (1 - f) * s);
        return i switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }

    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>
    /// Alpha is interpolated like the other channels, and t outside 0..1 extrapolates past the end
    /// colours.
    /// </summary>
    public static Color LerpUnclamped(Color a, Color b, float t) => new(
        a.r + (b.r - a.r) * t,
        a.g + (b.g - a.g) * t,
        a.b + (b.b - a.b) * t,
        a.a + (b.a - a.a) * t);

    /// <summary>
    /// The operators treat alpha as an ordinary channel and do not clamp: white + white has alpha
    /// 2, and scaling by 0.5 halves opacity as well.
    /// </summary>
    public static Color operator +(Color a, Color b) => new(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);
    public static Color operator -(Color a, Color b) => new(a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a);
    public static Color operator *(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);
    public static Color operator *(Color a, float d) => new(a.r * d, a.g * d, a.b * d, a.a * d);
    public static Color operator *(float d, Color a) => new(a.r * d, a.g * d, a.b * d, a.a * d);

    /// <summary>Division by zero gives NaN channels and never throws.</summary>
    public static Color operator /(Color a, float d) =>
        d == 0f ? new Color(float.NaN, float.NaN, float.NaN, float.NaN) : new Color(a.r / d, a.g / d, a.b / d, a.a / d);

    /// <summary>Approximate, like the vectors: squared channel difference below 1e-10.</summary>
    public static bool operator ==(Color lhs, Color rhs)
    {
        // A difference in one channel must stay below 1e-5 to pass. One byte step, about 0.0039,
        // is therefore unequal, and a NaN channel makes the comparison false.
        float dr = lhs.r - rhs.r, dg = lhs.g - rhs.g, db = lhs.b - rhs.b, da = lhs.a - rhs.a;
        return dr * dr + dg * dg + db * db + da * da < 1e-10f;
    }

    public static bool operator !=(Color lhs, Color rhs) => !(lhs == rhs);

    public static implicit operator Color(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

    /// <summary>
    /// Lossy: channels outside 0..1 are clamped and the rest rounded to 256 levels. A Color32
    /// converted to Color and back keeps its bytes.
    /// </summary>
    public static implicit operator Color32(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    public static implicit operator Vector4(Color c) => new(c.r, c.g, c.b, c.a);
    public static implicit operator Color(Vector4 v) => new(v.x, v.y, v.z, v.w);

    /// <summary>
    /// Clamping precedes the cast so the value fits a byte. Halves round to even: 0.5 * 255 = 127.5
    /// becomes 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Math.Round(Mathf.Clamp01(channel) * 255f);

    /// <summary>
    /// Exact per channel, and float.Equals treats NaN as equal to NaN, unlike the == operator.
    /// </summary>
    public readonly bool Equals(Color other) => r.Equals(other.r) && g.Equals(other.g) && b.Equals(other.b) && a.Equals(other.a);
    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

    public override readonly string ToString() => ToString("F3", CultureInfo.InvariantCulture);
    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        // The one-argument overload passes a null format through, so the default is filled in
        // here.
        format ??= "F3";
        formatProvider ??= CultureInfo.InvariantCulture;
        return $"RGBA({r.ToString(format, formatProvider)}, {g.ToString(format, formatProvider)}, {b.ToString(format, formatProvider)}, {a.ToString(format, formatProvider)})";
    }
}
