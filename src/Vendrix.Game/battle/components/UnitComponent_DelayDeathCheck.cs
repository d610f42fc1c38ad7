namespace Vendrix.Battle;

/// <summary>Makes the battle's end check wait one second after this unit dies.</summary>
public class UnitComponent_DelayDeathCheck : UnitComponentBase
{
    public const int ID = 4;

    public UnitComponent_DelayDeathCheck(Unit unit) : base(unit)
    {
    }

    public override float ComponentOnDeath() => 1f;
}
