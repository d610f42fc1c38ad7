/*
 * Drives the collection page through OnOpen, the RefreshCard and ON_UPGRADE_CARD messages and
 * clicks on the sort button. Opening and RefreshCard rebuild the page: cards are sorted, and
 * pooled tiles go to the active grid if owned or to the second grid if not. An upgrade message
 * redraws a single tile instead. Tests therefore set ownership with Own before the call that
 * should notice it, and compare the resulting ids as comma-separated text. The test tables give
 * nine listed cards.
 */
using Vendrix.Data.Cards;
using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Home;
using Vendrix.Panels;
using Vendrix.UI.Guide;

namespace Vendrix.Game.Tests.Home;

/// <summary>The card collection page: its list and orders, the two grids, the pool, the badge and the upgrade redraw.</summary>
public class CardPageTests : CollectionFixture
{
    readonly WndCardMono view;
    readonly WndCard page;

    public CardPageTests()
    {
        view = CardPage();
        page = WndCard.Instance;
    }

    /// <summary>
    /// Reads the page's own item list, which runs across both grids, whereas Grid below reads what
    /// stands in the scene.
    /// </summary>
    static string Order() => Ids(WndCard.Instance.Items.Select(i => i.dataId));

    /// <summary>
    /// Follows child order and passes over inactive children; an active child must carry a tile
    /// component.
    /// </summary>
    static string Grid(Transform? grid) =>
        Ids(Enumerable.Range(0, grid!.childCount).Select(grid.GetChild).Where(t => t.gameObject.activeSelf).Select(t => t.GetComponent<BaseCardItemUI>()!.dataId));

    [Fact]
    public void The_list_holds_collectable_units_in_table_order_then_skill_cards_and_nothing_else()
    {
        page.sortType = CardSortType.Quality;
        page.OnOpen();
        // Quality order sorts by quality then id: the set is what matters here.
        Assert.Equal("1,2,4,5,10001,10002,10003,10004,10006", Ids(page.AllDatas.Select(c => c.ID).OrderBy(i => i)));
    }

    // owned (id:level), order, expected tile order
    public static TheoryData<string, CardSortType, string> Orders => new()
    {
        // Equal levels fall to the id whatever the quality; higher levels first; unowned (0) last.
        { "5:2,1:2,10001:3", CardSortType.Level, "10001,1,5,2,4,10002,10003,10004,10006" },
        { "2:1,4:1", CardSortType.Level, "2,4,1,5,10001,10002,10003,10004,10006" },
        // Quality order ignores levels: higher quality first, then id.
        { "1:4,10004:1", CardSortType.Quality, "5,10004,2,10002,1,4,10001,10003,10006" },
    };

    /// <summary>
    /// In the quality row, an id lower than the one before it can only mean a lower quality, as
    /// ties run upwards. So the expected text drops to a new quality at 2 and again at 1, and the
    /// owned levels play no part.
    /// </summary>
    [Theory, MemberData(nameof(Orders))]
    public void Level_order_reads_collection_levels_and_quality_order_qualities_ties_by_lower_id(string owned, CardSortType order, string expected)
    {
        foreach (var pair in owned.Split(','))
        {
            var parts = pair.Split(':');
            Own(int.Parse(parts[0]), int.Parse(parts[1]), 0);
        }
        // The order has to be set before opening, because OnOpen does the sorting.
        page.sortType = order;
        page.OnOpen();
        Assert.Equal(expected, Order());
        Assert.Equal(order == CardSortType.Level ? "Level" : "Quality", view.txtSort!.text);
    }

    [Fact]
    public void Owned_cards_fill_the_first_grid_the_rest_the_greyed_second_and_nothing_is_stored_for_them()
    {
        Own(4, 2, 0);
        Own(10002, 1, 0);
        CardData.Instance.Save();
        var stored = Stored("CardData");
        page.OnOpen();

        // Both grids follow level order: level 2 before level 1 here, and by id among the unowned
        // cards, which all count as level 0.
        Assert.Equal("4,10002", Grid(view.gridActive));
        Assert.Equal("1,2,5,10001,10003,10004,10006", Grid(view.gridDeactive));
        // Drawing the seven unowned tiles must not add entries for them to the collection.
        Assert.Equal(2, CardData.Instance.Data.Count);
        Assert.Equal(stored, Stored("CardData"));
        // The title's space is a non-breaking one, so an ordinary space would fail the comparison.
        Assert.Equal("Card\u00A0collection", view.txtTitle!.text);
        Assert.False(view.itemCard!.gameObject.activeSelf);
    }

