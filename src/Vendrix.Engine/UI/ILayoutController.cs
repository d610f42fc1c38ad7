namespace Vendrix.Engine.UI;

/// <summary>A component that sets the rects of its children (a layout group).</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}
