using Vendrix.Battle;
using Vendrix.DevTools;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Panels;
using Vendrix.Skills.Runtime;

namespace Vendrix.Game.Tests.Flows;

public class MasterSkillFlowTests : GameTestBase
{
    // The content's units with passives: 103 on death (5), 107 on spawn (9), 104 on death (14), 105 out of fight (15),
    // 106 on attack (18).
    static readonly int[] PassiveUnits = { 5, 9, 14, 15, 18 };
    static readonly int[] ContentPassives = { 103, 104, 105, 106, 107 };

    [Fact]
    public void A_develop_battle_with_auto_on_casts_master_skills_and_fires_every_passive_of_the_content()
    {
        using var game = GameDriver.Boot(develop: true);
        game.WaitForScene("Main");
        Log.ClearCapture();
        DevBattle.Enter(string.Join(",", PassiveUnits));
        // The enemies whose deaths fire the death passives, and enough of them for the battle to outlast the 5 s
        // after which the recovery passive fires.
        Vendrix.Panels.FightSceneUI.DevelopEnemies = new[] { 5, 14, 2, 2, 2, 2, 2, 2 }.Select(id => new FightUnit(id, 1, 1, CardType.Monster)).ToList();
        game.WaitForScene("Fight");
        game.StepUntil(() => GameMode_GridBattle.Grid != null && GameModel.Instance.Fighting && FightSceneUI.Ins != null, "placement");
        game.Step(60);

        var ui = FightSceneUI.Ins!;
        ui.console!.CheckHideObj!.GetComponent<Button>()!.onClick.Invoke();
        Assert.True(ui.console.isOn);
        ui.StartBattle();
        // The recovery passive needs 5 s without an attack: the team's unit 15 is kept out of the fight.
        game.Step();
        foreach (var unit in RoomDataManager.Ins!.GetSameTypeUnitList(UnitType.Player))
            if (unit.MonsterData != null && unit.MonsterData.ID == 15) unit.aiSystem = null;

        var fired = new HashSet<int>();
        var start = Vendrix.Engine.Time.Time.time;
        game.StepUntil(() =>
        {
            // Every runtime of the battle, the dead units' too: death passives run on after their unit left the field.
            var runtimes = SkillComponentManager.Ins;
            if (runtimes != null)
            {
                foreach (var runtime in runtimes.skills)
                    foreach (var entity in runtime.RunningEntityList)
                        if (entity.IsPassive) fired.Add(entity.skillID);
            }
            var mode = GameMode_GridBattle.Grid;
            return mode == null || mode.battleState == BattleState.Over;
        }, "the battle's end", 60 * 90);

        Assert.True(GameModel.Instance.SkillTriggerCount > 0, "ran " + (Vendrix.Engine.Time.Time.time - start) + " s");
        Assert.Contains(Log.Captured, l => l.Text.StartsWith("master skill ", StringComparison.Ordinal));
        var seconds = Vendrix.Engine.Time.Time.time - start;
        Assert.All(ContentPassives, id => Assert.True(fired.Contains(id), id + " never fired in " + seconds + " s"));
        Assert.DoesNotContain(Log.Captured, l => l.Text.Contains("未找到对应技能实体", StringComparison.Ordinal));
    }
}
