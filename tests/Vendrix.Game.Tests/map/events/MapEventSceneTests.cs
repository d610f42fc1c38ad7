/*
 * Plays map events end to end. A test draws a small map with one character per cell, puts events
 * on it, builds the scene with the hero on a start cell, taps an event and lets engine time run.
 * It then checks energy, gold, the hero's position, the map ban and the stored record. Events go
 * onto the record before Build, and random scripts and callback hooks are set before the tap that
 * uses them. Much of what is checked lives in singletons such as PlayerData, FightData and
 * GameControl, so tests set the values they depend on themselves. Windows that wait for a player
 * are driven by calling their button or callback directly.
 */
using Vendrix.Battle;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Game.Tests.Battle;
using Vendrix.Map;

namespace Vendrix.Game.Tests.Map.Events;

public class MapEventSceneTests : MapSceneFixture
{
    public MapEventSceneTests()
    {
        // The expected paths in Looks are made from these names: ResName gives Model_L/Wolf and
        // the fetter's Model gives MapElem/Fetter71. A change here has to be made in that table
        // too.
        RefMonsterList.Instance.refList[0].ResName = "Wolf";
        RefMonsterList.Instance.refList[0].Height = 2f;
        RefFettersConfigList.Instance.refList[0].Model = "Fetter71";
    }

    /// <summary>
    /// Writes the event into the map record, not the scene, so it has to run before Build. The
    /// meaning of p2 depends on the kind: the gold tests pass an amount and the equipment rows pass
    /// 71.
    /// </summary>
    static void AddEvent(MapData map, Vector2Int at, MapElemEventType kind, int p2 = 0)
    {
        map.AddData(MapElemType.MapElemEventData, at, (int)kind, p2, 0, 0);
        if (kind is MapElemEventType.MapElemEventMonster or MapElemEventType.MapElemEventBoss)
        {
            // Fights need a monster group on the grid as well as the event. The cell must exist in
            // the picture, because Find gives null for an unknown index and the next line would
            // throw. Id 101 is the one the encounter window and the battle hand-over are later
            // checked against.
            var grid = map.Grids.Find(g => g.Index == at)!;
            grid.Monster = new BattleMonsterDatas { Index = at };
            grid.Monster.Datas.Add(new BattleMonsterData { Id = 101, Star = 1, Lv = 1 });
        }
    }

    /// <summary>
    /// Reads the view from the built scene, so it works only after Build and only for a cell that
    /// holds an event.
    /// </summary>
    MapElemEventMono EventAt(Vector2Int at) => (MapElemEventMono)Map.GetItem(at)!.GetItem(MapElemType.MapElemEventData)!;

    // kind, path under fog, path once revealed
    public static TheoryData<MapElemEventType, string, string> Looks => new()
    {
        { MapElemEventType.MapElemEventMonster, "", "Model_L/Wolf" },
        { MapElemEventType.MapElemEventBoss, "Model_L/Wolf", "Model_L/Wolf" },
        { MapElemEventType.MapElemEventFriend, "", "MapElem/Map_S_Barracks" },
        { MapElemEventType.MapElemEventRandom, "", "MapElem/MapElemEventRandom" },
        { MapElemEventType.MapElemEventHotSpring, "", "MapElem/MapElemHotSpring" },
        { MapElemEventType.MapElemEventWish, "", "MapElem/MapElemEventWish" },
        { MapElemEventType.MapElemEventChest, "MapElem/Chest_Gray", "MapElem/Chest" },
        { MapElemEventType.MapElemEventGold, "MapElem/MapElemEventGold_Gray", "MapElem/MapElemEventGold" },
        { MapElemEventType.MapElemEventDiamond, "MapElem/MapElemEventDiamond_Gray", "MapElem/MapElemEventDiamond" },
        { MapElemEventType.MapElemEventEnergy, "", "MapElem/MapElemEventEnergy" },
        { MapElemEventType.MapElemEventEquip, "", "MapElem/Fetter71" },
        { MapElemEventType.MapElemEventPort, "MapElem/Map_Port_01", "MapElem/Map_Port_01" },
    };

