using Vendrix.Battle;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;
using Vendrix.UI.Dialogs;
using static Vendrix.Data.Tables.MapEventData;

namespace Vendrix.Map;

/// <summary>
/// The random event panel's rules: one event drawn among every row, shown as choices (type 1) or a three-goods shop
/// (type 2); a choice applies its effect and closes, goods are bought for gold (with a diamond exchange when gold is
/// short) or diamonds. Closing frees the map and runs the completion. The panel's view drives these calls.
/// </summary>
public class MapEventPanel
{
    public const string Template = "Prefab/UI/MapEventPanel";
    public const int ShortDiamonds = 1010;
    public const int AttackUp = 3;
    public const int AttackDown = 4;

    static MapEventPanel? instance;

    public static MapEventPanel Instance => instance ??= new MapEventPanel();

    /// <summary>Where the panel's view is made: under the home page view, offset as the home page's panels are.</summary>
    public static readonly Vector3 ViewOffset = new(0f, -300f, 0f);

    /// <summary>Whether a view can show the panel; without one the event closes at once so the map stays usable.</summary>
    public static Func<bool> CanShow = () => Instance.View != null;

    MapEventPanelMono? view;

    public int eventId;
    public MapEventData? Row;
    public readonly EventAction?[] Actions = new EventAction?[3];
    public readonly bool[] Sold = new bool[3];
    public bool IsOpen;
    /// <summary>The diamonds the open exchange costs; 0 when no exchange is offered.</summary>
    public int ExchangeCost;
    Action? completeCallback;

    /// <summary>Opens one event drawn among every row, whatever chapter it unlocks in.</summary>
    public void OnOpen(Action? complete) => OpenEvent(RefMapEventList.Instance.Random(99999, true), complete);

    /// <summary>Opens the event of row <paramref name="id"/>; a missing row or a bad type ends it at once.</summary>
    public void OpenEvent(int id, Action? complete)
    {
        GameControl.Instance.BanMapOperating = true;
        completeCallback = complete;
        eventId = id;
        Row = RefMapEventList.Instance.Get(eventId);
        Array.Clear(Actions);
        Array.Clear(Sold);
        ExchangeCost = 0;
        if (Row == null || Row.Type is not (1 or 2))
        {
            Log.Warning(Row == null ? "no MapEvent row to show; the event ends" : "MapEvent " + Row.ID + " has type " + Row.Type + "; the event ends");
            Close();
            return;
        }
        var items = new[] { Row.EventItem1, Row.EventItem2, Row.EventItem3 };
        for (int i = 0; i < 3; i++)
        {
            if (!string.IsNullOrEmpty(items[i])) Actions[i] = new EventAction(items[i]);
        }
        IsOpen = true;
        if (!CanShow())
        {
            Log.Warning("the random event panel has no view; MapEvent " + Row.ID + " ends unshown");
            Close();
            return;
        }
        var shown = View;
        if (shown) shown!.Show(Row);
    }

    /// <summary>The panel's view, made on first use from its template under the home page view; none without either.</summary>
    public MapEventPanelMono? View
    {
        get
        {
            if (view) return view;
            var home = Home.WndNewMainMono.Panels;
            if (!home) return null;
            view = WndRegistry.MakePanel<MapEventPanelMono>(Template, home!.transform);
            if (!view) return null;
            view!.transform.localPosition = ViewOffset;
            view.transform.localScale = Vector3.one;
            return view;
        }
    }

    /// <summary>The label of choice <paramref name="index"/> (0 to 2), or none for an absent choice.</summary>
    public string? ChoiceLabel(int index)
    {
        var set = Actions[index];
        if (Row == null || set == null) return null;
        return index switch { 0 => Row.GetChoice1(set.ChoiceFormat), 1 => Row.GetChoice2(set.ChoiceFormat), _ => Row.GetChoice3(set.ChoiceFormat) };
    }

    /// <summary>The result text of choice <paramref name="index"/> (0 to 2), or none for an absent choice.</summary>
    public string? ChoiceResult(int index)
    {
        var set = Actions[index];
        if (Row == null || set == null) return null;
        return index switch { 0 => Row.GetChoice1Desc(set.DescFormat), 1 => Row.GetChoice2Desc(set.DescFormat), _ => Row.GetChoice3Desc(set.DescFormat) };
    }

