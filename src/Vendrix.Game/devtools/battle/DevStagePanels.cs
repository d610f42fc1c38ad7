using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Map;
using Vendrix.Panels;
using Vendrix.UI.Windows;

namespace Vendrix.DevTools;

/// <summary>Develop mode's way to the between-battle windows and the run-event panels without playing to their stage.</summary>
public static class DevStagePanels
{
    public const string Cemetery = "cemetery";
    public const string UnitOperation = "unit-op";
    public const string UnitChest = "unit-chest";
    public const string Choices = "choices";

    public static bool Handles(string? mode) => mode is Cemetery or UnitOperation or UnitChest or Choices;

    /// <summary>Opens the window or panel of <paramref name="mode"/> over placement.</summary>
    public static void Open(FightSceneUI ui, string mode)
    {
        switch (mode)
        {
            case Cemetery:
                OpenCemetery(ui);
                break;
            case UnitOperation:
                OpenEvent(LevelEventType.Unit_Upgrade);
                break;
            case UnitChest:
                OpenEvent(LevelEventType.UnitChest_Once);
                break;
            case Choices:
                // The three run-event choices, which no stage of a run shows.
                if (ui.console) ui.console!.EnableChoices(true);
                break;
        }
    }

    /// <summary>Two copies of the team's first units lie in the cemetery, which opens in revive mode.</summary>
    public static void OpenCemetery(FightSceneUI ui)
    {
        var run = FightData.Instance;
        if (run.UnitCemeterys.Count == 0)
            foreach (var card in run.Units.Take(2))
                run.UnitCemeterys.Add(new FightUnit(card.Id, card.Star, card.Level, card.CardType));
        WndUtil.OpenWnd(WndCemetery.Name, ui.transform);
        WndCemetery.Instance.SetData(true);
    }

    // The panel finishes as in a run; the stage does not come back to placement after it, so this is a look only.
    static void OpenEvent(LevelEventType type)
    {
        var window = WndEvent.Ins;
        if (window == null)
        {
            Log.Warning("develop run event: the fight scene has no run-event window");
            return;
        }
        window.Excute((int)type, () => Log.Info("develop run event " + (int)type + " finished"));
    }
}
