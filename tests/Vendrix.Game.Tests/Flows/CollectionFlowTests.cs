/*
 * Plays the card and spell pages with taps and drags on a save that Prepare writes in a first,
 * separate start. GoTo closes the deck and switches to a page by its tab index, after which each
 * test works on the live page objects. Results are checked in the stored text as well as on the
 * screen, and the spell test boots once more to see its slots come back. The device clock is
 * replaced before the first boot and put back in the finally block, because it is shared by the
 * whole process.
 */
using Vendrix.Data.Cards;
using Vendrix.Data.Profile;
using Vendrix.Data.Skills;
using Vendrix.Engine.Core;
using Vendrix.Engine.Storage;
using Vendrix.Engine.Time;
using Vendrix.Framework;
using Vendrix.Home;
using Vendrix.Panels;
using Vendrix.UI.Pager;
using Vendrix.DevTools.Road;

namespace Vendrix.Game.Tests.Flows;

/// <summary>
/// The collection screens played through the window on a prepared save (unit 1 with copies to spare, gold for the
/// upgrade), on a clock that passes local midnight during the flow: nothing here is daily.
/// </summary>
public class CollectionFlowTests : GameTestBase
{
    /// <summary>
    /// A custom zone with a fixed offset of 8 hours and no daylight saving, so the local time does
    /// not depend on the machine: 15:59:40 UTC is 23:59:40 here.
    /// </summary>
    static readonly TimeZoneInfo East8 = TimeZoneInfo.CreateCustomTimeZone("east8", TimeSpan.FromHours(8), "east8", "east8");

    // 23:59:40 local: the flow runs into the next day.
    static ManualClock BeforeMidnight() => new(new DateTime(2024, 3, 10, 15, 59, 40, DateTimeKind.Utc), East8);

    /// <summary>
    /// The game is disposed before this returns, so the caller can boot on the same folder and read
    /// the prepared values from the store.
    /// </summary>
    static void Prepare(string dir)
    {
        using var game = GameDriver.Boot(dataDir: dir);
        game.WaitForScene("Main");
        game.Step(3);
        // Card and profile are written in one batch, as the upgrade needs both the copies and the
        // gold.
        Prefs.Batch(() =>
        {
            var card = CardData.Instance.Get(1);
            card.Num = 10;
            CardData.Instance.Save();
            PlayerData.Instance.Gold = 1000;
            PlayerData.Instance.Save();
        });
    }

    static void GoTo(GameDriver game, int page)
    {
        // The deck is closed first and given 20 steps, so that the tap reaches the tab button
        // below.
        HomePage.CloseDeck();
        game.Step(20);
        game.Tap(ScrollPanel.instance!.lstBtn[page].gameObject);
        game.StepUntil(() => ScrollPanel.instance!.listener!.CurIndex == page, "page " + page, 120);
        game.Step(40);
    }

