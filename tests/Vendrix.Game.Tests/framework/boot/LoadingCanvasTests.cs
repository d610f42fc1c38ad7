/*
 * Checks the loading screen: its title, the tip picked from the Language table, and the separate
 * loading image. Tests that need other table rows set Texts before booting, because the tables are
 * read during the boot. Replacing SharedRandom.Source makes the tip draw predictable.
 */
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Framework.Boot;

public class LoadingCanvasTests : BootFixture
{
    LoadingCanvas Canvas => LoadingCanvas.Instance!;

    [Theory]
    [InlineData(0, "Tip: Cards merge in threes.")]
    [InlineData(1, "Tip: Bosses hit hard.")]
    public void Open_shows_the_title_and_the_tip_prefix_followed_by_a_uniformly_drawn_tip(int draw, string tip)
    {
        BootToMain();
        var asked = new List<(int, int)>();
        // Records the requested range as well as steering the draw. A single (0, 2) means one draw
        // over two tips, with the upper bound excluded.
        SharedRandom.Source = (min, max) =>
        {
            asked.Add((min, max));
            return draw;
        };

        Canvas.Open();

        Assert.True(LoadingShown);
        Assert.Equal("Loading...", Canvas.TxtTitle!.text);
        Assert.Equal(tip, Canvas.TxtTip!.text);
        Assert.Equal((0, 2), Assert.Single(asked));
        Canvas.Close();
        Assert.False(LoadingShown);
    }

    [Fact]
    public void Every_row_whose_id_leaves_less_than_100_after_500100_counts_as_a_tip_including_low_ids()
    {
        // The remainder after dividing by 500100 decides: 42 leaves 42 and 1000299 leaves 99, so
        // both are tips. 500200 leaves exactly 100 and is not, and neither is the prefix row
        // 600101.
        Texts["Language"] = """
            [{"ItemId": 600101, "English": "Tip: "}, {"ItemId": 42, "English": "low id"},
             {"ItemId": 1000299, "English": "second block"}, {"ItemId": 500200, "English": "not a tip"}]
            """;
        BootToMain();
        var seen = new HashSet<string>();

        for (var draw = 0; draw < 2; draw++)
        {
            // Capped at max - 1 so the index stays in range however many tips the table yields.
            SharedRandom.Source = (_, max) => Math.Min(draw, max - 1);
            Canvas.Open();
            seen.Add(Canvas.TxtTip!.text);
        }

        Assert.Equal(new[] { "Tip: low id", "Tip: second block" }, seen.OrderBy(s => s));
    }

    [Fact]
    public void Without_any_tip_row_the_prefix_shows_alone_and_the_screen_still_opens()
    {
        // Neither id leaves less than 100, so the tip list is empty and Open has nothing to draw
        // from.
        Texts["Language"] = """[{"ItemId": 600101, "English": "Tip: "}, {"ItemId": 40042, "English": "Loading..."}]""";
        BootToMain();

        Canvas.Open();

        Assert.True(LoadingShown);
        Assert.Equal("Tip: ", Canvas.TxtTip!.text);
    }

    [Fact]
    public void The_loading_image_shows_white_at_the_given_alpha_and_hides_again()
    {
        BootToMain();

        Canvas.OpenLoading(0.25f);
        Assert.True(Canvas.Image!.gameObject.activeSelf);
        Assert.Equal(new Vendrix.Engine.Mathematics.Color(1f, 1f, 1f, 0.25f), Canvas.Image.color);

        Canvas.HideLoading();
        Assert.False(Canvas.Image.gameObject.activeSelf);
    }
}
