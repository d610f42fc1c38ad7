namespace Vendrix.Map;

/// <summary>The view of a cell event; until the events have their views it shows nothing and a click does nothing.</summary>
public class MapElemEventMono : MapElemMono
{
}
