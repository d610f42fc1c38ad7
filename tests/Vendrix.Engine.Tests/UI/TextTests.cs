/*
 * Checks the Text component together with the rich text parser and font library behind it: face
 * lookup, markup, measuring, wrapping, truncation, best fit and alignment. Pure markup tests call
 * RichText directly, while the others place labels through Label in a UiFixture. Layout is read
 * from the label's properties, which follow changes of text, size and overflow without a frame
 * being stepped. Drawn output comes from two places: the label's mesh holds bars and missing-glyph
 * boxes, and the canvas draw list holds the real glyphs, so a test must rebuild that list after a
 * change.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Engine.Tests.UI;

public class TextTests
{
    static Text Label(Transform parent, string text, Vector2 size, int fontSize = 40)
    {
        var label = UiFixture.Rect("label", parent, Vector2.zero, size, typeof(Text)).GetComponent<Text>()!;
        label.text = text;
        label.fontSize = fontSize;
        return label;
    }

    [Fact]
    public void A_mixed_script_label_finds_every_glyph_in_some_bundled_face()
    {
        using var ui = new UiFixture();
        const string text = "Victory 胜利 勝利 <color=#8EDB5E>+25</color> 金幣";
        // Tags are stripped first because only displayed characters need a glyph.
        Assert.True(FontLibrary.Covers(RichText.Strip(text)), "the bundled faces miss some of the text");
        var label = Label(ui.Root, text, new Vector2(1000, 200));
        Assert.Empty(label.missingCodepoints);
        // Latin from the Latin face, Han from the CJK face.
        Assert.Equal(0, FontLibrary.Resolve('V', null));
        Assert.Equal(1, FontLibrary.Resolve('胜', null));
        Assert.Equal(1, FontLibrary.Resolve('勝', null));
        Assert.Equal(2, FontLibrary.Faces.Count);
    }

    [Fact]
    public void A_missing_glyph_is_drawn_as_a_box_and_logged_once()
    {
        using var ui = new UiFixture();
        // The code point U+E000 occurs three times over two labels, and the list is built twice,
        // yet one log line is expected: the warning is given once per code point, not per label or
        // per frame.
        var first = Label(ui.Root, "a\uE000b", new Vector2(400, 100));
        var second = Label(ui.Root, "\uE000\uE000", new Vector2(400, 100));
        CanvasDrawList.Current.Build();
        ui.Engine.Step(2);
        CanvasDrawList.Current.Build();
        Assert.Equal(new[] { 0xE000 }, first.missingCodepoints);
        Assert.Single(Log.Captured, l => l.Text.Contains("missing glyph U+E000"));
        // The box is four bars in the label's mesh; the real glyphs go out as glyphs.
        Assert.Equal(16, first.GetMesh().vertexCount);
        var glyphs = CanvasDrawList.Current.Commands.Where(c => c.graphic == first && c.kind == UiDrawKind.Text).SelectMany(c => c.glyphs);
        // The missing character is left out of the text commands, so it isn't drawn both as a box
        // and as a glyph.
        Assert.Equal(new[] { (int)'a', 'b' }, glyphs.Select(g => g.codepoint));
        _ = second;
    }

    public static TheoryData<string, string> Displayed => new()
    {
        { "{0} <color=#8EDB5E>+{1}</color>", "{0} +{1}" },
        { "<color=#AEAEAE>grey\n\nnext</color>", "grey\n\nnext" },
        { "<b>bold</b> <size=20>small</size> <i>it</i>", "bold small it" },
        { "<color=#[00ff00]>literal</color>", "<color=#[00ff00]>literal</color>" },
        { "<colour=#ff0000>x</colour>", "<colour=#ff0000>x</colour>" },
        { "stray </color> close", "stray </color> close" },
        { "a\u00A0b", "a b" },
        { "<s color=@FF0000>old</s> new", "old new" },
        { "<color=#ff000080>half</color>", "half" },
        { "unclosed <b", "unclosed <b" },
    };

    /// <summary>
    /// A tag is removed only if it is known and well formed. A misspelt name, a bad colour value, a
    /// stray closing tag or an unfinished tag stays visible in full, so ordinary text containing
    /// angle brackets isn't lost.
    /// </summary>
    [Theory]
    [MemberData(nameof(Displayed))]
    public void Rich_text_shows_the_known_tags_as_style_and_everything_else_literally(string markup, string shown)
        => Assert.Equal(shown, RichText.Strip(markup));

    static List<StyledChar> Parse(string markup)
    {
        var chars = new List<StyledChar>();
        RichText.Parse(markup, true, chars);
        return chars;
    }

    /// <summary>
    /// Closing a colour returns to the one around it: b is red, c is green at alpha 0x80 = 128, d
    /// is red again, and e has no colour of its own. The last colour is never closed, so it covers
    /// everything from index 5 on, the space included.
    /// </summary>
    [Fact]
    public void Colours_nest_and_an_unclosed_colour_runs_to_the_end()
    {
        var chars = Parse("a<color=#FF0000>b<color=#00FF0080>c</color>d</color>e<color=#0000FF>f g");
        Assert.False(chars[0].HasColor);
        Assert.Equal(new Color32(255, 0, 0, 255), chars[1].Color);
        Assert.Equal(new Color32(0, 255, 0, 128), chars[2].Color);
        Assert.Equal(new Color32(255, 0, 0, 255), chars[3].Color);
        Assert.False(chars[4].HasColor);
        Assert.All(chars.Skip(5), c => Assert.Equal(new Color32(0, 0, 255, 255), c.Color));
    }

    [Fact]
    public void Strikethrough_takes_its_own_colour_and_draws_a_bar()
    {
        using var ui = new UiFixture();
        var chars = Parse("<s color=@FF0000>x</s>y");
        Assert.True(chars[0].Strike && chars[0].HasStrikeColor);
        Assert.Equal(new Color32(255, 0, 0, 255), chars[0].StrikeColor);
        Assert.False(chars[1].Strike);
        var label = Label(ui.Root, "<s color=@FF0000>old</s> new", new Vector2(600, 100));
        var mesh = label.GetMesh();
        // One bar is one quad of four vertices. The letters are not in the mesh, so every vertex
        // carries the strike colour.
        Assert.Equal(4, mesh.vertexCount);
        Assert.All(mesh.vertices, v => Assert.Equal(new Color32(255, 0, 0, 255), v.color));
    }

    [Fact]
    public void Preferred_sizes_follow_the_text_and_wrapping_breaks_at_spaces_and_between_han_characters()
    {
        using var ui = new UiFixture();
        var one = Label(ui.Root, "W", new Vector2(1000, 100));
        var four = Label(ui.Root, "WWWW", new Vector2(1000, 100));
        // Four equal letters measure exactly four times one, so nothing is added between or around
        // them.
        Assert.Equal(one.preferredWidth * 4, four.preferredWidth, 3);

        var words = Label(ui.Root, "alpha beta gamma", new Vector2(1000, 100));
        // Must be read while the text is still on one line, as the height that two lines are
        // compared with.
        var single = words.preferredHeight;
        // At 60% of its one-line width the text can't stay on one line, and two are enough.
        words.rectTransform.sizeDelta = new Vector2(words.preferredWidth * 0.6f, 400);
        Assert.Equal(2, words.lineCount);
        Assert.Equal(single * 2, words.preferredHeight, 3);

        var han = Label(ui.Root, "胜利胜利胜利胜利", new Vector2(1000, 400));
        var width = han.preferredWidth;
        // Half the width holds four of the eight characters. The extra unit keeps rounding from
        // pushing the fourth onto the next line, which would give three lines.
        han.rectTransform.sizeDelta = new Vector2(width / 2 + 1, 400);
        Assert.Equal(2, han.lineCount);
    }

    [Fact]
    public void Truncation_keeps_the_lines_that_fit_and_best_fit_shrinks_until_the_text_fits()
    {
        using var ui = new UiFixture();
        var label = Label(ui.Root, "one\ntwo\nthree\nfour", new Vector2(600, 100), 40);
        var lineHeight = Label(ui.Root, "x", new Vector2(600, 100), 40).preferredHeight;
        // Room for two and a half lines: the third doesn't fit whole, so it is dropped and not cut
        // through. Allowing vertical overflow brings all four back.
        label.rectTransform.sizeDelta = new Vector2(600, lineHeight * 2.5f);
        Assert.Equal(2, label.lineCount);
        label.verticalOverflow = VerticalWrapMode.Overflow;
        Assert.Equal(4, label.lineCount);

        var fit = Label(ui.Root, "a long label that must shrink", new Vector2(300, 60), 40);
        // With wrapping off the text can't escape onto a second line, so only a smaller font makes
        // it fit the width.
        fit.horizontalOverflow = HorizontalWrapMode.Overflow;
        fit.resizeTextForBestFit = true;
        fit.resizeTextMinSize = 8;
        fit.resizeTextMaxSize = 40;
        Assert.InRange(fit.renderedFontSize, 8, 39);
        // The size is worked out afresh for the new text. It isn't stuck at the shrunken value,
        // and short text goes back up to the maximum of 40.
        fit.text = "ok";
        Assert.Equal(40, fit.renderedFontSize);
    }

    [Fact]
    public void Alignment_places_lines_in_the_rect()
    {
        using var ui = new UiFixture();
        var label = Label(ui.Root, "hi", new Vector2(600, 300));
        // Rebuilds the draw list on each call, since the commands of the previous build still hold
        // the old alignment. The result is in screen pixels.
        float FirstGlyphX()
        {
            CanvasDrawList.Current.Build();
            return CanvasDrawList.Current.Commands.First(c => c.graphic == label && c.kind == UiDrawKind.Text).glyphs[0].baseline.x;
        }
        var left = FirstGlyphX();
        label.alignment = TextAnchor.UpperRight;
        var right = FirstGlyphX();
        label.alignment = TextAnchor.UpperCenter;
        var centre = FirstGlyphX();
        // The canvas is drawn at half scale: 600 canvas units are 300 pixels.
        var textWidth = label.preferredWidth * 0.5f;
        // The first glyph moves by the free space in the line, which is the rect's width less the
        // text's: all of it from left to right, half of it from left to centre.
        Assert.Equal(300 - textWidth, right - left, 1);
        Assert.Equal((300 - textWidth) / 2, centre - left, 1);
    }
}
