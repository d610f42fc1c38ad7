/*
 * Checks how Texture2D treats alpha in each format and whether its PNG output keeps every pixel in
 * place. Pixel rows count from the bottom in the texture and from the top in the file, so the
 * round trip reads back through PngImage, which takes screen positions.
 */
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Engine.Tests.UI;

public class TextureTests
{
    public static TheoryData<TextureFormat, int, byte> Formats => new()
    {
        // format, PNG colour type, alpha read back from a pixel written with alpha 40
        { TextureFormat.RGB24, 2, 255 },
        { TextureFormat.RGBA32, 6, 40 },
    };

    [Theory]
    [MemberData(nameof(Formats))]
    public void Png_encoding_keeps_every_pixel_in_place_with_alpha_only_where_the_format_has_it(TextureFormat format, int colourType, byte alpha)
    {
        var texture = new Texture2D(5, 3, format);
        for (var y = 0; y < 3; y++)
            for (var x = 0; x < 5; x++)
                texture.SetPixel(x, y, new Color32((byte)(x * 50), (byte)(y * 100), (byte)(x * 10 + y), 40));
        texture.Apply();
        Assert.Equal(alpha, texture.GetPixel(1, 1).a);

        var bytes = texture.EncodeToPNG();
        // The colour type follows the 8-byte signature, the 8-byte chunk header, width and height
        // at 4 bytes each, and the bit depth: 8 + 8 + 8 + 1 = 25.
        Assert.Equal(colourType, bytes[25]);
        // A unique name keeps runs at the same time from sharing a file, and the finally block
        // removes it even when an assertion fails.
        var path = Path.Combine(Path.GetTempPath(), "vendrix-texture-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            File.WriteAllBytes(path, bytes);
            var png = PngImage.Load(path);
            Assert.Equal((5, 3), (png.Width, png.Height));
            // Row 0 is the bottom: the PNG, which runs from the top, holds it last.
            for (var y = 0; y < 3; y++)
                for (var x = 0; x < 5; x++)
                    Assert.Equal(texture.GetPixel(x, y), png.AtScreen(x, y));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void An_RGB24_texture_is_opaque_even_when_its_pixel_array_is_written_directly()
    {
        var texture = new Texture2D(2, 2, TextureFormat.RGB24);
        Assert.Equal(255, texture.GetPixel(0, 0).a);
        texture.pixels[3] = new Color32(10, 20, 30, 0);
        texture.Fill(new Color32(1, 2, 3, 0));
        // Written again because Fill has just replaced every pixel. Index 3 is x = 1, y = 1 in a 2
        // x 2 texture, and its alpha of 0 must still read back as 255.
        texture.pixels[3] = new Color32(10, 20, 30, 0);
        texture.Apply();
        Assert.Equal(new Color32(1, 2, 3, 255), texture.GetPixel(0, 0));
        Assert.Equal(new Color32(10, 20, 30, 255), texture.GetPixel(1, 1));
    }
}
