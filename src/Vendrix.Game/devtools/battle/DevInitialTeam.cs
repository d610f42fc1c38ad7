using Vendrix.Assets.Templates.Cards;
using Vendrix.Battle;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Panels;

namespace Vendrix.DevTools;

/// <summary>
/// Develop mode's VENDRIX_BATTLE=initial-team: once placement is open, the field is emptied (the team's cards and
/// groups, the enemies and their cells), the placement panel hides and the starting-team picker opens in its
/// place. Closing the picker puts its cards on the grid and starts the battle as a first day does.
/// </summary>
public static class DevInitialTeam
{
    public const string Mode = "initial-team";

    public static InitialTeam? Open(FightSceneUI ui)
    {
        var mode = GameMode_GridBattle.Grid;
        var template = Resources.Load<GameObject>(InitialTeamTemplate.Path);
        if (mode == null || template == null)
        {
            Log.Warning("develop starting team: no grid battle or no picker template");
            return null;
        }
        var run = FightData.Instance;
        foreach (var card in run.Units.ToList())
        {
            mode.RefreshUnitGrid(null, card.Pos);
            run.Units.Remove(card);
        }
        var registry = RoomDataManager.Ins;
        if (registry)
        {
            foreach (var enemy in registry!.GetSameTypeUnitList(UnitType.Enemy))
            {
                mode.RemoveEnemyPlace(enemy.GroupID);
                enemy.UnitDestroy(true);
            }
        }
        if (ui.recruitPanel) ui.recruitPanel!.gameObject.SetActive(false);
        var parent = ui.canvas ? ui.canvas!.transform : ui.transform;
        var view = EngineObject.Instantiate(template, parent).GetComponent<InitialTeam>()!;
        view.OnOpen();
        return view;
    }
}
