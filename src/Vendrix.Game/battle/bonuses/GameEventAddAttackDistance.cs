namespace Vendrix.Battle;

/// <summary>Longer reach for the targeted cards' skills, in world units.</summary>
public class GameEventAddAttackDistance : BaseGameEvent
{
    public override void OnEnter()
    {
        base.OnEnter();
        SetOnTargets(UnitAdvancePropertyType.AttackDistance, data.Value1);
    }
}
