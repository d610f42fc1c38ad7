using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.UI.Scroll;

/// <summary>Switches off the drawn content of the pager's pages while they are off screen (world x), every frame.</summary>
public class ScrollViewOptimizer_H : ScreenBandCuller, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public ScrollRect? ScrollRect;

    protected override int Axis => 0;

    public void Init(Transform scale) => SetBand(scale);

    public override void Update() => CullPass();

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
    }

    public void OnEndDrag(PointerEventData eventData)
    {
    }
}
