/*
 * Checks the shipped level data and the scenes built from it, then touch mode in both placement
 * modes. The scene tests start a develop engine through Develop, load a scene by name, step until
 * it has built itself and look up its objects by type. The touch test instead assembles its
 * objects by hand. Each test owns its engine and disposes it when it ends.
 */
using Vendrix.Assets.Scenes;
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.DevTools.Template;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Scenes;
using Vendrix.Framework;
using Vendrix.Game.Tests.Data;

namespace Vendrix.Game.Tests.DevTools.Template;

public class TemplateScenesTests : RefDataFixture
{
    [Fact]
    public void The_shipped_level_data_names_three_levels_over_the_two_placement_scenes_and_a_grid_of_4()
    {
        using var engine = TestEngine.Start();
        var data = LevelData.Load()!;
        Assert.Equal(new[] { TemplateScenes.Level1, TemplateScenes.Level1, TemplateScenes.Level2 }, data.levels.Select(l => l.scene));
        Assert.True(data.grid);
        // gridSize holds half the side, so a stored 2 means 4 cells a side.
        Assert.Equal(4, 2 * data.gridSize);
        Assert.Equal(KeyCode.LeftShift, data.snappingKey);
        Assert.All(data.levels, l => Assert.True(l.playerCoins > 0));
    }

    /// <summary>
    /// Starts the engine before registering the game's assets, and hands it to the caller, who must
    /// dispose it.
    /// </summary>
    static TestEngine Develop()
    {
        var engine = TestEngine.Start(new EngineOptions { Develop = true });
        GameEntry.RegisterAssets();
        return engine;
    }

    [Fact]
    public void A_placement_scene_builds_its_grid_and_a_parked_4_by_4_army_with_unit_5_at_the_back()
    {
        using var engine = Develop();
        // The monster table is filled before the scene loads, because the units spawned there are
        // checked through their MonsterData.
        Load(RefMonsterList.Instance, File.ReadAllText(Path.Combine(Engine.Assets.Resources.ContentRoot, "RefData", "Monster.json")));
        SceneManager.LoadScene(TemplateScenes.Level1);
        engine.StepSeconds(2f);
        var placement = EngineObject.FindFirst<CharacterPlacement>()!;
        // The panel has one child that is not a cell, hence 17 children for 4 x 4 cells.
        Assert.Equal(16, placement.gridPanel!.childCount - 1);
        Assert.Equal(new Vector3(12f, 0f, -1.5f), placement.gridCenter);
        var army = EngineObject.FindFirst<EnemyArmy>()!;
        Assert.Equal(16, army.spawnedEnemies.Count);
        var units = army.spawnedEnemies.Select(e => e.GetComponent<Unit>()!).ToList();
        Assert.All(units, u => Assert.False(u.enabled));
        Assert.All(units, u => Assert.Equal(UnitType.Enemy, u.UnitType));
        // Rows step back from the lead by Spacing, and the fourth row has index 3. Its x tells the
        // 4 units with ID 5 from the 12 with ID 3, within 0.01 for rounding.
        var back = TemplateLevelScene.ArmyPosition.x + EnemyArmy.Lead - EnemyArmy.Spacing * 3;
        Assert.All(units, u => Assert.Equal(MathF.Abs(u.transform.position.x - back) < 0.01f ? 5 : 3, u.MonsterData!.ID));
        Assert.Equal(4, units.Count(u => u.MonsterData!.ID == 5));
        Assert.Equal(90f, units[0].transform.eulerAngles.y, 2);
    }

    [Fact]
    public void The_level_menu_opens_a_page_per_scene_with_level_1_alone_unlocked()
    {
        using var engine = Develop();
        SceneManager.LoadScene(TemplateScenes.MenuScene);
        engine.Step(3);
        var menu = EngineObject.FindFirst<Menu>()!;
        // The first two shipped levels share a scene and the third has its own, which makes pages
        // of 2 and 1.
        Assert.Equal(new[] { 2, 1 }, menu.levelPanels.Select(p => p.childCount));
        Assert.Equal(new[] { false, true, true }, menu.levelPanels.SelectMany(p => p.Cast<Transform>())
            .Select(b => b.Find(Menu.LockName)!.gameObject.activeSelf));
        Assert.Equal(TemplateScenes.Level1, menu.title!.text);
    }

    [Fact]
    public void A_camera_joystick_puts_both_placement_modes_in_touch_mode_with_the_erase_button_hidden()
    {
        using var engine = TestEngine.Start();
        // The joystick must exist before either mode wakes, since its presence is what turns touch
        // mode on.
        new GameObject("Joystick").AddComponent<CamJoystick>();
        LevelData.TestAsset = new LevelData { levels = new() { new EnemyArmyLevel { scene = "A", playerCoins = 5 } } };
        var erase = new GameObject("Erase", typeof(Engine.UI.RectTransform)).AddComponent<Engine.UI.Image>();
        var go = new GameObject("Placement");
        go.SetActive(false);
        var placement = go.AddComponent<CharacterPlacement>();
        placement.eraseButton = erase;
        go.SetActive(true);
        Assert.True(placement.mobile);
        // The level data above leaves grid unset, yet it has to be on once the controller has
        // woken.
        Assert.True(placement.levelData!.grid);
        Assert.False(erase.gameObject.activeSelf);

        var freeErase = new GameObject("FreeErase", typeof(Engine.UI.RectTransform)).AddComponent<Engine.UI.Image>();
        var ui = new GameObject("FightSceneUI").AddComponent<Vendrix.Panels.FightSceneUI>();
        // The battle mode is never given this button directly; it has to reach it through the
        // fight UI.
        ui.eraseButton = freeErase;
        var mode = new GameObject("GameMode").AddComponent<GameMode_NormalBattle>();
        Assert.True(mode.mobile);
        Assert.False(freeErase.gameObject.activeSelf);
    }
}
