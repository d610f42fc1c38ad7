/*
 * Boots the game to its main scene and checks the loading canvas as the player would see it: its
 * texts in three languages, the glyphs that reach the draw list, and its scaling on different
 * screen shapes. Both tests boot first, change one condition (language or screen size), step the
 * engine and then read the canvas. DrawnCodepoints links the label's text to what is really drawn.
 */
using Vendrix.Assets.Templates.Boot;
using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Game.Tests.Framework.Boot;

namespace Vendrix.Game.Tests.Assets.Templates.Boot;

public class LoadingCanvasTemplateTests : BootFixture
{
    const string Rows = """
        [{"ItemId": 40042, "Name": "加载中...", "English": "Loading...", "Traditional": "加載中..."},
         {"ItemId": 600101, "Name": "提示：", "English": "Tip: ", "Traditional": "提示："},
         {"ItemId": 500100, "Name": "三张相同的卡牌会合成。", "English": "Three alike cards merge.", "Traditional": "三張相同的卡牌會合成。"}]
        """;

    /// <summary>
    /// The expected tip is two rows joined: the prefix 600101 followed by the tip 500100, both
    /// taken from the column of the language.
    /// </summary>
    public static TheoryData<string, string, string> Languages => new()
    {
        { GameSettings.gameDataLanguage_Chinese, "加载中...", "提示：三张相同的卡牌会合成。" },
        { GameSettings.gameDataLanguage_Chinese2, "加載中...", "提示：三張相同的卡牌會合成。" },
        { GameSettings.gameDataLanguage_English, "Loading...", "Tip: Three alike cards merge." },
    };

    [Theory, MemberData(nameof(Languages))]
    public void The_tip_label_draws_the_language_table_text_in_the_players_language_on_the_loading_canvas(string language, string title, string tip)
    {
        Texts["Language"] = Rows;
        BootToMain();
        // The language is set only after the boot has ended, so the labels have to follow a choice
        // made later than the table rows.
        GameSettings.SystemLanguage = language;
        var loading = LoadingCanvas.Instance!;

        loading.Open();
        Engine.Step();

        Assert.Equal(title, loading.TxtTitle!.text);
        Assert.Equal(tip, loading.TxtTip!.text);
        Assert.True(loading.TxtTip.isActiveAndEnabled);
        // Climbing to the root canvas makes sure that the render mode, scaler and sorting order
        // checked below belong to the canvas that governs the label, not to a nested one.
        var canvas = loading.TxtTip.canvas!.rootCanvas;
        Assert.Same(loading.gameObject, canvas.gameObject);
        Assert.Equal(RenderMode.ScreenSpaceOverlay, canvas.renderMode);
        Assert.Equal(new Vector2(1080f, 1920f), canvas.GetComponent<CanvasScaler>()!.referenceResolution);
        Assert.Equal(LoadingCanvasTemplate.SortingOrder, canvas.sortingOrder);
        // Every visible character is in the frame's draw list, from a face that has it, none clipped away.
        var drawn = DrawnCodepoints(loading.TxtTip);
        // Spaces are left out of the expected side, and order matters. Casting a char to int gives
        // the code point only for characters that need no surrogate pair, which holds for the
        // texts here.
        Assert.Equal(tip.Where(c => c != ' ').Select(c => (int)c), drawn.Select(g => g.codepoint));
        Assert.All(drawn, g => Assert.True(g.face >= 0));
        Assert.Empty(loading.TxtTip.missingCodepoints);
    }

    [Theory]
    [InlineData(540, 960, 0f)]
    [InlineData(1080, 1920, 0f)]
    [InlineData(1536, 2048, 1f)]
    public void The_canvas_matches_the_width_on_phone_shaped_screens_and_the_height_on_tablet_shaped_ones(int width, int height, float match)
    {
        BootToMain();
        Engine.Backend.Width = width;
        Engine.Backend.Height = height;
        // The match follows the size change; the scale it gives is in by the next layout pass.
        Engine.Step(2);

        var canvas = LoadingCanvas.Instance!.GetComponent<Canvas>()!;
        Assert.Equal(match, canvas.GetComponent<CanvasScaler>()!.matchWidthOrHeight);
        // At 540 x 960 the match is 0 and the scale 540 / 1080 = 0.5. At 1536 x 2048 the match is
        // 1 and the scale 2048 / 1920, about 1.067; the width would have given about 1.422.
        Assert.Equal(match == 0f ? width / 1080f : height / 1920f, canvas.scaleFactor, 4);
    }

    static List<UiGlyph> DrawnCodepoints(Text label)
    {
        var list = CanvasDrawList.Current;
        list.Build();
        // A label may be spread over several text commands; their glyphs are joined in command
        // order, which the caller compares with the text.
        return list.Commands.Where(c => c.kind == UiDrawKind.Text && c.graphic == label).SelectMany(c => c.glyphs).ToList();
    }
}
