namespace Vendrix.Battle;

/// <summary>The hub's energy clock: started at boot before the tables load, ticked by the frame step.</summary>
public partial class GameControl
{
    readonly EnergyControl energyCtrl = new();

    public EnergyControl EnergyCtrl => energyCtrl;

    /// <summary>Starts the energy clock; the boot calls it once, before the tables load.</summary>
    public void Init() => energyCtrl.Init();

    public void OnApplicationPause(bool isPause) => energyCtrl.OnApplicationPause(isPause);
}
