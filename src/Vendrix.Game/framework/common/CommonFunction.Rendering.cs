using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;

namespace Vendrix.Framework;

/// <summary>Material set-up by blend mode, as the standard shader's inspector would do it, and camera captures.</summary>
public static partial class CommonFunction
{
    public enum RenderingMode
    {
        Opaque = 0,
        Cutout = 1,
        Fade = 2,
        Transparent = 3,
    }

    const string AlphaTest = "_ALPHATEST_ON";
    const string AlphaBlend = "_ALPHABLEND_ON";
    const string AlphaPremultiply = "_ALPHAPREMULTIPLY_ON";

    public static void SetMaterialRenderingMode(Material material, RenderingMode mode)
    {
        var (src, dst, zWrite, keyword, queue) = mode switch
        {
            RenderingMode.Opaque => (1, 0, 1, null, -1),
            RenderingMode.Cutout => (1, 0, 1, AlphaTest, 2450),
            RenderingMode.Fade => (5, 10, 0, AlphaBlend, 3000),
            RenderingMode.Transparent => (1, 10, 0, AlphaPremultiply, 3000),
            _ => (0, 0, 0, (string?)"", 0),
        };
        if (keyword == "") return;
        material.SetFloat("_Mode", (int)mode);
        material.SetInt("_SrcBlend", src);
        material.SetInt("_DstBlend", dst);
        material.SetInt("_ZWrite", zWrite);
        foreach (var k in new[] { AlphaTest, AlphaBlend, AlphaPremultiply })
        {
            if (k == keyword) material.EnableKeyword(k);
            else material.DisableKeyword(k);
        }
        material.renderQueue = queue;
    }

    /// <summary>The capture's file, fixed under the data folder.</summary>
    public const string ScreenshotFileName = "Screenshot.png";

    /// <summary>
    /// Renders the camera once into a fresh texture of width x height, reads it as RGB, blacks out everything outside
    /// the centred really-used window and writes it as PNG to the data folder's "Screenshot.png". Where the picture
    /// cannot be read back (no window) nothing is written and null is given.
    /// </summary>
    public static Texture2D? CaptureCamera(Camera camera, float width, float height, float reallyPixelWidth, float reallyPixelHeight)
    {
        int w = (int)width, h = (int)height;
        var target = new RenderTexture(w, h, 0);
        camera.targetTexture = target;
        camera.Render();
        var picture = new Texture2D(w, h, TextureFormat.RGB24);
        var read = target.ReadPixels(picture);
        camera.targetTexture = null;
        target.Release();
        EngineObject.Destroy(target);
        if (!read) return null;

        if (reallyPixelWidth != width || reallyPixelHeight != height)
        {
            int bottom = (int)((height - reallyPixelHeight) / 2), top = (int)(height - (height - reallyPixelHeight) * 0.5f);
            int left = (int)((width - reallyPixelWidth) / 2), right = (int)(width - (width - reallyPixelWidth) * 0.5f);
            var black = new Color32(0, 0, 0, 255);
            for (var y = 0; y < h; y++)
                for (var x = 0; x < w; x++)
                    if (y < bottom || y > top || x < left || x > right) picture.SetPixel(x, y, black);
        }
        picture.Apply();
        WriteDataPng(picture, ScreenshotFileName);
        return picture;
    }

    /// <summary>Writes the picture as PNG under that fixed name in the data folder; a failed write is logged.</summary>
    public static void WriteDataPng(Texture2D picture, string fileName)
    {
        var path = Path.Combine(Application.persistentDataPath, fileName);
        try
        {
            Directory.CreateDirectory(Application.persistentDataPath);
            File.WriteAllBytes(path, picture.EncodeToPNG());
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"CaptureCamera: {path} not written: {ex.Message}");
        }
    }
}
