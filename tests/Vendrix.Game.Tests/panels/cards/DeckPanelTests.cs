/*
 * Drives the deck panel through its real prefab: Open sets the highest chapter, initialises and
 * opens the panel and runs a frame. The deck itself lives in PrepareWarData, and the panel's slots
 * and grid tiles must follow it. A tile leads to the shared pop-up, whose Use and Remove buttons
 * change the deck, and Use on a full deck starts a swap that waits for a tapped slot. Start then
 * copies the deck into FightData and marks it as taken in MapRoleData. The tests compare these
 * records with what the panel shows.
 */
using Vendrix.Battle;
using Vendrix.Data.Cards;
using Vendrix.Data.Tables;
using Vendrix.Framework;
using Vendrix.Engine.Core;
using Vendrix.Engine.Storage;
using Vendrix.Game.Tests.Services.Storage;
using Vendrix.Map;
using Vendrix.Panels;

namespace Vendrix.Game.Tests.Panels.Cards;

/// <summary>The go-to-war deck over the card fixture's collection: slots and locks, sorting, the pop-up, the swap and Start.</summary>
public sealed class DeckPanelTests : CardFixture
{
    /// <summary>
    /// Runs after the fixture constructor has loaded the tables. The levels 2, 3, 2 and 4 decide
    /// the sort orders expected below, and unit 3 is left out so that there is an unowned card.
    /// </summary>
    public DeckPanelTests()
    {
        LoadLanguage((40052, "Chapter {0}"), (800022, "Empty deck"), (800021, "Go now"), (2058, "Level"), (2059, "Quality"));
        Own(1, 2, 0);
        Own(2, 3, 0);
        Own(10001, 2, 0);
        Own(10002, 4, 0);
    }

    SelectGoToWarPanel Open(int maxChapter = 1)
    {
        // Set before the panel opens, because the number of usable slots depends on it.
        MapRoleData.Instance.RoleMaxChapter = maxChapter;
        var panel = Place(SelectGoToWarPanel.Template).GetComponent<SelectGoToWarPanel>()!;
        panel.Init();
        panel.OnOpen();
        Engine.Step();
        return panel;
    }

    /// <summary>
    /// Writes the slots as one string: c and the card id for a filled slot, L and the chapter for a
    /// locked one, e for an empty one. The card is tested first, so a filled slot is never reported
    /// as locked.
    /// </summary>
    static string Slots(SelectGoToWarPanel panel) => string.Join(" ", panel.GoToWarCards!.Items.Select(s =>
        s.cardItem ? "c" + s.cardItem!.dataId : s.Lock!.activeSelf ? "L" + s.LockTxt!.text.Replace("Chapter ", "") : "e"));

    /// <summary>
    /// Chapter n opens n + 2 slots, up to eight: chapter 1 gives three, chapter 3 five, and 9 no
    /// more than 6. A locked slot names its own position minus 2, so the fourth slot opens with
    /// chapter 2.
    /// </summary>
    [Theory]
    [InlineData(1, "e e e L2 L3 L4 L5 L6")]
    [InlineData(3, "e e e e e L4 L5 L6")]
    [InlineData(6, "e e e e e e e e")]
    [InlineData(9, "e e e e e e e e")]
    public void The_usable_slots_follow_the_highest_chapter_and_locks_name_the_chapter_that_opens_them(int chapter, string slots)
    {
        var panel = Open(chapter);
        Assert.Equal(8, panel.GoToWarCards!.Items.Count);
        Assert.Equal("Go now", panel.BtnStart!.GetComponentInChildren<Vendrix.Engine.UI.Text>()!.text);
        Assert.Equal(slots, Slots(panel));
    }

