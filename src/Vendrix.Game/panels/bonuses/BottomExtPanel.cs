using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Map;

namespace Vendrix.Panels;

/// <summary>
/// The bonus strip: the run's bonuses as icons in the order they were gained, a tip with the description on a
/// click, and in the fight scene a button to the run's cemetery. The home page opens its own strip over the map.
/// </summary>
[WndPanel(BottomExtPanel.HomeTemplate)]
public class BottomExtPanel : BonusPanelBase
{
    public const string FightTemplate = "Prefab/UI/BottomExtPanel";
    public const string HomeTemplate = "Prefab/UI/BottomExtPanel3";
    public const string FightItem = "EventUIItem";
    public const string HomeItem = "EventUIItem2";
    public const string CemeteryWindow = "WndCemetery";
    public const float TipRaise = 60f;
    public const float TipLimitX = 350f;

    public GameObject? BtnCemetery;

    public override void Awake() => Messenger.AddListener(MessengerEvent.RUN_BONUSES_CHANGED, RefreshItems);

    public void Init(string itemName)
    {
        this.itemName = itemName;
        if (inited) return;
        inited = true;
        if (BtnCemetery)
        {
            var button = BtnCemetery!.GetComponent<Engine.UI.Button>();
            if (button) button!.onClick.AddListener(OpenCemetery);
        }
        HideTip();
        if (CloseBtn) CloseBtn!.onClick.AddListener(OnClose);
    }

    public void OnOpen()
    {
        if (!addListener)
        {
            Messenger.AddListener(MessengerEvent.ON_OPEN_WNDCEMETERY, HideCemeteryButton);
            Messenger.AddListener(MessengerEvent.ON_CLOSE_WNDCEMETERY, ShowCemeteryButton);
            addListener = true;
        }
        HoldMap();
        gameObject.SetActive(true);
        RefreshItems();
    }

    public void OnClose()
    {
        RemoveListeners();
        ReleaseMap();
        gameObject.SetActive(false);
    }

    void RemoveListeners()
    {
        if (!addListener) return;
        Unlisten(MessengerEvent.ON_OPEN_WNDCEMETERY, HideCemeteryButton);
        Unlisten(MessengerEvent.ON_CLOSE_WNDCEMETERY, ShowCemeteryButton);
        addListener = false;
    }

    /// <summary>One item per run bonus, in gain order.</summary>
    public void RefreshItems()
    {
        RecycleItems();
        foreach (var bonus in GameEventManager.Instance.Items)
        {
            var (desc, icon) = Look(bonus.Data);
            var item = SpawnItem();
            if (item == null) return;
            item.Bonus = bonus;
            item.SetData(desc, icon, ShowTip, false, 0, false, 0, null);
        }
    }

    /// <summary>The tip above the item with its description, kept inside the strip's width.</summary>
    public void ShowTip(EventUIItem item)
    {
        if (!Tips) return;
        Tips!.SetActive(true);
        tipShownFrame = Engine.Time.Time.frameCount;
        if (TxtTip) TxtTip!.text = item.Desc;
        var t = Tips.transform;
        var at = item.transform.position;
        t.position = new Vector3(at.x, at.y, t.position.z);
        var local = t.localPosition;
        t.localPosition = new Vector3(Mathf.Clamp(local.x, -TipLimitX, TipLimitX), local.y + TipRaise, local.z);
    }

    // The cemetery opens over the fight scene's canvas; the home strip has no button (and no fight scene).
    void OpenCemetery()
    {
        var ui = FightSceneUI.Ins;
        if (ui == null || !ui.canvas) return;
        WndUtil.OpenWnd(CemeteryWindow, ui.canvas!.transform);
        WndCemetery.Instance.SetData(false);
        Log.Info(CemeteryWindow + " opens to browse the cemetery; picking revives nothing");
    }

    void HideCemeteryButton()
    {
        if (BtnCemetery) BtnCemetery!.SetActive(false);
    }

    void ShowCemeteryButton()
    {
        if (BtnCemetery) BtnCemetery!.SetActive(true);
    }

    public override void OnDestroy()
    {
        Unlisten(MessengerEvent.RUN_BONUSES_CHANGED, RefreshItems);
        if (addListener)
        {
            RemoveListeners();
            ReleaseMap();
        }
        base.OnDestroy();
    }
}
