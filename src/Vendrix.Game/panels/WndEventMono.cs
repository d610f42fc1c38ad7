using Vendrix.Engine.Core;
using Vendrix.Framework;

namespace Vendrix.Panels;

/// <summary>The run-event window's view: the row of choices and the detail panels, in their fixed order.</summary>
public class WndEventMono : BaseMono
{
    public GameObject? goGrid;

    /// <summary>The detail panels; they sit beside the view, so a panel shows while the choices stay closed.</summary>
    public readonly List<EventDetailBase?> eventDetails = new();
}
