namespace Vendrix.Engine.UI;

/// <summary>A component that sets the rect of its own object (a content-size fitter).</summary>
public interface ILayoutSelfController : ILayoutController
{
}
