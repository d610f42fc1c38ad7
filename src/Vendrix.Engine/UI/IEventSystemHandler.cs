namespace Vendrix.Engine.UI;

/// <summary>Marks a UI event handler interface.</summary>
public interface IEventSystemHandler
{
}
