namespace Vendrix.Battle;

/// <summary>One state of a unit's AI, least form until the unit AI.</summary>
public abstract class AIState_Base
{
}
