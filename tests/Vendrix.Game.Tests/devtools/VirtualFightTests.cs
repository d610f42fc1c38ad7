/*
 * Drives the virtual fight scene in the booted game: how it spawns waves, places units, tops up a
 * side after deaths and cleans up when it goes. Most tests take a driver with no wave spawned from
 * the fixture's Load and spawn by hand, so that counts are exact. Table rows are often picked by
 * GroupNum, the number of units in one squad. The spawnRoleCount and spawnEnemyCount fields count
 * waves, not squads or units, so a refill shows as one more however many squads it brings.
 */
using Vendrix.Battle;
using Vendrix.Data.Cards;
using Vendrix.Data.DevSwitches;
using Vendrix.Data.Tables;
using Vendrix.DevTools.VirtualFight;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;
using Vendrix.Panels;

namespace Vendrix.Game.Tests.DevTools;

public sealed class VirtualFightTests : VirtualFightFixture
{
    /// <summary>
    /// Counts the parameterless handlers under a message name, so a leaked or doubled subscription
    /// shows up as a wrong number.
    /// </summary>
    static int Handlers(string name) => MessengerInternal.GetInvocationList<Action>(name).Length;

    [Fact]
    public void The_scene_spawns_its_first_waves_a_second_after_it_loads_with_no_battle_mode_or_fight_scene_ui()
    {
        VirtualFightSwitch.Load();
        Game.StepUntil(() => Fight != null, "the virtual fight");
        Game.Engine.StepSeconds(0.8f);
        // Nothing may have spawned at 0.8 seconds and both first waves must be out at 1.2, which
        // pins the delay between the two.
        Assert.Equal(0, Fight!.spawnRoleCount);
        Game.Engine.StepSeconds(0.4f);

        Assert.Equal(1, Fight.spawnRoleCount);
        Assert.Equal(1, Fight.spawnEnemyCount);
        Assert.True(Fight.flag);
        // The field is static and outlives the scene, so it has to be down again once the first
        // waves are out.
        Assert.False(TestVirtualFight.VirtualFightFirst);
        Assert.Null(GameMode_Base.Ins);
        Assert.Null(FightSceneUI.Ins);
        Assert.NotEmpty(Side(UnitType.Player));
        Assert.NotEmpty(Side(UnitType.Enemy));
        Assert.All(Side(UnitType.Player).Concat(Side(UnitType.Enemy)), u => Assert.True(u.enabled && !u.dead));
    }

    public static TheoryData<UnitType, float> Yaws => new() { { UnitType.Player, TestVirtualFight.PlayerYaw }, { UnitType.Enemy, TestVirtualFight.EnemyYaw } };

    [Theory, MemberData(nameof(Yaws))]
    public void A_made_unit_stands_under_the_root_turned_to_its_side_and_parked(UnitType side, float yaw)
    {
        var fight = Load();
        var row = RefMonsterList.Instance.refList[0];
        var at = new Vector3(-10f, 0f, 4f);

        var unit = fight.CreateUnit(new FightUnit(row.ID, 1, 1, CardType.Monster), side, at, 0)!;

        Assert.Same(fight.UnitRoot!.transform, unit.transform.parent);
        Assert.Equal(at, unit.transform.position);
        // DeltaAngle brings the angle into the range -180 to 180, so a reading of 270 degrees
        // compares equal to a yaw of -90.
        Assert.Equal(yaw, Mathf.DeltaAngle(0f, unit.transform.eulerAngles.y), 3);
        // Parked means disabled, yet the unit is already listed on its side, so it counts there
        // before it starts to act.
        Assert.False(unit.enabled);
        Assert.Contains(unit, Side(side));
    }

    [Fact]
    public void With_a_test_unit_every_own_wave_is_one_squad_of_it_and_the_collection_stays_as_it_was()
    {
        // A group of more than one keeps a squad count from being mistaken for a unit count.
        var row = RefMonsterList.Instance.refList.First(r => r.GroupNum > 1);
        GameConfig.Instance.我方虚拟战斗测试英雄 = row.ID;
        var fight = Load();
        // Copies the values into tuples at once; a lazy query or the live cards would change along
        // with the collection and hide a difference.
        var before = CardData.Instance.Data.Select(c => (c.Id, c.Lv, c.Num)).ToList();

        // Three squads are asked for and one comes, because the test unit overrides the count.
        fight.SpawnRole(3);
        Assert.Equal(row.GroupNum, Side(UnitType.Player).Count);
        fight.SpawnRole(2);

        var own = Side(UnitType.Player);
        Assert.Equal(2 * row.GroupNum, own.Count);
        Assert.All(own, u => Assert.Equal(row.ID, u.FightUnit!.Id));
        // The units of a squad share one FightUnit, so two waves must give exactly two distinct
        // ones.
        Assert.Equal(2, own.Select(u => u.FightUnit).Distinct().Count());
        Assert.Equal(before, CardData.Instance.Data.Select(c => (c.Id, c.Lv, c.Num)));
    }

