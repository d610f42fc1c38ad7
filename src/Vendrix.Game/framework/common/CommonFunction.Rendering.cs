using Vendrix.Engine.Rendering;

namespace Vendrix.Framework;

/// <summary>Material set-up by blend mode, as the standard shader's inspector would do it.</summary>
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
}