    [Theory, MemberData(nameof(Looks))]
    public void Fog_shows_bosses_and_ports_greys_pickups_and_hides_the_rest(MapElemEventType kind, string hidden, string shown)
    {
        // Each string is a row and gives y, each character a column and gives x. The same event is
        // placed at (2,0) under fog and at (2,1) in the open, so a single build yields both looks.
        var map = Picture("..#", "...");
        AddEvent(map, new Vector2Int(2, 0), kind, kind == MapElemEventType.MapElemEventEquip ? 71 : 0);
        AddEvent(map, new Vector2Int(2, 1), kind, kind == MapElemEventType.MapElemEventEquip ? 71 : 0);
        Build(map, new Vector2Int(0, 0));
        Assert.Equal(hidden, EventAt(new Vector2Int(2, 0)).GetModelPath());
        Assert.Equal(shown, EventAt(new Vector2Int(2, 1)).GetModelPath());
    }

    [Fact]
    public void A_tap_on_an_unrevealed_event_only_warns_and_never_walks()
    {
        var map = Picture("..#");
        AddEvent(map, new Vector2Int(2, 0), MapElemEventType.MapElemEventGold, 100);
        Build(map, new Vector2Int(0, 0));
        // The engine is not stepped after the tap: the hero must not have started running, and the
        // event must still be on the cell's record.
        EventAt(new Vector2Int(2, 0)).ExcuteByMouseDown();
        Assert.False(Hero.IsRunning());
        Assert.NotNull(Map.GetItem(new Vector2Int(2, 0))!.MapGridData!.Event);
    }

    [Fact]
    public void A_gold_pickup_two_steps_away_costs_two_energy_grants_its_gold_and_is_gone_from_the_record()
    {
        var map = Picture("...", "...");
        AddEvent(map, new Vector2Int(2, 1), MapElemEventType.MapElemEventGold, 100);
        // The hero starts in the event's own row, so (0,1) to (2,1) is two steps and energy falls
        // from 10 to 8.
        Build(map, new Vector2Int(0, 1), energy: 10);
        // Starting from zero makes the final balance equal to the amount granted.
        PlayerData.Instance.Gold = 0;
        EventAt(new Vector2Int(2, 1)).ExcuteByMouseDown();
        Engine.StepSeconds(3f);
        Assert.Equal(8, PlayerData.Instance.Energy);
        // trunc(100 / 5 × row 1 + chapter 1 × 100)
        Assert.Equal(120, PlayerData.Instance.Gold);
        // Looks in the chapter's map data rather than at the scene, since an event removed only
        // from view would come back when the map is built again.
        var saved = ChaptersMapData.Instance.GetMapData(1)!.Grids.Find(g => g.Index == new Vector2Int(2, 1))!;
        Assert.Null(saved.Event);
        Assert.False(GameControl.Instance.BanMapOperating);
    }

    /// <summary>
    /// Both edges of each band are listed: 1 to 30 gives outcome 1, 31 to 60 gives 2, 61 to 90
    /// gives 3 and 91 to 100 gives 4. A comparison that is off by one therefore fails on at least
    /// one row.
    /// </summary>
    public static TheoryData<int, int> Rolls => new()
    {
        { 1, 1 }, { 30, 1 }, { 31, 2 }, { 60, 2 }, { 61, 3 }, { 90, 3 }, { 91, 4 }, { 100, 4 },
    };

    [Theory, MemberData(nameof(Rolls))]
    public void The_monster_roll_splits_at_thirty_sixty_and_ninety(int r, int outcome)
        => Assert.Equal(outcome, MapElemEventMonster.Roll(r).Outcome);

    // Every kind whose flow ends without a player's choice: once it has run, the map answers again. The hot spring
    // waits for the campfire's choice (its own test below).
    public static TheoryData<MapElemEventType> Kinds => new()
    {
        MapElemEventType.MapElemEventFriend, MapElemEventType.MapElemEventRandom,
        MapElemEventType.MapElemEventWish, MapElemEventType.MapElemEventChest, MapElemEventType.MapElemEventGold,
        MapElemEventType.MapElemEventDiamond, MapElemEventType.MapElemEventEnergy, MapElemEventType.MapElemEventEquip,
        MapElemEventType.MapElemEventMonster,
    };

    [Theory, MemberData(nameof(Kinds))]
    public void The_map_ban_is_lifted_once_a_kind_has_run(MapElemEventType kind)
    {
        var map = Picture("...");
        // Equipment needs 71 to find its table row; the other kinds get 5 as a small parameter.
        AddEvent(map, new Vector2Int(1, 0), kind, kind == MapElemEventType.MapElemEventEquip ? 71 : 5);
        Build(map, new Vector2Int(0, 0));
        // A monster rolls gold (40): it then steps onto the cell by itself.
        ScriptedRandom.Install(ScriptedRandom.Index(39, 100));
        // The scripted draw counts from zero, so index 39 of 100 is a roll of 40, which lies in
        // the 31 to 60 band. The script is installed after Build, so draws made while building
        // cannot use it up.
        EventAt(new Vector2Int(1, 0)).ExcuteByMouseDown();
        Engine.StepSeconds(4f);
        Assert.False(GameControl.Instance.BanMapOperating);
    }

