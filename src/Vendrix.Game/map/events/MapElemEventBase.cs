using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Map;

/// <summary>
/// What one kind of cell event looks like and does when the hero gets there. Kinds are made by their kind's
/// name; each walks the hero (monsters and bosses stop short) and runs its arrival.
/// </summary>
public class MapElemEventBase
{
    static readonly Dictionary<string, Func<MapElemEventBase>> Kinds = new(StringComparer.Ordinal)
    {
        [nameof(MapElemEventMonster)] = () => new MapElemEventMonster(),
        [nameof(MapElemEventBoss)] = () => new MapElemEventBoss(),
        [nameof(MapElemEventFriend)] = () => new MapElemEventFriend(),
        [nameof(MapElemEventRandom)] = () => new MapElemEventRandom(),
        [nameof(MapElemEventHotSpring)] = () => new MapElemEventHotSpring(),
        [nameof(MapElemEventWish)] = () => new MapElemEventWish(),
        [nameof(MapElemEventChest)] = () => new MapElemEventChest(),
        [nameof(MapElemEventGold)] = () => new MapElemEventGold(),
        [nameof(MapElemEventDiamond)] = () => new MapElemEventDiamond(),
        [nameof(MapElemEventEnergy)] = () => new MapElemEventEnergy(),
        [nameof(MapElemEventEquip)] = () => new MapElemEventEquip(),
        [nameof(MapElemEventPort)] = () => new MapElemEventPort(),
    };

    protected MapElemEventMono? manager;
    public int Descript;
    public bool PaoPaoTalk = true;

    public MapElemEventMono? Manager => manager;

    /// <summary>The kind's script by the kind's name; none for a kind without one.</summary>
    public static MapElemEventBase? Create(MapElemEventType kind)
        => Kinds.TryGetValue(kind.ToString(), out var make) ? make() : null;

    public virtual void SetData(MapElemEventMono owner) => manager = owner;

    public virtual string GetModelPath() => "";

    public virtual void ModelOperate()
    {
    }

    public virtual void ExcuteByMouseDown()
    {
    }

    protected MapElemEventData? Record => manager ? manager!.EventData : null;

    protected Vector2Int Index => Record != null ? Record.Index : default;

    protected bool Revealed => manager && manager!.Revealed;

    /// <summary>The path with the grey suffix while the cell is unrevealed.</summary>
    protected string Grey(string path) => Revealed ? path : path + MapUtil.GrayStr;

    protected static MapManager? Map => MapManager.Instance;

    /// <summary>Walks onto (or, stopping short, in front of) this cell and runs the arrival there.</summary>
    protected bool Walk(Action arrival, bool penultimate)
    {
        var map = Map;
        if (!map) return false;
        return map!.MapRoleCtrl.GoTo(Index, arrival, penultimate, true);
    }

    protected static void Ban() => GameControl.Instance.BanMapOperating = true;

    protected static void Unban() => GameControl.Instance.BanMapOperating = false;

    protected static void RefreshHero()
    {
        var map = Map;
        if (map && map!.MapRoleCtrl.Role) map.MapRoleCtrl.Role!.Refresh();
    }

    /// <summary>Takes the event off the cell (the record too) and marks the maps for saving.</summary>
    protected void RemoveElement()
    {
        if (manager) manager!.RemoveSelf();
    }

    /// <summary>The close action of the panels the kinds open: the map answers again and the hero stands on its cell.</summary>
    protected static void UnbanAndRefresh()
    {
        Unban();
        RefreshHero();
    }

    /// <summary>A pickup's arrival: the element goes, <paramref name="grant"/> gets its parameter, cell and fly-in point, the hero stands again.</summary>
    protected void Pickup(Action<int, Vector2Int, Vector3> grant)
    {
        var amount = Record != null ? Record.P2 : 0;
        var index = Index;
        var source = FlySource();
        RemoveElement();
        grant(amount, index, source);
        RefreshHero();
    }

    protected Vector3 FlySource() => manager ? MapElemEventMono.FlySource(manager!.transform.position) : Vector3.zero;

    /// <summary>The saved hero goes to the cell before the target, so a closed game resumes there.</summary>
    protected static void SaveCellBefore() => MapRoleData.Instance.RolePos = GameControl.Instance.ToBattleLastSecondStep;
}
