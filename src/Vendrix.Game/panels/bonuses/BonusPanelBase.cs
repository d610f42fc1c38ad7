using Olvek.Pool;
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Map;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Panels;

/// <summary>
/// What the bonus strip and the bonus shop share: item widgets from a pool, the tip, and while open over the map,
/// banned map input and a held hero walk that closing gives back as it was.
/// </summary>
public abstract class BonusPanelBase : Behaviour
{
    public const string ItemFolder = "Prefab/UI/";

    public Button? CloseBtn;
    public bool addListener;
    public GameObject? Tips;
    public Text? TxtTip;
    public RectTransform? Content;
    public bool inited;
    public string itemName = "";
    public bool RoleIsPause;
    public readonly List<EventUIItem> items = new();
    public readonly GameObjectPool poolClass = new();

    string ItemPath => ItemFolder + itemName;

    /// <summary>Bans map input and holds the hero's walk, remembering whether it was already held.</summary>
    protected void HoldMap()
    {
        GameControl.Instance.BanMapOperating = true;
        if (!MapHeroHook.Exists()) return;
        RoleIsPause = MapHeroHook.IsPaused();
        MapHeroHook.PauseGoTo();
    }

    /// <summary>Gives map input back and leaves the hero's walk as it was before the panel opened.</summary>
    protected void ReleaseMap()
    {
        GameControl.Instance.BanMapOperating = false;
        if (!MapHeroHook.Exists()) return;
        if (RoleIsPause) MapHeroHook.PauseGoTo();
        else MapHeroHook.ContinueGoTo();
    }

    /// <summary>Every item widget goes back to the pool under the panel.</summary>
    protected void RecycleItems()
    {
        foreach (var item in items)
        {
            if (!item) continue;
            poolClass.UnSpawn(ItemPath, item.gameObject, false);
            item.transform.SetParent(transform, false);
        }
        items.Clear();
    }

    /// <summary>A widget from the pool under the content, filled by the caller; null when the template is missing.</summary>
    protected EventUIItem? SpawnItem()
    {
        var go = poolClass.Spawn(ItemPath);
        if (go == null) return null;
        var t = go.transform;
        t.SetParent(Content ? Content! : transform, false);
        t.localScale = Vector3.one;
        var p = t.localPosition;
        t.localPosition = new Vector3(p.x, p.y, 0f);
        var item = go.GetComponent<EventUIItem>();
        if (!item) item = go.AddComponent<EventUIItem>();
        items.Add(item!);
        return item;
    }

    /// <summary>The bonus row's description and its icon from "atlas|sprite".</summary>
    protected static (string Desc, Sprite? Icon) Look(GameEventConfigData row)
    {
        var parts = row.IconPath.Split('|');
        var icon = parts.Length == 2 ? SpriteLoader.Load(parts[0], parts[1]) : null;
        return (RefGameEventConfigList.Instance.GetDesc(row), icon);
    }

    /// <summary>Takes a handler off the bus; nothing when the bus no longer knows the event.</summary>
    protected static void Unlisten(string eventName, Action handler)
    {
        if (MessengerInternal.eventTable.ContainsKey(eventName)) Messenger.RemoveListener(eventName, handler);
    }

    public void HideTip()
    {
        if (Tips) Tips!.SetActive(false);
    }

    /// <summary>The frame a tip was last shown in; a tap whose press and click land in one frame keeps its tip.</summary>
    protected int tipShownFrame = -1;

    public override void Update()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        if (Tips && Tips!.activeSelf && tipShownFrame != EngineTime.frameCount) Tips.SetActive(false);
        GameControl.Instance.BanMapOperating = true;
    }

    public override void OnDestroy() => poolClass.OnShutdown();
}