    [Fact]
    public void A_hot_spring_opens_the_campfire_whose_heal_refills_and_saves_the_army_and_frees_the_map()
    {
        var map = Picture("...");
        AddEvent(map, new Vector2Int(1, 0), MapElemEventType.MapElemEventHotSpring);
        Build(map, new Vector2Int(0, 0));
        // The window is created from a template looked up by this path, so it must be registered
        // before the tap opens it.
        Vendrix.Engine.Assets.AssetCatalog.RegisterTemplate("Prefab/UI/" + WndFire.Name, Vendrix.Assets.Templates.Stages.WndFireTemplate.Build);
        var run = FightData.Instance;
        var id = RefMonsterList.Instance.refList[0].ID;
        // One card stands on the grid, one monster is in the bag and one skill card is in the bag.
        // The heal must reach the first two and leave the third alone.
        var onGrid = new FightUnit(id, 1, 1, CardType.Monster) { Pos = 0 };
        var inBag = new FightUnit(id, 1, 1, CardType.Monster);
        var skill = new FightUnit(id, 1, 1, CardType.Skill);
        // The three cards get different low values, so an untouched or mixed-up card shows in the
        // result.
        onGrid.HPs = new List<float> { 1f };
        inBag.HPs = new List<float> { 2f };
        skill.HPs = new List<float> { 3f };
        run.Units.Add(onGrid);
        run.UnitBag.AddRange(new[] { inBag, skill });
        // A fresh card of the same id, star and level supplies the full health, so the test does
        // not depend on the numbers in the tables.
        var full = new FightUnit(id, 1, 1, CardType.Monster).HPs;
        var day = run.Day;

        EventAt(new Vector2Int(1, 0)).ExcuteByMouseDown();
        // Enough time for the walk and the window. The flow then stops here with the map banned
        // until a choice is made.
        Engine.StepSeconds(4f);
        Assert.True(WndFire.Instance.IsShow);
        Assert.True(GameControl.Instance.BanMapOperating);

        WndFire.Instance.Invoke_Btn1();
        Engine.StepSeconds(1f);

        Assert.Equal(full, onGrid.HPs);
        Assert.Equal(full, inBag.HPs);
        Assert.Equal(new List<float> { 3f }, skill.HPs);
        Assert.Equal(day, run.Day);
        // Reads the run back from storage to prove that the heal was saved and not only applied in
        // memory. If nothing was saved, the "{}" default holds no unit and Single throws.
        var saved = Vendrix.Engine.Storage.RecordJson.FromJson<FightData>(Vendrix.Engine.Storage.Prefs.GetString(FightData.Key, "{}"));
        Assert.Equal(full, saved.Units.Single().HPs);
        Assert.False(WndFire.Instance.IsShow);
        Assert.False(GameControl.Instance.BanMapOperating);
        // The hero ends on the spring's own cell, although the flow was interrupted by the window.
        Assert.Equal(new Vector2Int(1, 0), MapRoleData.Instance.RolePos);
    }

    [Fact]
    public void A_barracks_saves_the_cell_before_then_steps_on_for_one_more_energy_and_reveals_around()
    {
        var map = Picture("....#");
        AddEvent(map, new Vector2Int(3, 0), MapElemEventType.MapElemEventFriend);
        // The route to (3,0) has three steps and is paid in full, 10 - 3 = 7, while the hero halts
        // at (2,0). Stepping onto the barracks after the choice costs one more and leaves 6.
        Build(map, new Vector2Int(0, 0), energy: 10);
        Action? close = null;
        // Takes the place of the card selection window and keeps its completion callback. The
        // event waits until the test calls it, which makes the state during the choice observable.
        MapEventLinks.OpenSelectCard = c => close = c;
        EventAt(new Vector2Int(3, 0)).ExcuteByMouseDown();
        Engine.StepSeconds(4f);
        Assert.NotNull(close);
        Assert.Equal(new Vector2Int(2, 0), MapRoleData.Instance.RolePos);
        Assert.Equal(7, PlayerData.Instance.Energy);
        Assert.True(GameControl.Instance.BanMapOperating);

        close!();
        Engine.StepSeconds(2f);
        Assert.Equal(6, PlayerData.Instance.Energy);
        Assert.Equal(new Vector2Int(3, 0), MapRoleData.Instance.RolePos);
        // Cell (4,0) began under fog and lies next to the barracks, so it opens only if the last
        // step really reveals the surroundings.
        Assert.True(Map.GetItem(new Vector2Int(4, 0))!.MapGridData!.Base!.Active);
        Assert.Null(Map.GetItem(new Vector2Int(3, 0))!.MapGridData!.Event);
    }

