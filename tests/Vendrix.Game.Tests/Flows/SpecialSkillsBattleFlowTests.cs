using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.DevTools;
using Vendrix.Engine.Core;
using Vendrix.Framework;
using Vendrix.Panels;
using Vendrix.Skills.Model;

namespace Vendrix.Game.Tests.Flows;

/// <summary>
/// A develop battle between teams of every monster that carries a special skill, through the real game: every
/// special is made by the factory, every armed effect has its collider, and no looping sound or skill outlives it.
/// </summary>
public class SpecialSkillsBattleFlowTests : GameTestBase
{
    const int BattleFrames = 60 * 90;

    /// <summary>The monsters of the shipped table whose skill lists hold a special (2001-2017).</summary>
    static int[] SpecialCasters() => RefMonsterList.Instance.refList
        .Where(r => (r.Skills ?? "").Split(';', ',').Any(s => int.TryParse(s, out var id) && id >= 2001 && id <= 2017))
        .Select(r => r.ID).Take(12).ToArray();

    [Fact]
    public void A_battle_of_every_special_caster_ends_with_each_special_made_no_collider_missing_and_no_loop_or_cast_left()
    {
        using var game = GameDriver.Boot(develop: true, seed: 23);
        game.WaitForScene("Main");
        var casters = SpecialCasters();
        Assert.True(casters.Length >= 9);
        Vendrix.Panels.FightSceneUI.DevelopEnemies = casters.Select(id => new FightUnit(id, 1, 1, CardType.Monster)).ToList();
        DevBattle.Enter(string.Join(",", casters), 4);
        game.WaitForScene("Fight");
        game.StepUntil(() => GameModel.Instance.Fighting && GameMode_GridBattle.Grid != null && GameMode_GridBattle.Grid.groups.Count > 0, "placement");
        var ui = FightSceneUI.Ins!;
        ui.StartBattle();
        var cast = new HashSet<int>();
        game.StepUntil(() =>
        {
            var registry = RoomDataManager.Ins;
            if (registry != null)
                foreach (var unit in registry.GetAllUnitList())
                {
                    var skills = unit.skillComponent;
                    if (skills == null) continue;
                    foreach (var entity in skills.RunningEntityList) cast.Add(entity.skillID);
                }
            return ui.lastVictory != null;
        }, "the result", BattleFrames);
        game.Step(120);

        // Passives have no classes yet; every special must.
        Assert.DoesNotContain(Log.Captured, l => l.Text.StartsWith("未找到对应技能实体，ID：20", StringComparison.Ordinal));
        Assert.DoesNotContain(Log.Captured, l => l.Text.Contains("没有添加范围collider", StringComparison.Ordinal));
        Assert.True(cast.Count(id => id >= 2001 && id <= 2017) >= 3, string.Join(",", cast.OrderBy(i => i)));
        var audio = AudioManager.Instance;
        if (audio != null) Assert.DoesNotContain(audio.usedSoundAudioSourceList, s => s.loop && s.isPlaying);
        var left = RoomDataManager.Ins == null ? new List<Unit>() : RoomDataManager.Ins.GetAllUnitList();
        Assert.All(left, u => Assert.True(u.skillComponent == null || u.skillComponent.RunningEntityList.All(e => e.IsEnd)));
        Assert.True(SkillManager.HasClass(2001));
    }
}
