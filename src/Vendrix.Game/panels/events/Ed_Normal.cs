/*
 * Settles a plain event without asking anything: Open stores the close callback, applies the
 * effect and finishes in one go, so OnOpen and its texts are not part of that path. ConfirmOnClick
 * takes the same two closing steps for a panel filled through OnOpen.
 */
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.UI;
using Vendrix.Framework;

namespace Vendrix.Panels;

/// <summary>A plain run event: a coin gain, or a recruit rule recorded for the run.</summary>
public class Ed_Normal : EventDetailBase
{
    public const int ConfirmText = 1108;
    public const int CoinGain = 15;
    public const string Atlas = "Event_Atlas";

    public Text? txtTitle;
    public Text? txtDesc;
    public Image? imgEvent;
    public Button? btnConfirm;
    public Text? txtConfirm;
    public LevelEventType eventType;

    protected override void OnInit()
    {
        if (txtConfirm) txtConfirm!.text = RefLanguageList.Instance.Get(ConfirmText);
        if (btnConfirm) btnConfirm!.onClick.AddListener(ConfirmOnClick);
    }

    public override void OnOpen(FightData.GameEvent data)
    {
        eventType = (LevelEventType)data.Id;
        var row = RefLevelEventList.Instance.Get(data.Id);
        if (row == null) return;
        if (txtTitle) txtTitle!.text = row.LocalTitle;
        if (txtDesc) txtDesc!.text = row.LocalDesc;
        if (imgEvent) imgEvent!.sprite = SpriteLoader.Load(Atlas, row.Icon);
    }

    public void ConfirmOnClick()
    {
        Apply();
        CloseOnFinish();
    }

    /// <summary>The window's entry: the effect applies at once, without showing the panel.</summary>
    public override void Open(FightData.GameEvent data, Action? closeCallback)
    {
        this.closeCallback = closeCallback;
        eventType = (LevelEventType)data.Id;
        // The callback is stored and the effect applied first, because CloseOnFinish refreshes the
        // gold shown, then runs and clears the callback.
        Apply();
        CloseOnFinish();
    }

    void Apply()
    {
        // Coin_1 returns whether or not the fight scene's UI exists, so it is never recorded as a
        // buff; each other type is.
        if (eventType == LevelEventType.Coin_1)
        {
            var ui = FightSceneUI.Ins;
            if (ui != null) ui.ProcessingCoin(true, CoinGain, null);
            return;
        }
        FightData.Instance.AddBuff(eventType);
    }
}