    /// <summary>
    /// By level, 10002 (4) and 2 (3) lead, and 1 ties with 10001 at 2. By quality, 2 ties with
    /// 10002 at 3, then 1 with 10001 at 2. Each tie goes to the lower id.
    /// </summary>
    [Theory]
    [InlineData(CardSortType.Level, new[] { 10002, 2, 1, 10001 })]
    [InlineData(CardSortType.Quality, new[] { 2, 10002, 1, 10001 })]
    public void The_grid_lists_owned_collectable_cards_sorted_with_ties_to_the_lower_id(CardSortType sort, int[] order)
    {
        // Unit 3 is not owned; a collectable-less unit is never a candidate even when owned.
        RefMonsterList.Instance.Get(2)!.CastCoin = 4;
        var panel = Open();
        panel.sortType = sort;
        // Setting sortType alone does not reorder the tiles; the grid is sorted when it is
        // refreshed.
        panel.RefreshGrid();
        Assert.Equal(order, panel.Items.Select(t => t.dataId));
        Assert.All(panel.Items, t => Assert.Equal(panel.gridActive, t.transform.parent));
    }

    [Fact]
    public void A_unit_row_without_a_recruit_price_is_never_a_candidate()
    {
        // Unit 2 is owned, so only the missing price can rule it out. The price is cleared before
        // Open because the candidates are gathered while the panel opens.
        RefMonsterList.Instance.Get(2)!.CastCoin = 0;
        var panel = Open();
        Assert.DoesNotContain(2, panel.Items.Select(t => t.dataId));
    }

    [Fact]
    public void Use_fills_the_lowest_free_slot_and_moves_the_tile_out_of_the_grid_and_remove_brings_it_back()
    {
        var panel = Open();
        var tile = panel.Items.First(t => t.dataId == 2);
        SelectGoToWarPanel.OpenPopFor(tile);
        var pop = ClickCardPopPanel.Shared!;
        Assert.True(pop.UseBtn!.activeSelf);
        Assert.False(pop.RemoveBtn!.activeSelf);
        Click(pop.UseBtn.transform);
        Assert.Equal(new[] { (0, 2) }, PrepareWarData.Instance.PrepareCards.Select(c => (c.Index, c.CardId)));
        Assert.Equal("c2 e e L2 L3 L4 L5 L6", Slots(panel));
        // The grid tile is moved under another parent, not destroyed, so the same reference can be
        // checked again after the card is removed.
        Assert.Equal(panel.PreprareCardsRoot, tile.transform.parent);

        SelectGoToWarPanel.OpenPopFor(panel.GoToWarCards!.Items[0].cardItem!);
        Assert.False(pop.UseBtn.activeSelf);
        Assert.True(pop.RemoveBtn.activeSelf);
        Click(pop.RemoveBtn.transform);
        Assert.Empty(PrepareWarData.Instance.PrepareCards);
        Assert.Equal(panel.gridActive, tile.transform.parent);
        Assert.Equal("e e e L2 L3 L4 L5 L6", Slots(panel));
    }

    [Fact]
    public void Adding_into_the_last_slot_rebuilds_all_eight()
    {
        var panel = Open(6);
        // Fills slots 0 to 6 directly in the record, so that the one AddDataAndSave call below
        // lands in slot 7 and completes the deck.
        for (var i = 0; i < 7; i++) PrepareWarData.Instance.PrepareCards.Add(new PrepareCard { Index = i, CardId = 1 });
        // Copied, because the panel's own list is refilled. The old slot objects must afterwards
        // convert to false, meaning they were destroyed and not reused.
        var before = panel.GoToWarCards!.Items.ToList();
        PrepareWarData.Instance.AddDataAndSave(2);
        Engine.Step();
        Assert.Equal(8, panel.GoToWarCards.Items.Count);
        Assert.All(before, s => Assert.False(s));
        Assert.Equal(2, panel.GoToWarCards.Items[7].cardItem!.dataId);
    }

