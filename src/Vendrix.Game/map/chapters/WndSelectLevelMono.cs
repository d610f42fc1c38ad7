using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Map;

/// <summary>
/// The chapter select view: the close button and the list of chapter cards, largest at the list's centre. Once a
/// drag is let go and the list has slowed down, the nearest card glides to the centre.
/// </summary>
public class WndSelectLevelMono : BaseMono
{
    public Button? btnClose;
    public Text? txtClose;
    public ScrollRect? scrollRect;
    public LoopListView? LoopListView;
    public WndItemCharpterMono? wndItemLevel;

    /// <summary>Below this speed (canvas units a second) a released list snaps.</summary>
    public const float SnapSpeed = 300f;

    /// <summary>How much of the way to the centre the snap covers in a second, as a rate.</summary>
    public const float SnapRate = 12f;

    static void Snap(LoopListView list, ScrollRect scroll)
    {
        var nearest = float.MaxValue;
        for (var i = 0; i < list.ShownItemCount; i++)
        {
            var item = list.GetShownItemByIndex(i);
            if (!item || !item!.gameObject.activeSelf) continue;
            var d = item.DistanceWithViewPortSnapCenter;
            if (Math.Abs(d) < Math.Abs(nearest)) nearest = d;
        }
        var content = scroll.content;
        if (nearest == float.MaxValue || Math.Abs(nearest) < 0.5f || !content) return;
        scroll.StopMovement();
        var step = nearest * Math.Min(1f, Engine.Time.Time.unscaledDeltaTime * SnapRate);
        var at = content!.anchoredPosition;
        // A card above the centre has a positive distance: the content moves down to bring it there.
        content.anchoredPosition = new Engine.Mathematics.Vector2(at.x, at.y - step);
    }

    /// <summary>A card's size by its distance from the snap centre: full in the middle, 70 % from 324 units on.</summary>
    public static float ItemScale(float distance) => Math.Clamp(1f - Math.Abs(distance) / 1080f, 0.7f, 1f);

    public override void LateUpdate()
    {
        var list = LoopListView;
        if (!list) return;
        list!.UpdateAllShownItemSnapData();
        var scroll = scrollRect;
        if (scroll && !scroll!.isDragging && Math.Abs(scroll.velocity.y) < SnapSpeed) Snap(list, scroll);
        for (var i = 0; i < list.ShownItemCount; i++)
        {
            var item = list.GetShownItemByIndex(i);
            if (!item || !item!.gameObject.activeSelf) continue;
            var card = item.GetComponent<WndItemCharpterMono>();
            if (!card || !card!.goContent) continue;
            var scale = ItemScale(item.DistanceWithViewPortSnapCenter);
            card.goContent!.localScale = new Engine.Mathematics.Vector3(scale, scale, 1f);
        }
    }
}
