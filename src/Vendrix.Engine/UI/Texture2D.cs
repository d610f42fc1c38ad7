using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.UI;

/// <summary>
/// A texture whose pixels live in memory (row 0 at the bottom). Painted by code; uploaded by the backend.
/// An <see cref="TextureFormat.RGB24"/> texture is opaque: its alpha reads 255 whatever is written.
/// </summary>
public sealed class Texture2D : Texture
{
    readonly int _width;
    readonly int _height;
    readonly Color32[] _pixels;

    public Texture2D(int width, int height, TextureFormat format = TextureFormat.RGBA32)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        _width = width;
        _height = height;
        this.format = format;
        _pixels = new Color32[width * height];
        if (format == TextureFormat.RGB24) Array.Fill(_pixels, new Color32(0, 0, 0, 255));
    }

    public TextureFormat format { get; }

    public override int width => _width;
    public override int height => _height;

    /// <summary>The pixel array itself, bottom row first; call <see cref="Apply"/> after writing into it.</summary>
    public Color32[] pixels => _pixels;

    public Color32 GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, _width - 1);
        y = Math.Clamp(y, 0, _height - 1);
        return _pixels[y * _width + x];
    }

    public void SetPixel(int x, int y, Color32 color)
    {
        if ((uint)x >= (uint)_width || (uint)y >= (uint)_height) return;
        _pixels[y * _width + x] = Stored(color);
    }

    public void Fill(Color32 color) => Array.Fill(_pixels, Stored(color));

    /// <summary>Marks the pixels changed.</summary>
    public void Apply()
    {
        if (format == TextureFormat.RGB24)
            for (var i = 0; i < _pixels.Length; i++) _pixels[i].a = 255;
        version++;
    }

    /// <summary>The pixels as a PNG file: RGB for an RGB24 texture, RGBA otherwise.</summary>
    public byte[] EncodeToPNG() => PngEncoder.Encode(_width, _height, _pixels, format != TextureFormat.RGB24);

    Color32 Stored(Color32 c) => format == TextureFormat.RGB24 ? new Color32(c.r, c.g, c.b, 255) : c;

    static Texture2D? _white;

    /// <summary>A shared 4 x 4 white texture.</summary>
    public static Texture2D whiteTexture
    {
        get
        {
            if (_white is not null) return _white;
            var t = new Texture2D(4, 4);
            t.SetNameUnchecked("white");
            t.Fill(new Color32(255, 255, 255, 255));
            t.Apply();
            return _white = t;
        }
    }
}
