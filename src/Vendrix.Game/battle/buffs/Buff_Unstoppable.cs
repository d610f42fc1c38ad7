namespace Vendrix.Battle;

/// <summary>While it lasts the unit refuses new slow, freeze, push and numbness buffs.</summary>
public class Buff_Unstoppable : StateBuffBase
{
    protected override UnitStateType Counter => UnitStateType.Unstoppable;
}
