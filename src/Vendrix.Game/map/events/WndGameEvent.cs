using System.Globalization;
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Framework;
using Vendrix.UI.Clicks;
using Vendrix.UI.Windows;

namespace Vendrix.Map;

/// <summary>
/// The run bonus offer: Get adds the bonus (paying its diamond price first when the button carries one), Cancel
/// declines it. Each opening builds a fresh view.
/// </summary>
[Wnd(WndViewFrom.Template, ByName = true)]
public class WndGameEvent : BaseWndSingleton<WndGameEvent, WndGameEventMono>
{
    public GameEventConfigData? data;
    public Action? closeCallback;

    public override void OnInit(WndGameEventMono? view)
    {
        base.OnInit(view);
        if (view == null) return;
        if (view.BtnGet) view.BtnGet!.onClick.AddListener(OnGet);
        if (view.BtnCancle) view.BtnCancle!.onClick.AddListener(OnCancel);
    }

    public void SetData(int gameEventId, Action? close)
    {
        data = RefGameEventConfigList.Instance.Get(gameEventId);
        closeCallback = close;
        var view = mono;
        if (view == null || data == null)
        {
            // Nothing to show the offer on (or no row): it is declined, so the map is never left waiting.
            Log.Warning("bonus offer " + gameEventId + " cannot be shown; declined");
            OnCancel();
            return;
        }
        var parts = data.LargeIconPath.Split('|');
        var sprite = parts.Length == 2 ? SpriteLoader.Load(parts[0], parts[1]) : null;
        if (view.ImgLargeIcon) view.ImgLargeIcon!.sprite = sprite;
        if (view.ImgIcon) view.ImgIcon!.sprite = sprite;
        var language = RefLanguageList.Instance;
        // With the same arguments as the bonus's own description, so its amount shows instead of a raw "{0}".
        if (view.TxtDesc)
            view.TxtDesc!.text = language.Get(data.DescKey, data.Value1.ToString(CultureInfo.InvariantCulture), RefGameEventConfigList.Instance.GetUnitStr(data));
        if (view.TextName) view.TextName!.text = "<color=#" + data.NameColor + ">" + language.Get(data.NameKey);
    }

    /// <summary>With a price on the button the bonus comes only once paid, and then the caller's close; else the other way round.</summary>
    public void OnGet()
    {
        var priced = mono != null && mono.BtnGet ? mono.BtnGet!.GetComponent<DiamondCostMono>() : null;
        if (priced)
        {
            var id = data != null ? data.ID : 0;
            priced!.Procressing(() =>
            {
                Success();
                RunClose();
            }, "战斗前购买事件:" + id);
            return;
        }
        RunClose();
        Success();
    }

    public void OnCancel()
    {
        RunClose();
        OnClose();
    }

    void Success()
    {
        var row = data;
        OnClose();
        if (row != null) GameEventManager.Instance.AddItem(row.ID);
    }

    void RunClose()
    {
        var close = closeCallback;
        closeCallback = null;
        close?.Invoke();
    }

    public override void OnClose()
    {
        base.OnClose();
        if (mono != null) EngineObject.Destroy(mono.gameObject);
        mono = null;
        wnd = null;
    }
}
