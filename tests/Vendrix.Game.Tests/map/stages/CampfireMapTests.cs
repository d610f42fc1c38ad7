/*
 * Follows the hot spring from the tap to the campfire and on to the army overview on the home
 * page. The constructor prepares four cards, the home page and a map with the spring one step from
 * the hero; ReachTheCampfire then brings each test to the open window. Healing leaves the overview
 * open until it is closed, while upgrading closes it by itself after the effect. In both cases the
 * map stays banned until the overview is gone, and the run is saved before that.
 */
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Storage;
using Vendrix.Engine.UI;
using Vendrix.Game.Tests.Map;
using Vendrix.Home;
using Vendrix.Map;
using Vendrix.Panels;

namespace Vendrix.Game.Tests.Map.Stages;

/// <summary>The map's hot spring opening the campfire, whose choices go through the home page's army overview.</summary>
public sealed class CampfireMapTests : MapSceneFixture
{
    static readonly Vector2Int Spring = new(1, 0);
    /// <summary>
    /// Together these cards cover the cases the choices must tell apart: a hurt grid card that can
    /// be upgraded, a grid card already at star 3, a hurt monster in the bag and a skill card that
    /// is never healed.
    /// </summary>
    readonly FightUnit onGrid;
    readonly FightUnit topStar;
    readonly FightUnit inBag;
    readonly FightUnit skill;

    public CampfireMapTests()
    {
        // Registers the templates found in the game's assembly, which the windows and panels
        // opened later are built from.
        AssetCatalog.Scan(typeof(GameEntry).Assembly);
        RefMonsterList.Instance.refList[0].ResName = "Wolf";
        var home = new GameObject("WndNewMain", typeof(RectTransform));
        // The overview is reached through the home page's component, so the page has to be in
        // place before a campfire choice is made.
        WndNewMain.Instance.mono = home.AddComponent<WndNewMainMono>();
        var id = RefMonsterList.Instance.refList[0].ID;
        var other = RefMonsterList.Instance.refList[1].ID;
        onGrid = new FightUnit(id, 1, 1, CardType.Monster) { Pos = 0, HPs = new List<float> { 1f } };
        topStar = new FightUnit(other, 3, 1, CardType.Monster) { Pos = 1 };
        inBag = new FightUnit(id, 2, 1, CardType.Monster) { HPs = new List<float> { 2f } };
        skill = new FightUnit(id, 1, 1, CardType.Skill) { HPs = new List<float> { 3f } };
        var run = FightData.Instance;
        run.Units.AddRange(new[] { onGrid, topStar });
        run.UnitBag.AddRange(new[] { inBag, skill });

        var map = Picture("...");
        map.AddData(MapElemType.MapElemEventData, Spring, (int)MapElemEventType.MapElemEventHotSpring, 0, 0, 0);
        Build(map, new Vector2Int(0, 0));
    }

    static AllAliveCardPanel Overview => WndNewMainMono.Panels!.AllAliveCardPanel!;

    /// <summary>
    /// Shared first half of both tests. It also asserts that the map is banned, so the later check
    /// that the ban is lifted means something.
    /// </summary>
    void ReachTheCampfire()
    {
        var spring = (MapElemEventMono)Map.GetItem(Spring)!.GetItem(MapElemType.MapElemEventData)!;
        spring.ExcuteByMouseDown();
        Engine.StepSeconds(4f);
        Assert.True(WndFire.Instance.IsShow);
        Assert.True(GameControl.Instance.BanMapOperating);
    }

    /// <summary>
    /// Reads what is in storage at this moment, so it can show that a save came before the overview
    /// closed. With nothing stored, the default yields a run without the expected cards and Single
    /// throws.
    /// </summary>
    static FightData Saved() => RecordJson.FromJson<FightData>(Prefs.GetString(FightData.Key, "{}"));

    [Fact]
    public void The_heal_refills_the_army_in_the_open_overview_and_the_map_answers_once_it_closes()
    {
        // Full health comes from new cards with the same id, star and level. The bag card needs
        // its own reference because it has star 2.
        var full = new FightUnit(onGrid.Id, 1, 1, CardType.Monster).HPs;
        var bagFull = new FightUnit(inBag.Id, 2, 1, CardType.Monster).HPs;
        var day = FightData.Instance.Day;
        ReachTheCampfire();

        WndFire.Instance.Invoke_Btn1();
        Assert.False(WndFire.Instance.IsShow);
        Assert.True(Overview.gameObject.activeSelf);
        Engine.StepSeconds(1f);

        Assert.Equal(full, onGrid.HPs);
        Assert.Equal(bagFull, inBag.HPs);
        Assert.Equal(new List<float> { 3f }, skill.HPs);
        // The cards the overview shows are the healed ones, and the heal is already on disk.
        Assert.Contains(Overview.items, i => i.Unit == onGrid);
        Assert.Equal(full, Saved().Units.Single(u => u.uid == onGrid.uid).HPs);
        Assert.Equal(new List<float> { 3f }, Saved().UnitBag.Single(u => u.uid == skill.uid).HPs);
        Assert.Equal(day, FightData.Instance.Day);
        // The heal is finished and saved, but the open overview still holds the map.
        Assert.True(GameControl.Instance.BanMapOperating);

        // Closes with no fade time and no callback; the two steps that follow let the close reach
        // the map flow.
        Overview.OnClose(0f, null);
        Engine.Step(2);
        Assert.False(GameControl.Instance.BanMapOperating);
        Assert.Equal(Spring, MapRoleData.Instance.RolePos);
    }

    [Fact]
    public void The_map_upgrade_picks_a_grid_card_below_star_three_and_saves_it_without_moving_the_day()
    {
        var day = FightData.Instance.Day;
        ReachTheCampfire();

        WndFire.Instance.Invoke_Btn2();
        Assert.False(WndFire.Instance.IsShow);
        var overview = Overview;
        Assert.True(overview.gameObject.activeSelf);
        // Of the four cards only one qualifies: the other grid card is already at star 3, and the
        // two in the bag are not offered.
        Assert.Equal(new[] { onGrid }, overview.items.Select(i => i.Unit));
        Assert.True(overview.shakeItem);

        var item = overview.items.Single();
        // The star rises and is saved within the click, before the effect has played, so leaving
        // during the effect would not lose the upgrade.
        item.OnClick(item);
        Assert.Equal(2, onGrid.Star);
        Assert.Equal(2, Saved().Units.Single(u => u.uid == onGrid.uid).Star);
        // A second tap while the effect plays does not upgrade again.
        item.OnClick(item);
        // Time for the effect to end and the overview to close without a call from the test.
        Engine.StepSeconds(1.5f);

        Assert.Equal(2, onGrid.Star);
        Assert.Equal(3, topStar.Star);
        Assert.Equal(2, inBag.Star);
        Assert.Equal(day, FightData.Instance.Day);
        Assert.False(overview.gameObject.activeSelf);
        Assert.False(GameControl.Instance.BanMapOperating);
        Assert.Equal(Spring, MapRoleData.Instance.RolePos);
    }
}
