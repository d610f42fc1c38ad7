namespace Vendrix.Framework;

/// <summary>Marks the owner of a state machine.</summary>
public interface IStateObj
{
}