    static string Dir() => Path.Combine(Path.GetTempPath(), "vendrix-collection-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void Cards_tab_tile_info_and_upgrade_save_the_level_copies_and_gold_and_redraw_the_tile_in_place()
    {
        var dir = Dir();
        var clock = BeforeMidnight();
        DeviceClock.Use(clock);
        try
        {
            Prepare(dir);
            using var game = GameDriver.Boot(dataDir: dir);
            game.WaitForScene("Main");
            var badges = new List<string>();
            // Collects each badge text sent from here on; the last entry is compared after the
            // upgrade.
            Messenger<string>.AddListener(MessengerEvent.RefreshRedDot_Card, badges.Add);
            GoTo(game, 1);
            var page = WndCard.Instance;
            var tile = page.Items.First(i => i.dataId == 1);
            var index = page.Items.IndexOf(tile);
            // List index and sibling index are both noted, to show later that the tile was redrawn
            // in place and not moved or replaced.
            var sibling = tile.transform.GetSiblingIndex();
            Assert.True(tile.CheckUpgrade());

            game.Tap(tile.click!);
            var pop = ClickCardPopPanel.Shared!;
            game.StepUntil(() => pop.gameObject.activeSelf, "the card pop-up", 60);
            game.Step(20);
            // Adding 30 seconds to 23:59:40 gives 00:00:10, so the upgrade itself happens on the
            // next local day.
            clock.UtcNow += TimeSpan.FromSeconds(30);
            game.Tap(pop.InfoBtn!);
            game.StepUntil(() => WndCardDetail.Instance.IsShow, "the card window", 60);
            game.Step(40);
            game.Tap(WndCardDetail.Instance.mono!.btnUpgrade!);
            game.Step(10);

            // Going to level 2 uses 2 of the 10 copies and 100 of the 1000 gold, which leaves 8
            // and 900.
            Assert.Contains("{\"Id\":1,\"Lv\":2,\"Num\":8}", Prefs.GetString("CardData"));
            Assert.Contains("\"Gold\":900", Prefs.GetString("PlayerData"));
            Assert.Same(tile, page.Items[index]);
            Assert.Equal(sibling, tile.transform.GetSiblingIndex());
            Assert.Equal(2, tile.curReallyLv);
            // Unit 1 still has copies for the next level: the badge keeps counting it.
            var count = page.Items.Count(i => i.CheckUpgrade());
            // The badge carries the number of upgradable tiles, but an empty text and not "0" when
            // there are none.
            Assert.Equal(count == 0 ? "" : count.ToString(), badges[^1]);
        }
        finally
        {
            DeviceClock.Use(null);
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Spells_tab_select_use_and_drag_onto_slot_2_saves_it_a_tap_swaps_it_back_and_a_second_start_keeps_the_slots()
    {
        var dir = Dir();
        DeviceClock.Use(BeforeMidnight());
        try
        {
            Prepare(dir);
            int first, second;
            using (var game = GameDriver.Boot(dataDir: dir))
            {
                game.WaitForScene("Main");
                GoTo(game, 3);
                var page = WndSkill.Instance;
                var view = page.mono!;
                var item = page.ItemsActive.First(i => i.gameObject.activeSelf);
                first = item.Data!.ID;
                game.Tap(item.gameObject);
                game.Tap(view.btnUse!);
                Assert.True(view.IsSelecting);
                // Slot index 1 is the second of three slots, so the saved list must read 0, the
                // spell id, 0.
                game.Drag(RoadTargets.Centre(view.skillItemSelected!.transform), RoadTargets.Centre(view.itemSlots[1].transform));
                game.Step(5);

                Assert.Equal(first, PlayerSkill.Instance.Used[1]);
                Assert.Contains("\"Used\":[0," + first + ",0]", Prefs.GetString("PlayerSkill"));
                // A spell placed in a slot leaves the list of available ones.
                Assert.DoesNotContain(page.ItemsActive, i => i.gameObject.activeSelf && i.Data!.ID == first);

                var other = page.ItemsActive.First(i => i.gameObject.activeSelf);
                second = other.Data!.ID;
                game.Tap(other.gameObject);
                game.Tap(view.btnUse!);
                // The slot is already taken, so this tap replaces the first spell, which must then
                // return to the list.
                game.Tap(view.itemSlots[1].gameObject);
                game.Step(5);
                Assert.Equal("0," + second + ",0", string.Join(",", PlayerSkill.Instance.Used));
                Assert.Contains(page.ItemsActive, i => i.gameObject.activeSelf && i.Data!.ID == first);
            }
            using (var game = GameDriver.Boot(dataDir: dir))
            {
                game.WaitForScene("Main");
                game.Step(5);
                var view = WndSkill.Instance.mono!;
                // The slots are compared as drawn and without visiting the page, so the saved
                // spells must be shown by the start itself.
                Assert.Equal("0," + second + ",0", string.Join(",", view.itemSlots.Select(s => s.ShownId)));
            }
        }
        finally
        {
            DeviceClock.Use(null);
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
