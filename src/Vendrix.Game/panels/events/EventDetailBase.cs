using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Panels;

/// <summary>
/// A run event's detail panel: shown until it finishes, then the choices re-roll, the gold refreshes, the fight
/// scene goes on and the close callback runs once.
/// </summary>
public abstract class EventDetailBase : Behaviour
{
    public const int CloseQuestion = 2200;

    public Button? btnClose;
    protected Action? closeCallback;

    public override void Awake()
    {
        if (btnClose) btnClose!.onClick.AddListener(CloseOnExit);
        OnInit();
    }

    protected virtual void OnInit()
    {
    }

    public virtual void Open(FightData.GameEvent data, Action? closeCallback)
    {
        this.closeCallback = closeCallback;
        OnOpen(data);
        gameObject.SetActive(true);
    }

    /// <summary>The close button asks first; yes finishes the panel.</summary>
    public virtual void CloseOnExit()
    {
        var ui = FightSceneUI.Ins;
        var panel = ui == null ? null : ui.confirmPanel;
        if (panel == null) return;
        panel.Show(CloseQuestion, CloseOnFinish, null);
    }

    public virtual void CloseOnFinish()
    {
        gameObject.SetActive(false);
        WndEvent.RefreshChoices(false);
        var ui = FightSceneUI.Ins;
        var console = ui == null ? null : ui.console;
        if (console != null) console.RefreshGold();
        if (ui != null)
        {
            if (FightData.CombatAfterEvent) ui.EnterLevelStatus2(false);
            else ui.EnterLevel(true, true, true);
        }
        // Cleared before it runs, so a callback that finishes the panel again cannot run it twice.
        var callback = closeCallback;
        closeCallback = null;
        if (callback != null) callback();
    }

    /// <summary>Whether this panel handles the run event <paramref name="id"/>.</summary>
    public bool Contains(int id) => this switch
    {
        Ed_UnitOperation => id >= 2 && id <= 5,
        Ed_UnitChest => id >= 6 && id <= 8,
        Ed_Normal => id >= 9,
        _ => false,
    };

    public abstract void OnOpen(FightData.GameEvent data);
}
