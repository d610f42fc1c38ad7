using Vendrix.Battle;
using Vendrix.Map;
using Vendrix.Panels;
using Vendrix.UI.Windows;

namespace Vendrix.DevTools;

/// <summary>Develop mode's way to the between-battle windows without playing to their stage.</summary>
public static class DevStagePanels
{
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
}
