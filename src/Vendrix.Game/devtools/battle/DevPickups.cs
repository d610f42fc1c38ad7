using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Panels;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.DevTools;

/// <summary>
/// Develop mode's VENDRIX_BATTLE=pickups: once placement is open, gold and diamond pickups fly from the field's units
/// in turn to the level banner, one launch every <see cref="Every"/> real seconds; each first icon's arrival logs
/// <c>pickups: landed N</c>.
/// </summary>
public sealed class DevPickups : Behaviour
{
    public const string Mode = "pickups";
    public const float Every = 0.8f;

    FightSceneUI? ui;
    float wait;
    int launched;
    int landed;

    public static DevPickups Open(FightSceneUI ui)
    {
        var show = new GameObject("DevPickups").AddComponent<DevPickups>();
        show.ui = ui;
        return show;
    }

    public override void Update()
    {
        wait -= EngineTime.unscaledDeltaTime;
        if (wait > 0f) return;
        wait = Every;
        if (!ui || !ui!.dropRoot) return;
        var registry = RoomDataManager.Ins;
        if (!registry) return;
        var units = registry!.GetAllUnitList();
        if (units.Count == 0) return;
        var source = units[launched % units.Count];
        var banner = ui.console && ui.console!.imgLevel ? ui.console.imgLevel!.transform.position : new Vector3(0f, 0f, 0f);
        var n = ++launched;
        void Landed() => Log.Info("pickups: landed " + (++landed) + " of " + n);
        if (n % 2 == 1) ui.dropRoot!.AddGold(source.transform.position, banner, 10, Landed);
        else ui.dropRoot!.AddDiamond(source.transform.position, banner, 1, Landed);
    }
}