    /// <summary>A choice of the choice dialog: its effect, then the panel closes.</summary>
    public void Choose(int index)
    {
        var set = index is >= 0 and < 3 ? Actions[index] : null;
        if (!IsOpen || set == null) return;
        Apply(set);
        Close();
    }

    /// <summary>The confirmed effect of a choice's action set.</summary>
    public static void Apply(EventAction set)
    {
        if (set.Action.Length == 0) return;
        switch (set.Action[0])
        {
            case ActionType.Weapon:
            {
                var fetter = RefFettersConfigList.Instance.Get(set.Value[0]);
                if (fetter != null) GameEventManager.Instance.AddItem(fetter.GameEventId);
                return;
            }
            case ActionType.Armor:
            case ActionType.AddBlade1:
            case ActionType.AddBlade2:
            case ActionType.Skill:
            case ActionType.RemoveSkill:
            case ActionType.Material:
                return;
        }
        for (int i = 0; i < set.Action.Length; i++)
        {
            var v = set.Value[i];
            switch (set.Action[i])
            {
                case ActionType.Gold:
                case ActionType.RandomGold:
                    // A loss is taken without the short-balance toast; the balance does not go below 0.
                    CommonFunction.ProcessingPlayerGold(Math.Abs(v), v > 0, Vector3.zero, null, "", v <= 0);
                    break;
                case ActionType.Atk:
                    GameEventManager.Instance.AddItem(v > 0 ? AttackUp : AttackDown);
                    break;
                case ActionType.Hp:
                {
                    float per = v * 0.01f;
                    FightData.Instance.AddHealth(per, null, null);
                    // Saved after the change, so a game closed now keeps it.
                    FightData.Instance.Save();
                    break;
                }
            }
        }
    }

    /// <summary>Buys goods <paramref name="index"/> of the shop: true when bought; short gold opens the exchange.</summary>
    public bool Buy(int index)
    {
        ExchangeCost = 0;
        var set = index is >= 0 and < 3 ? Actions[index] : null;
        if (!IsOpen || set == null || Sold[index] || set.Action.Length == 0) return false;
        var price = set.ChoiceFormat[0] is int p ? p : 0;
        var count = set.DescFormat[0] is int c ? c : 1;
        var player = PlayerData.Instance;
        switch (set.Action[0])
        {
            case ActionType.Material:
                if (player.Gold < price)
                {
                    ExchangeCost = (int)Math.Ceiling((price - player.Gold) / (double)CommonFunction.Diamond2Gold);
                    return false;
                }
                CommonFunction.ProcessingPlayerGold(price, false, Vector3.zero, null, "", false);
                break;
            case ActionType.Equip:
                if (player.Diamond < price)
                {
                    WndHint.Instance.Show(ShortDiamonds);
                    return false;
                }
                CommonFunction.ProcessingPlayerCT(price, false, Vector3.zero, null, true, "");
                break;
            default:
                return false;
        }
        CommonFunction.ProcessingPlayerItem(set.Value[0], count, true, null);
        Sold[index] = true;
        return true;
    }

    /// <summary>The exchange: the diamonds go, 24 gold each comes in, saved and told at once.</summary>
    public bool Exchange()
    {
        var player = PlayerData.Instance;
        if (ExchangeCost <= 0) return false;
        if (player.Diamond < ExchangeCost)
        {
            WndHint.Instance.Show(ShortDiamonds);
            return false;
        }
        if (!CommonFunction.ProcessingPlayerCT(ExchangeCost, false, Vector3.zero, null, true, "")) return false;
        player.Gold = Saturating.Add(player.Gold, (long)ExchangeCost * CommonFunction.Diamond2Gold, "gold");
        player.Save();
        Messenger.Broadcast(MessengerEvent.RefreshCurrency);
        ExchangeCost = 0;
        return true;
    }

    public void Close()
    {
        IsOpen = false;
        GameControl.Instance.BanMapOperating = false;
        if (view) view!.Hide();
        var complete = completeCallback;
        completeCallback = null;
        complete?.Invoke();
    }

    internal static void ResetForTests()
    {
        instance = null;
        CanShow = () => Instance.View != null;
    }
}
