/*
 * Tells PNG and JPEG by their opening bytes alone; the length test comes first, so empty or short
 * data gives false rather than an index error.
 */
namespace Vendrix.Framework;

/// <summary>Recognises image files by their signature.</summary>
public static class WebImage
{
    public static bool IsPng(ReadOnlySpan<byte> data)
        => data.Length >= 8 && data[0] == 0x89 && data[1] == 0x50 && data[2] == 0x4E && data[3] == 0x47
           && data[4] == 0x0D && data[5] == 0x0A && data[6] == 0x1A && data[7] == 0x0A;

    public static bool IsJpeg(ReadOnlySpan<byte> data) => data.Length >= 3 && data[0] == 0xFF && data[1] == 0xD8 && data[2] == 0xFF;

    public static bool IsImage(ReadOnlySpan<byte> data) => IsPng(data) || IsJpeg(data);
}