    [Fact]
    public void Own_squads_are_drawn_from_the_unit_cards_of_the_collection_only_at_star_one_and_their_level()
    {
        var cards = CardData.Instance.Data;
        var unit = RefMonsterList.Instance.refList[0];
        cards.Clear();
        cards.Add(new CardData.Info(unit.ID, 3, 0));
        cards.Add(new CardData.Info(10001, 2, 0));
        var fight = Load();

        // Only one card can be drawn, so three squads must repeat it: 3 * GroupNum units. Card
        // 10001 must not turn up among them.
        fight.SpawnRole(3);

        var own = Side(UnitType.Player);
        Assert.Equal(3 * unit.GroupNum, own.Count);
        // The level 3 comes from the card, while the star is 1 whatever the card holds.
        Assert.All(own, u => Assert.Equal((unit.ID, 1, 3), (u.FightUnit!.Id, u.FightUnit.Star, u.FightUnit.Level)));
    }

    [Fact]
    public void The_first_enemy_wave_stands_at_one_root_and_later_waves_each_card_at_its_own()
    {
        var fight = Load();

        fight.SpawnEnemy(3);
        // This list must not grow with the next spawn: the Except further down finds the later
        // wave by leaving out these units.
        var first = Side(UnitType.Enemy);
        var cards = first.Select(u => u.FightUnit!).Distinct().ToList();
        Assert.Equal(3, cards.Count);
        foreach (var card in cards)
        {
            var members = first.Where(u => u.FightUnit == card).ToList();
            var row = RefMonsterList.Instance.Get(card.Id)!;
            // Offsets depend on the group size and the navigation radius, and a unit's groupIndex
            // picks its own. Taking them off leaves the squad's root, which all three squads of
            // the first wave share.
            var offsets = CommonFunction.GetUnitGroupPos(row.GroupNum, row.NavRadius);
            for (var i = 0; i < members.Count; i++)
                Assert.Equal(TestVirtualFight.FirstEnemyRoot + offsets[members[i].groupIndex], members[i].transform.position);
        }

        fight.SpawnEnemy(3);
        var later = Side(UnitType.Enemy).Except(first).ToList();
        Assert.NotEmpty(later);
        foreach (var card in later.Select(u => u.FightUnit!).Distinct())
        {
            // Works back to the squad's root: the position of member 0 less the offset of member
            // 0.
            var root = later.First(u => u.FightUnit == card && u.groupIndex == 0).transform.position
                - CommonFunction.GetUnitGroupPos(RefMonsterList.Instance.Get(card.Id)!.GroupNum, RefMonsterList.Instance.Get(card.Id)!.NavRadius)[0];
            Assert.Equal(0f, root.z, 3);
            // The spread counts the whole values x may take, so the largest is EnemyRootX +
            // EnemyRootSpread - 1. The check after this one makes sure x is whole.
            Assert.InRange(root.x, TestVirtualFight.EnemyRootX, TestVirtualFight.EnemyRootX + TestVirtualFight.EnemyRootSpread - 1);
            Assert.Equal(Mathf.Round(root.x), root.x, 3);
        }
        Assert.Equal(2, fight.spawnEnemyCount);
    }

    [Fact]
    public void Three_quick_deaths_refill_once_and_the_later_checks_spawn_nothing_while_three_or_more_live()
    {
        // A collection of one card whose squads are one unit each, so units and squads count alike.
        var row = RefMonsterList.Instance.refList.First(r => r.GroupNum == 1);
        CardData.Instance.Data.Clear();
        CardData.Instance.Data.Add(new CardData.Info(row.ID, 1, 0));
        var fight = Load();
        fight.SpawnRole(4);
        Assert.Equal(4, Side(UnitType.Player).Count);
        // Taken after the hand-made wave, so that only refills add to it.
        var waves = fight.spawnRoleCount;

        foreach (var unit in Side(UnitType.Player).Take(3)) unit.NewDie();
        Assert.Single(Side(UnitType.Player));
        // Each death brings its own delayed check. Waiting 0.2 seconds past the longest delay lets
        // the last one come due, so a surplus wave would be seen.
        Game.Engine.StepSeconds(TestVirtualFight.PlayerRefillMax + 0.2f);

        // The first check found one living unit and called for two squads; those found three and did nothing.
        Assert.Equal(waves + 1, fight.spawnRoleCount);
        Assert.Equal(3, Side(UnitType.Player).Count);
    }

