using Vendrix.Battle;
using Vendrix.Engine.Animation;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Panels;

// The free-placement mode's views and optional buttons. The game's own fight scene sets none of them; only the
// develop free-placement scene does.
public partial class FightSceneUI
{
    public Animator? endPanel;
    public Animator? cameraAnimator;
    public GameObject? characterPanel;
    public GameObject? chooseUnitPanel;
    public GameObject? chooseUnitPanel_root;
    public GameObject? chooseUnitPanel_closeBtn;
    public GameObject? button;
    public GameObject? indicator;
    public GameObject? startButton;
    public GameObject? clearButton;
    public GameObject? retryButton;
    public GameObject? restartButton;
    public GameObject? eraseBtn;
    public Image? eraseButton;

    /// <summary>Wires the optional buttons the scene sets to the shared mode; those it lacks are skipped.</summary>
    void WireSceneButtons()
    {
        Wire(startButton, mode => mode.StartBattle());
        Wire(clearButton, mode => mode.ClearData());
        Wire(retryButton, mode => mode.RestartLevel());
        Wire(restartButton, mode => mode.RestartLevel());
        Wire(eraseBtn, mode => mode.ErasingMode());
        Wire(chooseUnitPanel_closeBtn, mode =>
        {
            if (mode is GameMode_NormalBattle normal) normal.CheckButtonUpdate(true);
            else if (mode is GameMode_GridBattle) mode.CloseChoosePanel(true);
        });
    }

    static void Wire(GameObject? go, Action<GameMode_Base> act)
    {
        if (!go) return;
        var click = go!.GetComponent<Button>();
        if (!click) return;
        click!.onClick.AddListener(() =>
        {
            var mode = GameMode_Base.Ins;
            if (mode != null) act(mode);
        });
    }
}
