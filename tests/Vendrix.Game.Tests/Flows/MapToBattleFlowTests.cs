/*
 * Hands a map encounter straight to the battle scene through GameControl.MapMainToBattle and
 * checks what arrives there. The test notes the expected battle ids and the camera depth on the
 * map, makes the call, then compares the run data and the hub's fields once Fight has loaded.
 */
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Framework;
using Vendrix.Game.Tests.Battle.Hub;

namespace Vendrix.Game.Tests.Flows;

public class MapToBattleFlowTests : GameTestBase
{
    [Fact]
    public void A_map_encounter_on_row_10_enters_the_battle_of_day_5_behind_the_loading_screen_and_its_stage_takes_the_first_battle()
    {
        using var game = GameDriver.Boot();
        game.WaitForScene("Main");
        // Installed after the boot has reached Main, so the boot's own writes are not counted.
        var store = CountingPrefsStore.Install();
        var chapterRow = RefLevelConfigList.Instance.Get(1)!;
        var expectedBattles = new List<int>();
        chapterRow.GetBattleConfig(expectedBattles);
        var cam = Camera.main;
        var cameraDepth = cam == null ? 0f : cam.transform.localPosition.z;
        var hub = GameControl.Instance;

        hub.MapMainToBattle(new Vector2Int(2, 10), 1003);

        // Checked without a step in between: the loading screen has to be up when the call
        // returns.
        Assert.True(LoadingCanvas.Instance!.Panel!.activeSelf);
        game.WaitForScene("Fight");
        var run = FightData.Instance;
        Assert.Equal((1, 5), (run.Level, run.Day));
        // The hand-over itself saves nothing; the stage then takes the first battle id and saves once.
        Assert.Equal(expectedBattles.Skip(1), run.Battle);
        Assert.Same(chapterRow, hub.LevelData);
        Assert.Equal((new Vector2Int(2, 10), 1, 1003), (hub.ToBattleNextStep, hub.ToBattleChapter, hub.MonsterIdByReadyBattle));
        Assert.Equal(1f, hub.StageConfigData!.Rate);
        Assert.Equal(cameraDepth, hub.OldMapCameraPos);
        Assert.Equal(1, store.Writes("FightData"));
        Assert.True(store.Writes("PlayerData") >= 1);
    }
}
