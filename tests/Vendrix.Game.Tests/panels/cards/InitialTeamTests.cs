/*
 * Checks how the starting-team picker fills its tiles, how it animates in, and what it does when
 * no unit is cheap enough. The constructor adds two rows to the shared monster list, so a test
 * that changes the list must do it before Open. Open places the template and calls OnOpen, and the
 * tests then read the view's tiles, grid and button directly, stepping the engine where time
 * matters.
 */
using Vendrix.Assets.Templates.Cards;
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Mathematics;
using Vendrix.Panels;

namespace Vendrix.Game.Tests.Panels.Cards;

/// <summary>The starting-team picker on its template, over the card fixture's rows plus a price-2 and a price-0 unit.</summary>
public sealed class InitialTeamTests : CardFixture
{
    /// <summary>
    /// These two are row IDs, not prices: unit 4 costs 2 and unit 5 costs 0.
    /// </summary>
    const int PriceTwo = 4;
    const int PriceZero = 5;

    public InitialTeamTests()
    {
        var rows = RefMonsterList.Instance.refList;
        rows.Add(new MonsterData { ID = PriceTwo, CastCoin = 2, Quality = 2, GroupNum = 1, Skills = "" });
        rows.Add(new MonsterData { ID = PriceZero, CastCoin = 0, Quality = 1, GroupNum = 1, Skills = "" });
        LoadLanguage((InitialTeam.CloseText, "Fight!"));
    }

    InitialTeam Open()
    {
        var view = Place(InitialTeamTemplate.Path).GetComponent<InitialTeam>()!;
        view.OnOpen();
        return view;
    }

    [Fact]
    public void The_tiles_offer_only_price_one_and_two_rows_at_star_one_and_the_players_level()
    {
        // Owning unit 3 at level 4 tells the two cheap units apart: unit 3 must show level 4,
        // while unit 4 is not owned and shows 0.
        Own(3, 4, 0);
        var view = Open();
        var offered = new HashSet<int>();
        // One fill may miss a unit, so thirty fills are gathered before the set of offered ids is
        // compared.
        for (var i = 0; i < 30; i++)
        {
            view.FillData();
            foreach (var item in view.items)
            {
                var card = item.Unit!;
                offered.Add(card.Id);
                Assert.Equal(1, card.Star);
                Assert.Equal(CardType.Monster, card.CardType);
                Assert.Equal(card.Id == 3 ? 4 : 0, card.Level);
            }
        }
        // Units 1 and 2 cost 3 and 4, unit 5 nothing: none of them is ever offered; both cheap ones are.
        Assert.Equal(new[] { 3, PriceTwo }, offered.OrderBy(id => id));
        Assert.Equal(InitialTeamTemplate.Tiles, view.items.Count);
    }

    [Fact]
    public void The_tiles_grow_in_after_half_a_second_and_the_fight_button_shows_when_they_are_full_size()
    {
        var view = Open();
        var grid = view.transGrid!;
        Assert.Equal(Vector3.zero, grid.localScale);
        Assert.False(view.btnClose!.activeSelf);
        Assert.Equal("Fight!", view.txtClose!.text);

        // The steps add up to 0.45, 0.65 and 0.85 seconds: still hidden, part grown, then full
        // size. The middle range reaches 1.2 so that a scale slightly above 1 on the way also
        // passes.
        Engine.StepSeconds(0.45f);
        Assert.Equal(0f, grid.localScale.x);
        Engine.StepSeconds(0.2f);
        Assert.InRange(grid.localScale.x, 0.01f, 1.2f);
        Assert.False(view.btnClose.activeSelf);
        Engine.StepSeconds(0.2f);
        Assert.Equal(Vector3.one, grid.localScale);
        Assert.True(view.btnClose.activeSelf);
    }

    [Fact]
    public void With_no_cheap_row_the_picker_logs_and_offers_nothing()
    {
        // This takes out unit 3 as well as the added unit 4, and has to come before Open because
        // the tiles are filled on opening.
        RefMonsterList.Instance.refList.RemoveAll(r => r.CastCoin is 1 or 2);
        Vendrix.Engine.Core.Log.ClearCapture();

        var view = Open();

        Assert.True(Vendrix.Engine.Core.Log.Contains("no unit row of price 1 or 2"));
        Assert.All(view.items, item => Assert.Null(item.Unit));
    }
}
