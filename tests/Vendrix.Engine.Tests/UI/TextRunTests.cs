/*
 * Checks TextRun, which lays out text from a line height and an anchor without a rect, by reading
 * the glyphs and the size it returns. No engine is started: each test makes a run and inspects its
 * result.
 */
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Engine.Tests.UI;

/// <summary>The rect-less layout behind world text and the debug overlay.</summary>
public class TextRunTests
{
    [Fact]
    public void Each_glyph_comes_from_the_first_face_that_has_it_and_markup_is_laid_out_not_drawn()
    {
        var run = new TextRun().Run("Hp 生命 <color=#FF0000>體</color>", 40f, true, TextAnchor.UpperLeft, Color.white);

        // Spaces and tags yield no glyph of their own, so five remain; face 0 supplies the Latin
        // letters and face 1 the Han.
        Assert.Equal(new[] { 'H', 'p', '生', '命', '體' }, run.Glyphs.Select(g => (char)g.Codepoint));
        Assert.Equal(new[] { 0, 0, 1, 1, 1 }, run.Glyphs.Select(g => g.Face));
        Assert.Equal(new Color32(255, 0, 0, 255), run.Glyphs[^1].Color);
        Assert.Equal(new Color32(255, 255, 255, 255), run.Glyphs[0].Color);
        Assert.All(run.Glyphs.Zip(run.Glyphs.Skip(1)), pair => Assert.True(pair.Second.X > pair.First.X));
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(48f)]
    public void A_line_is_as_high_as_asked_and_lines_stack_downwards(float lineHeight)
    {
        var one = new TextRun().Run("Loading", lineHeight, false, TextAnchor.UpperLeft, Color.white);
        Assert.Equal(lineHeight, one.Size.y, 2);

        var two = new TextRun().Run("Loading\n加载中", lineHeight, false, TextAnchor.UpperLeft, Color.white);
        Assert.Equal(2f * lineHeight, two.Size.y, 2);
        // Baselines grow downwards. The second line is Han, so this also shows that another face
        // doesn't change the line spacing.
        Assert.Equal(lineHeight, two.Glyphs[^1].Baseline - two.Glyphs[0].Baseline, 2);
    }

    [Fact]
    public void Centred_lines_share_a_centre_within_the_widest_line()
    {
        var run = new TextRun().Run("a\nwide line", 30f, false, TextAnchor.MiddleCenter, Color.white);

        // Glyph 0 is the whole first line and glyph 1 opens the second, since the line break
        // yields none. The second line is the widest, so it starts at 0.
        var a = run.Glyphs[0];
        Assert.Equal(run.Size.x * 0.5f, a.X + a.Advance * 0.5f, 1);
        Assert.Equal(0f, run.Glyphs[1].X, 2);
    }
}
