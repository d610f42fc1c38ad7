namespace Vendrix.Battle;

/// <summary>A plug-in component of a unit, minimal form. The unit components issue fills it.</summary>
public abstract class UnitComponentBase
{
}
