/*
 * Drives the outcome that sells a card, from the trigger to the payment. Sacrifice starts it with
 * a counting callback, the panel opens on the installed home page, and a click on a card picks it.
 * Completion and payment are separate moments: the callback runs with the click, the gold arrives
 * only after the panel is gone.
 */
using Vendrix.Battle;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Game.Tests.Panels.Cards;
using Vendrix.Home;
using Vendrix.Map;

namespace Vendrix.Game.Tests.Map.Points;

/// <summary>The sacrifice outcome on the home page's army panel: the pick, the effect's timings and the reward after the fade.</summary>
public sealed class SacrificeTests : CardFixture
{
    const int SellOutcome = 7;

    /// <summary>
    /// The panel belongs to the home page, so the page must exist before the outcome is triggered.
    /// </summary>
    public SacrificeTests()
    {
        HomePageView.Install(Root);
    }

    /// <summary>
    /// Counts completions, so a second call would show up as 2. The test framework makes a new
    /// instance for each test, so it starts at zero.
    /// </summary>
    int completed;

    void Sacrifice()
    {
        var row = new MapPointConfigData { Id = 1, MapPointId = SellOutcome, Desc = "Pick a card", DescEnglish = "Pick a card" };
        MapControl.Instance.TriggerByMapPointId(row, 1, new Vector2Int(0, 0), () => completed++, 0);
    }

    [Fact]
    public void The_clicked_card_leaves_at_once_and_its_gold_comes_after_the_effect_and_the_fade()
    {
        var golem = Card(2, 2, uid: 7);
        FightData.Instance.Units.Add(golem);
        FightData.Instance.Units.Add(Card(1, 1, uid: 8));
        PlayerData.Instance.Gold = 0;
        Sacrifice();
        Assert.Equal(0, completed);
        Engine.Step();
        var panel = WndNewMainMono.Panels!.AllAliveCardPanel!;
        Assert.True(panel.gameObject.activeSelf);
        // There is no way out without choosing a card while the panel is in this mode.
        Assert.False(panel.CloseBtn!.activeSelf);
        Assert.Equal("Pick a card", panel.TxtOperateTitle!.text);
        Tick(500);

        var item = panel.items.First(i => i.Unit!.uid == 7);
        Click(item.click!.transform);
        // The point is already complete and the card already out of the army, yet nothing has been
        // paid. Code that runs on completion cannot count on the gold.
        Assert.Equal(1, completed);
        Assert.DoesNotContain(golem, FightData.Instance.Units);
        Assert.Equal(0, PlayerData.Instance.Gold);

        // The card widget goes half-way through the effect; the panel fades out after it, and only then pays.
        Tick(550);
        Assert.DoesNotContain(item, panel.items);
        Tick(500);
        // Still unpaid 1050 ticks after the click; the payment falls within the next 600.
        Assert.Equal(0, PlayerData.Instance.Gold);
        Tick(600);
        Assert.False(panel.gameObject.activeSelf);
        // Golem: quality 3, star 2 = 50 x 4 x 3.
        Assert.Equal(600, PlayerData.Instance.Gold);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void With_no_card_to_give_the_point_completes_at_once_and_pays_nothing()
    {
        PlayerData.Instance.Gold = 0;
        // With an empty army the callback runs inside the call itself, with no engine step, so no
        // panel can leave the map waiting.
        Sacrifice();
        Assert.Equal(1, completed);
        Assert.Equal(0, PlayerData.Instance.Gold);
        Assert.False(GameControl.Instance.BanMapOperating);
    }
}