    [Fact]
    public void The_badge_counts_cards_with_the_pieces_for_their_next_level_and_is_empty_for_none()
    {
        // Opened while nothing is owned, which gives the first, empty badge; each of the two
        // broadcasts then adds one more.
        page.OnOpen();
        Own(1, 1, 2);
        Own(2, 1, 9);
        Own(10001, 2, 4);
        // One piece is too few, so this card is left out. The badge counts cards, not pieces: the
        // 9 pieces of card 2 still add just one.
        Own(4, 1, 1);
        Messenger.Broadcast(MessengerEvent.RefreshCard);
        CardData.Instance.Data.Clear();
        Messenger.Broadcast(MessengerEvent.RefreshCard);

        Assert.Equal(new[] { "", "3", "" }, Badges);
    }

    [Fact]
    public void An_upgrade_redraws_its_one_tile_where_it_stands_without_resorting_or_changing_grid()
    {
        // At opening, card 4 (level 2) stands before card 1 (level 1). Raising card 1 to 3 would
        // reverse them in a re-sort, so an unchanged order proves that none took place.
        Own(1, 1, 3);
        Own(4, 2, 0);
        page.OnOpen();
        var before = Order();
        var tile = page.Items.First(i => i.dataId == 1);
        var index = tile.transform.GetSiblingIndex();
        Own(1, 3, 0);
        Own(2, 1, 0);

        Messenger<int>.Broadcast(MessengerEvent.ON_UPGRADE_CARD, 1);

        Assert.Equal(before, Order());
        // The tile object itself must be kept, not merely replaced by another with the same id.
        Assert.Same(tile, page.Items.First(i => i.dataId == 1));
        Assert.Equal(index, tile.transform.GetSiblingIndex());
        Assert.Equal("Lv.3", tile.txtLv!.text);
        // Card 2 became owned meanwhile: it stays in the not-owned grid until the next rebuild.
        Assert.Contains("2", Grid(view.gridDeactive).Split(','));
        Messenger.Broadcast(MessengerEvent.RefreshCard);
        // The rebuild catches up with both changes: levels 3, 2 and 1 put the cards in the order
        // 1, 4, 2.
        Assert.Equal("1,4,2", Grid(view.gridActive));
    }

    [Fact]
    public void Rebuilds_and_sort_clicks_take_every_tile_back_from_the_pool_and_make_none()
    {
        page.OnOpen();
        // Inactive tiles are included, so those resting in the pool under the root are counted as
        // well as the shown ones.
        var made = Root.GetComponentsInChildren<BaseCardItemUI>(true).Length;
        for (var i = 0; i < 3; i++) Messenger.Broadcast(MessengerEvent.RefreshCard);
        page.SortOnClick();
        page.SortOnClick();

        Assert.Equal(9, made);
        // A rebuild that created tiles instead of reusing them would raise this total, even if the
        // page still listed nine.
        Assert.Equal(made, Root.GetComponentsInChildren<BaseCardItemUI>(true).Length);
        Assert.Equal(9, page.Items.Count);
    }

    // Rebuilds between two frames: one, or two that hand the grid the very tiles of its last layout in the same order.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void After_rebuilds_within_one_frame_every_tile_stands_in_its_own_grid_cell(int rebuilds)
    {
        // Four owned cards leave five unowned ones, so both grids hold several tiles whose places
        // can be compared.
        foreach (var id in new[] { 1, 2, 4, 5 }) Own(id, 1, 0);
        page.OnOpen();
        // Lets the first layout settle, so the rebuilds start from tiles that already have
        // positions.
        Engine.Step(2);
        for (var i = 0; i < rebuilds; i++) Messenger.Broadcast(MessengerEvent.RefreshCard);
        Engine.Step(2);

        foreach (var grid in new[] { view.gridActive!, view.gridDeactive! })
        {
            var places = Enumerable.Range(0, grid.childCount).Select(grid.GetChild).Where(t => t.gameObject.activeSelf)
                .Select(t => ((RectTransform)t).anchoredPosition).ToList();
            // With one tile or none, the distinct check below would pass without testing anything.
            Assert.True(places.Count > 1);
            // Tiles left without a fresh layout would lie on top of each other and share a
            // position.
            Assert.Equal(places.Count, places.Distinct().Count());
        }
    }

