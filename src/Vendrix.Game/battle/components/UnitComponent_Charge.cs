namespace Vendrix.Battle;

/// <summary>The charge component, minimal form: its clock of charged seconds.</summary>
public class UnitComponent_Charge : UnitComponentBase
{
    public float ChargeClock;
}