    [Fact]
    public void Summons_do_not_count_as_living_so_a_side_left_with_only_summons_is_topped_up()
    {
        var row = RefMonsterList.Instance.refList.First(r => r.GroupNum == 1);
        CardData.Instance.Data.Clear();
        CardData.Instance.Data.Add(new CardData.Info(row.ID, 1, 0));
        var fight = Load();
        fight.SpawnRole(1);
        // If summons counted as living, these four would hold the side above the mark of three and
        // no refill would come.
        for (var i = 0; i < 4; i++)
            CommonFunction.SummonSpawnUnit(UnitType.Player, row.ID, 1, 1, new Vector3(-8f, 0f, i), -90f, true, 1f, null, true);
        var waves = fight.spawnRoleCount;

        Side(UnitType.Player).First(u => !u.isSummoner).NewDie();
        Game.Engine.StepSeconds(TestVirtualFight.PlayerRefillMax + 0.2f);

        // With the one real unit dead, none count as living, so a single wave brings three squads
        // of one unit and the side ends at three.
        Assert.Equal(waves + 1, fight.spawnRoleCount);
        Assert.Equal(3, TestVirtualFight.Living(UnitType.Player));
    }

    [Fact]
    public void Deaths_refill_nothing_while_a_fight_scene_ui_lives_and_again_once_it_is_gone()
    {
        var fight = Load();
        fight.SpawnEnemy(1);
        // The object needs no set-up of its own: that a FightSceneUI lives is enough to hold the
        // refills back.
        var ui = new GameObject("FightSceneUI").AddComponent<FightSceneUI>();
        var waves = fight.spawnEnemyCount;

        foreach (var unit in Side(UnitType.Enemy)) unit.NewDie();
        Game.Engine.StepSeconds(1f);
        Assert.Equal(waves, fight.spawnEnemyCount);
        Assert.Empty(Side(UnitType.Enemy));

        EngineObject.Destroy(ui.gameObject);
        // One frame lets the destruction take effect before the next deaths are judged.
        Game.Step(1);
        fight.SpawnEnemy(1);
        foreach (var unit in Side(UnitType.Enemy)) unit.NewDie();
        Game.Engine.StepSeconds(1f);
        // Two waves more than before: the one spawned by hand and the one refill after it died.
        Assert.Equal(waves + 2, fight.spawnEnemyCount);
    }

    [Fact]
    public void The_driver_gone_empties_the_pool_and_hears_no_more_deaths()
    {
        var fight = Load();
        fight.Trigger();
        Game.Step(2);
        foreach (var unit in Side(UnitType.Enemy)) unit.UnitDestroy(true);
        Game.Step(2);
        var stay = GamePool.Ins!.PoolObjStay!;
        // Without this check the zero at the end would prove nothing, since a pool that never held
        // a unit is empty too.
        Assert.True(stay.childCount > 0);

        // Only the driver component is destroyed and its scene stays loaded, so the cleanup must
        // hang on the component's own end.
        EngineObject.Destroy(fight);
        Game.Step(2);

        Assert.Equal(0, stay.childCount);
        Assert.Equal(0, Handlers(MessengerEvent.ON_UNIT_PLAYER_DIE));
        Assert.Equal(0, Handlers(MessengerEvent.ON_UNIT_ENEMY_DIE));
    }

    [Fact]
    public void The_scene_left_and_loaded_again_has_one_handler_for_each_death_and_a_pool_of_its_own()
    {
        var fight = Load();
        fight.Trigger();
        Game.Engine.StepSeconds(2f);
        var oldPool = GamePool.Ins!;
        Assert.Equal(1, Handlers(MessengerEvent.ON_UNIT_PLAYER_DIE));

        Engine.Scenes.SceneManager.LoadScene("Main", Engine.Scenes.LoadSceneMode.Single);
        Game.WaitForScene("Main");
        Game.Step(2);
        // The count must fall to none in the menu, so the single handler after the reload belongs
        // to the new driver and is no leftover.
        Assert.Equal(0, Handlers(MessengerEvent.ON_UNIT_PLAYER_DIE));
        Assert.Equal(0, Handlers(MessengerEvent.ON_UNIT_ENEMY_DIE));

        Load();
        // The C# reference is still set; an engine object reads as false once it has been
        // destroyed.
        Assert.False(oldPool);
        Assert.Equal(0, GamePool.Ins!.PoolObjStay!.childCount);
        Assert.Equal(1, Handlers(MessengerEvent.ON_UNIT_PLAYER_DIE));
        Assert.Equal(1, Handlers(MessengerEvent.ON_UNIT_ENEMY_DIE));
    }
}
