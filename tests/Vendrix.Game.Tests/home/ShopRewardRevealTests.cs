/*
 * Checks the panel that shows a bought reward over the shop page and grants it on Close. The
 * constructor opens the page through the fixture and collects the analytics events for gained
 * items, so a test can count grants as well as read balances. A reward goes in through
 * ShowRewardPanel of a daily offer or a gold pack, the panel is read from the same cell, and Held
 * sums up gold, diamonds and pieces of card 1. Rewards that cannot be shown take another path,
 * with a log line and no panel.
 */
using Vendrix.Data.Cards;
using Vendrix.Data.Links;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Home;

namespace Vendrix.Game.Tests.Home;

/// <summary>The reward reveal a daily offer or a gold pack opens over the shop page, granted when dismissed.</summary>
public class ShopRewardRevealTests : DealsFixture
{
    readonly WndItemDailyShop block;
    readonly List<(string Name, string Mark, string Amount)> gains = new();

    public ShopRewardRevealTests()
    {
        block = OpenPage();
        DataAnalytics.OnEvent = (name, props) =>
        {
            if (name == "道具获得") gains.Add((props["道具名"], props["途径"], props["数量"]));
        };
    }

    WndItemDiamond2Gold GoldPack => WndAdShop.Instance.GoldItems.First();

    (Func<ChestRewardPanel?> Panel, Action<RewardData> Show) Cell(string cell) => cell == "deal"
        ? (() => block.goods[0].ChestRewardPanel, block.goods[0].ShowRewardPanel)
        : (() => GoldPack.ChestRewardPanel, GoldPack.ShowRewardPanel);

    static string Held() => $"{Profile.Gold} {Profile.Diamond} {CardData.Instance.Get(1).Num}";

    /// <summary>
    /// The parameter is an amount, or for a card its id and pieces: 1_5 adds five pieces of card 1
    /// to the two held, giving 7. For diamonds the part after the underscore has no effect, so 30_9
    /// shows and grants 30.
    /// </summary>
    public static TheoryData<string, RewardType, string, int, long, string, string> Reveals => new()
    {
        // cell, reward, parameter, card shown, amount shown, held after (gold, diamonds, pieces of card 1), mark
        { "deal", RewardType.Gold, "500", 0, 500, "1500 100 2", "金币兑换" },
        { "deal", RewardType.Card, "1_5", 1, 5, "1000 100 7", "金币兑换" },
        { "gold", RewardType.Gold, "1440", 0, 1440, "2440 100 2", "宝石兑换" },
        { "gold", RewardType.Diamond, "30_9", 0, 30, "1000 130 2", "宝石兑换" },
    };

    [Theory, MemberData(nameof(Reveals))]
    public void A_reveal_stands_lowered_at_one_and_a_half_size_over_the_page_and_grants_once_when_dismissed(
        string cell, RewardType type, string param, int card, long amount, string after, string mark)
    {
        Profile.Gold = 1000;
        Profile.Diamond = 100;
        CardData.Instance.AddNum(1, 2);
        Profile.Save();
        CardData.Instance.Save();
        // The panel comes back as a delegate because the cell has none to give until show has run.
        var (panelOf, show) = Cell(cell);

        show(new RewardData { RewardType = (int)type, RewardParam = param });
        Engine.Step();
        var panel = panelOf()!;
        Assert.True(panel.gameObject.activeInHierarchy);
        Assert.Same(WndAdShop.Instance.mono!.Root!.transform, panel.transform.parent);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1.5f), panel.transform.localScale);
        Assert.Equal(new Vector3(0f, -270f, 0f), panel.Root!.transform.localPosition);
        Assert.True(panel.Background!.activeSelf);
        Assert.Equal(((int)type, card, amount), (panel.RewardType, panel.Id, panel.Amount));
        // Showing the reward must leave the balances alone; the grant belongs to the dismissal.
        Assert.Equal("1000 100 2", Held());

        panel.Close();
        // The second Close comes before the engine steps, while the panel may still be there, and
        // must not grant or report again.
        panel.Close();
        Engine.Step();
        Assert.Equal(after, Held());
        Assert.Equal(mark, Assert.Single(gains).Mark);
        // The variable still holds a reference, so the engine object's own truth test is used to
        // see that the panel was destroyed.
        Assert.True(!panel);
        Restart();
        Assert.Equal(after, Held());
    }

    [Fact]
    public void The_next_reveal_after_a_dismissal_is_a_new_panel_and_grants_its_own_reward()
    {
        Profile.Gold = 0;
        var cell = block.goods[1];
        cell.ShowRewardPanel(new RewardData { RewardType = (int)RewardType.Gold, RewardParam = "40" });
        var first = cell.ChestRewardPanel!;
        first.Close();
        Engine.Step();

        cell.ShowRewardPanel(new RewardData { RewardType = (int)RewardType.Gold, RewardParam = "60" });
        var second = cell.ChestRewardPanel!;
        Assert.NotSame(first, second);
        Assert.Equal(60, second.Amount);
        second.Close();
        // 40 from the first panel and 60 from the second make 100. No step lies between the second
        // Close and this check, so the grant happens within Close itself.
        Assert.Equal(100, Profile.Gold);
        // The clone's reveal is its own, not the first cell's.
        Assert.Null(block.goods[0].GetComponentInChildren<ChestRewardPanel>(true));
    }

    /// <summary>
    /// An amount that is empty, not a number or missing after the card id grants nothing. With no
    /// page a readable reward is still paid: two calls of 40 raise 1000 to 1080.
    /// </summary>
    public static TheoryData<RewardType, string, bool, string> CannotReveal => new()
    {
        // reward, parameter, shop page bound, held after (gold, diamonds, pieces of card 1)
        { RewardType.Gold, "", true, "1000 100 0" },
        { RewardType.Gold, "abc", true, "1000 100 0" },
        { RewardType.Card, "1", true, "1000 100 0" },
        // Without the page there is nowhere to show it: each of the two is granted.
        { RewardType.Gold, "40", false, "1080 100 0" },
    };

    [Theory, MemberData(nameof(CannotReveal))]
    public void A_reward_that_cannot_be_revealed_is_logged_once_and_granted_as_it_stands(RewardType type, string param, bool page, string after)
    {
        Profile.Gold = 1000;
        Profile.Diamond = 100;
        if (!page) WndAdShop.ResetForTests();
        var pack = new WndItemDiamond2Gold(null);
        // Cleared after the setup, so the single line expected below can come from the two calls
        // alone; the second call with the same reward adds no line.
        Log.ClearCapture();

        pack.ShowRewardPanel(new RewardData { RewardType = (int)type, RewardParam = param });
        pack.ShowRewardPanel(new RewardData { RewardType = (int)type, RewardParam = param });
        Engine.Step();

        Assert.Empty(Root.GetComponentsInChildren<ChestRewardPanel>(true));
        Assert.Single(Log.Captured, l => l.Text.StartsWith("the shop's reward ", StringComparison.Ordinal));
        Assert.Equal(after, Held());
    }
}