    [Fact]
    public void A_swap_replaces_exactly_the_tapped_slot_and_the_grid_keeps_one_tile_per_card()
    {
        // Chapter 1 has three usable slots, so these three cards fill the deck in order at 0, 1
        // and 2. Use on card 2 then finds no free slot and starts a swap: the deck stays as it is,
        // the grid stops taking clicks and the three filled slots shake.
        foreach (var id in new[] { 1, 10001, 10002 }) PrepareWarData.Instance.AddDataAndSave(id);
        var panel = Open();
        var tile = panel.Items.First(t => t.dataId == 2);
        SelectGoToWarPanel.OpenPopFor(tile);
        Click(ClickCardPopPanel.Shared!.UseBtn!.transform);
        Assert.Equal(3, PrepareWarData.Instance.PrepareCards.Count);
        Assert.NotNull(panel.swapCopy);
        Assert.False(panel.Actives!.blocksRaycasts);
        Assert.All(panel.GoToWarCards!.Items.Take(3), s => Assert.True(s.shaking));

        Engine.StepSeconds(0.5f);
        // Slot 1 holds 10001. Tapping it must put card 2 there, leave slots 0 and 2 alone and send
        // the tile of 10001 back to the grid.
        Click(panel.GoToWarCards.Items[1].cardItem!.click!.transform);
        Engine.StepSeconds(0.6f);

        Assert.Equal(new[] { (0, 1), (1, 2), (2, 10002) }, PrepareWarData.Instance.PrepareCards.Select(c => (c.Index, c.CardId)).OrderBy(c => c.Index));
        Assert.Null(panel.swapCopy);
        Assert.All(panel.GoToWarCards.Items, s => Assert.False(s.shaking));
        Assert.True(panel.Actives.blocksRaycasts);
        Assert.Equal(2, panel.GoToWarCards.Items[1].cardItem!.dataId);
        Assert.Equal(panel.gridActive, panel.Items.First(t => t.dataId == 10001).transform.parent);
        Assert.Equal(panel.PreprareCardsRoot, tile.transform.parent);
        // Equal counts mean that no card has two tiles; the total of 4 is the owned collection, so
        // none was lost in the swap either.
        Assert.Equal(panel.Items.Select(t => t.dataId).Distinct().Count(), panel.Items.Count);
        Assert.Equal(4, panel.Items.Count);
    }

    [Fact]
    public void Start_with_an_empty_deck_only_says_so()
    {
        // The deck is empty, so Start must leave everything as it was: the deck not marked as
        // taken, the panel open and the run without cards.
        var panel = Open();
        panel.Invoke_Start();
        Assert.False(MapRoleData.Instance.HasPopGoToWarPanel);
        Assert.True(panel.IsOpen);
        Assert.Empty(FightData.Instance.AllUnits);
    }

    [Fact]
    public void Start_puts_each_deck_card_into_the_run_once_at_star_one_and_its_collection_level()
    {
        PrepareWarData.Instance.AddDataAndSave(2);
        PrepareWarData.Instance.AddDataAndSave(10001);
        var panel = Open();
        panel.Invoke_Start();
        Assert.True(MapRoleData.Instance.HasPopGoToWarPanel);
        Assert.False(panel.IsOpen);
        Assert.False(GameControl.Instance.BanMapOperating);
        // Sorted by id so that the order in which the cards entered the run does not matter.
        // Levels 3 and 2 are the collection levels set in the constructor.
        var cards = FightData.Instance.AllUnits.OrderBy(c => c.Id).Select(c => (c.Id, c.Star, c.Level, c.CardType)).ToList();
        Assert.Equal(new[] { (2, 1, 3, CardType.Monster), (10001, 1, 2, CardType.Skill) }, cards);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("FightData")]
    [InlineData("MapRoleData")]
    public void Start_saves_the_run_s_cards_and_the_taken_deck_together_or_neither(string? refused)
    {
        PrepareWarData.Instance.AddDataAndSave(2);
        PrepareWarData.Instance.AddDataAndSave(10001);
        var panel = Open();
        using var disk = DiskPrefsStore.Install();
        // Both records are written once before any refusal is set, so that a refused save leaves
        // an earlier version on disk to read back.
        MapRoleData.Instance.Save();
        FightData.Instance.Save();
        if (refused != null) disk.Refuse(refused);

        panel.Invoke_Start();

        var role = RecordJson.FromJson<MapRoleData>(disk.Saved(MapRoleData.Key)!);
        var run = RecordJson.FromJson<FightData>(disk.Saved(FightData.Key)!);
        // If either record is refused, neither may change on disk: the flag stays unset and the
        // run holds no cards. Without a refusal both are new, with two cards counted over team and
        // bag together.
        var written = refused == null;
        Assert.Equal(written, role.HasPopGoToWarPanel);
        Assert.Equal(written ? 2 : 0, run.Units.Count + run.UnitBag.Count);
    }

