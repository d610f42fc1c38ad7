/*
 * Checks how CommonFunction.SetMaterialRenderingMode turns a mode into blend factors, depth
 * writing, shader keywords and transparency on a material. Each case builds its own material, puts
 * it into a state that the call has to overwrite or leave alone, and reads the properties back.
 * The engine started with the test instance is disposed before the base class cleans up.
 */
using Vendrix.Engine.Audio;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Framework.Common;

public sealed class CommonFunctionMaterialTests : GameTestBase
{
    readonly TestEngine _engine = TestEngine.Start();

    public override void Dispose()
    {
        _engine.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(CommonFunction.RenderingMode.Opaque, 1, 0, 1, null, false)]
    [InlineData(CommonFunction.RenderingMode.Cutout, 1, 0, 1, "_ALPHATEST_ON", false)]
    [InlineData(CommonFunction.RenderingMode.Fade, 5, 10, 0, "_ALPHABLEND_ON", true)]
    [InlineData(CommonFunction.RenderingMode.Transparent, 1, 10, 0, "_ALPHAPREMULTIPLY_ON", true)]
    public void Each_mode_sets_the_blend_state_and_only_its_keyword(CommonFunction.RenderingMode mode, int src, int dst, int zWrite,
        string? keyword, bool transparent)
    {
        var material = new Vendrix.Engine.Rendering.Material("Standard");
        // All three keywords start enabled, so a mode passes only if it switches off those it does
        // not own; Opaque, whose keyword is null, must clear all three.
        foreach (var k in new[] { "_ALPHATEST_ON", "_ALPHABLEND_ON", "_ALPHAPREMULTIPLY_ON" }) material.EnableKeyword(k);

        CommonFunction.SetMaterialRenderingMode(material, mode);

        Assert.Equal((int)mode, material.GetInt("_Mode"));
        Assert.Equal(src, material.GetInt("_SrcBlend"));
        Assert.Equal(dst, material.GetInt("_DstBlend"));
        Assert.Equal(zWrite, material.GetInt("_ZWrite"));
        foreach (var k in new[] { "_ALPHATEST_ON", "_ALPHABLEND_ON", "_ALPHAPREMULTIPLY_ON" })
            Assert.Equal(k == keyword, material.IsKeywordEnabled(k));
        Assert.Equal(transparent, material.isTransparent);
    }

    [Fact]
    public void An_unknown_mode_changes_nothing()
    {
        var material = new Vendrix.Engine.Rendering.Material("Standard");
        // 7 differs from the 9 passed below, so any write to _Mode by the call shows up.
        material.SetFloat("_Mode", 7f);
        CommonFunction.SetMaterialRenderingMode(material, (CommonFunction.RenderingMode)9);
        Assert.Equal(7f, material.GetFloat("_Mode"));
    }
}