    [Fact]
    public void A_second_encounter_shows_only_its_own_rewards_and_its_fight_closes_the_window_once()
    {
        // The view is assembled by hand with just a grid to hold rewards and a template to copy,
        // and passed to OnInit before any data is set.
        var go = new GameObject("WndPopMonster");
        var view = go.AddComponent<WndPopMonsterMono>();
        view.Grid = new GameObject("Grid").transform;
        view.Grid.SetParent(go.transform, false);
        var template = new GameObject("Reward");
        template.transform.SetParent(go.transform, false);
        view.RewardPref = template.AddComponent<Vendrix.UI.Dialogs.WndItemRewardMono>();
        var window = WndPopMonster.Instance;
        window.OnInit(view);
        static RewardData Gold(int n) => new() { ID = 1, RewardType = (int)RewardType.Gold, RewardParam = n.ToString() };

        window.SetData(new List<RewardData> { Gold(1), Gold(2), Gold(3) }, new BattleMonsterData { Id = 101 }, new Vector2Int(1, 0), false, null);
        Assert.Equal(3, view.Rewards.Count);
        int closed = 0;
        window.SetData(new List<RewardData> { Gold(9) }, new BattleMonsterData { Id = 101 }, new Vector2Int(1, 0), true, () => closed++);
        // The three earlier widgets must be off the grid by the end of this step: one child has to
        // remain, not four.
        Engine.Step();
        Assert.Single(view.Rewards);
        Assert.Equal(1, view.Grid.childCount);

        // Closing twice must call the callback once, otherwise the map flow behind it would
        // complete twice.
        window.OnClose();
        window.OnClose();
        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_monster_two_steps_away_rolls_a_fight_then_a_won_battle_steps_onto_its_cell_and_clears_it()
    {
        var map = Picture("....", "####");
        AddEvent(map, new Vector2Int(2, 0), MapElemEventType.MapElemEventMonster);
        Build(map, new Vector2Int(0, 0), energy: 10);
        var bubbles = new List<string>();
        // Records the bubble's text and closes it at once, because the encounter goes on only
        // after the bubble's close callback has run.
        GameControl.Instance.ShowPaoPaoTalk = (text, close, _) => { bubbles.Add(text); close?.Invoke(); };
        // Index 0 is a roll of 1, which falls in the first band and starts the fight.
        ScriptedRandom.Install(ScriptedRandom.Index(0, 100));

        EventAt(new Vector2Int(2, 0)).ExcuteByMouseDown();
        Engine.StepSeconds(4f);
        // Two steps, the last one stopping short in front of the monster, the attack, the bubble, then the encounter window.
        Assert.Equal(8, PlayerData.Instance.Energy);
        Assert.Equal(new Vector2Int(1, 0), MapRoleData.Instance.RolePos);
        Assert.Single(bubbles);
        var window = WndPopMonster.Instance;
        Assert.Equal((new Vector2Int(2, 0), 101, false), (window.mapIndex, window.data!.Id, window.isBoss));
        Assert.True(GameControl.Instance.BanMapOperating);

        // Fighting lifts the ban and leaves two things in GameControl for the return: the cell to
        // step onto and the monster's id.
        window.Fight();
        Assert.False(GameControl.Instance.BanMapOperating);
        Assert.Equal(new Vector2Int(2, 0), GameControl.Instance.ToBattleNextStep);
        Assert.Equal(101, GameControl.Instance.MonsterIdByReadyBattle);

        // Back from a won battle the map is built again: the hero steps onto the cell for one energy.
        GameControl.Instance.BattleResultType = BattleResultType.VictoryStage;
        // The victory has to be set before this call, since the rebuild is what sends the hero on
        // to (2,0). That step costs the last energy checked here, 8 - 1 = 7.
        Map.CreateMap(1);
        Engine.StepSeconds(2f);
        Assert.Equal(7, PlayerData.Instance.Energy);
        Assert.Equal(new Vector2Int(2, 0), MapRoleData.Instance.RolePos);
        Assert.Null(ChaptersMapData.Instance.GetMapData(1)!.Grids.Find(g => g.Index == new Vector2Int(2, 0))!.Event);
    }
}