    [Fact]
    public void The_upgrade_tutorial_marks_exactly_the_tiles_that_can_upgrade_and_follows_an_upgrade()
    {
        // Gold is ample, so the pieces decide: card 1 has 3 where 2 are needed and is marked,
        // while card 4 with 2 isn't.
        PlayerData.Instance.Gold = 1000;
        Own(1, 1, 3);
        Own(4, 1, 2);
        page.OnOpen();
        Assert.Single(GuideFlag.FindGuideFlag(WndCard.UpgradeGuide, 1));
        Assert.Empty(GuideFlag.FindGuideFlag(WndCard.UpgradeGuide, 4));

        // At level 2 with no pieces left the card can't go further; the message and one frame must
        // take its mark away.
        Own(1, 2, 0);
        Messenger<int>.Broadcast(MessengerEvent.ON_UPGRADE_CARD, 1);
        Engine.Step();
        Assert.Empty(GuideFlag.FindGuideFlag(WndCard.UpgradeGuide, 1));
    }

    [Fact]
    public void A_tap_on_a_tile_opens_the_card_pop_up_with_its_information_button_only()
    {
        page.OnOpen();
        Engine.Step(6);
        // Nothing is owned in this test, so the tapped tile comes from the second grid: greyed
        // tiles react to taps too.
        var tile = page.Items.First(i => i.dataId == 10004);
        Click(tile.click!.transform);

        var pop = ClickCardPopPanel.Shared!;
        Assert.True(pop.gameObject.activeSelf);
        Assert.Equal((10004, true), (pop.cardId, pop.onlyInfoBtn));
    }

    [Fact]
    public void A_stored_card_without_a_row_is_not_listed_and_breaks_nothing()
    {
        // Without a table row the id can't be drawn; at level 3 it would otherwise lead the level
        // order.
        Own(777, 3, 5);
        page.OnOpen();
        Assert.DoesNotContain(page.Items, i => i.dataId == 777);
        Assert.Equal(9, page.Items.Count);
    }

    [Fact]
    public void A_tile_template_without_its_tile_leaves_both_grids_empty_said_once_and_throws_nothing()
    {
        // The template is replaced before opening, when the page first needs tiles, by an object
        // that has no tile component.
        Vendrix.Engine.Assets.Resources.Register(WndCard.TileTemplate, new GameObject("NotATile"));
        Log.ClearCapture();
        page.OnOpen();
        Messenger.Broadcast(MessengerEvent.RefreshCard);
        page.SortOnClick();

        Assert.Empty(page.Items);
        Assert.Equal(0, view.gridActive!.childCount + view.gridDeactive!.childCount);
        // Opening, refreshing and sorting each meet the bad template, but only one error may be
        // logged. Each still posts its empty badge, hence three below.
        Assert.Single(Log.Captured, l => l.Level == LogLevel.Error && l.Text.Contains(WndCard.TileTemplate, StringComparison.Ordinal));
        Assert.Equal(new[] { "", "", "" }, Badges);
    }

    [Fact]
    public void The_large_card_counts_as_visible_while_any_corner_is_strictly_inside_the_camera_and_shows_its_model_root_so()
    {
        var camera = new GameObject("UiCamera").AddComponent<Vendrix.Engine.Rendering.Camera>();
        camera.orthographic = true;
        // The two sets differ in their third corner alone: (0, 4) lies near the view's centre,
        // (-100, 0) far outside. One corner in view is therefore enough to make the card visible.
        var inside = new[] { new Vector3(100f, 0f, 5f), new Vector3(100f, 100f, 5f), new Vector3(0f, 4f, 5f), new Vector3(100f, -100f, 5f) };
        var outside = new[] { new Vector3(100f, 0f, 5f), new Vector3(100f, 100f, 5f), new Vector3(-100f, 0f, 5f), new Vector3(100f, -100f, 5f) };
        Assert.True(WndItemCard.IsVisible(camera, inside));
        Assert.False(WndItemCard.IsVisible(camera, outside));

        // A view as large as the canvas: the card's corners lie inside it until the card moves far off.
        camera.orthographicSize = 2000f;
        camera.gameObject.tag = "UI";
        var card = view.itemCard!;
        // The test supplies its own model root, so its active flag can be watched without loading
        // a model.
        card.goModelRoot = new GameObject("ModelRoot").transform;
        card.goModelRoot.SetParent(card.transform, false);
        card.gameObject.SetActive(true);
        card.transform.position = new Vector3(0f, 0f, 5f);
        Engine.Step();
        // Read before the card moves, because the next step sets the flag anew.
        var shownNear = card.goModelRoot.gameObject.activeSelf;
        // 100000 is far beyond the view even at size 2000, so the following frame must hide the
        // model root.
        card.transform.position = new Vector3(100000f, 0f, 5f);
        Engine.Step();
        Assert.Equal((true, false), (shownNear, card.goModelRoot.gameObject.activeSelf));
    }
}