    /// <summary>
    /// Owned card 2 gets Use outside the deck and Remove inside it. Info only drops both buttons
    /// and cuts the height by 108.5 with the bottom edge unchanged. Card 3 is not owned, so it gets
    /// neither button, and its bottom edge sits 137 higher at full height.
    /// </summary>
    [Theory]
    [InlineData(2, false, false, true, false, -265.5f, 603.1f)]
    [InlineData(2, true, false, false, true, -265.5f, 603.1f)]
    [InlineData(2, false, true, false, false, -265.5f, 494.6f)]
    [InlineData(3, false, false, false, false, -128.5f, 603.1f)]
    public void The_pop_up_offers_use_or_remove_by_deck_and_ownership(int id, bool inDeck, bool infoOnly, bool use, bool remove, float bottom, float height)
    {
        if (inDeck) PrepareWarData.Instance.AddDataAndSave(id);
        var panel = Open();
        // Placed on its own instead of being taken from the grid, because the grid has no tile for
        // the unowned card 3.
        var tile = Place(SelectGoToWarPanel.TileTemplate).GetComponent<BaseCardItemUI>()!;
        tile.SetData(id, null, null, null, 1f);
        var pop = ClickCardPopPanel.Shared!;
        pop.Open(id, tile.GetComponent<Vendrix.Engine.UI.RectTransform>()!, 356, tile, infoOnly);
        Assert.True(pop.InfoBtn!.activeSelf);
        Assert.Equal(use, pop.UseBtn!.activeSelf);
        Assert.Equal(remove, pop.RemoveBtn!.activeSelf);
        Assert.Equal(bottom, pop.Bac!.offsetMin.y, 3);
        Assert.Equal(height, pop.Bac.sizeDelta.y, 3);
        Assert.Equal(356, tile.GetComponent<CustomDepth>()!.order);
        Assert.NotNull(panel);
    }

    [Fact]
    public void The_pop_up_closes_on_a_later_release_unless_a_guide_runs()
    {
        Open();
        var tile = Place(SelectGoToWarPanel.TileTemplate).GetComponent<BaseCardItemUI>()!;
        tile.SetData(2, null, null, null, 1f);
        var pop = ClickCardPopPanel.Shared!;
        Vendrix.UI.Guide.GuideManager.Instance.SetGuidingForTests(true);
        pop.Open(2, tile.GetComponent<Vendrix.Engine.UI.RectTransform>()!, 356, tile, false);
        // Clicks near the corner of the screen, away from the buttons. While the guide runs this
        // must leave the pop-up open; the same click after the guide ends closes it.
        Input.MoveMouse(new Vendrix.Engine.Mathematics.Vector2(5f, 5f)).ClickButton();
        Engine.Step(3);
        Assert.True(pop.gameObject.activeSelf);
        Vendrix.UI.Guide.GuideManager.Instance.SetGuidingForTests(false);
        Input.ClickButton();
        Engine.Step(3);
        Assert.False(pop.gameObject.activeSelf);
        // Opening gave the tile a CustomDepth with the order passed in; closing has to take it off
        // again.
        Assert.False(tile.GetComponent<CustomDepth>());
    }
}
