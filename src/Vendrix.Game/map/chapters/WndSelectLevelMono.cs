using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Map;

/// <summary>The chapter select view: the close button and the list of chapter cards, largest at the list's centre.</summary>
public class WndSelectLevelMono : BaseMono
{
    public Button? btnClose;
    public Text? txtClose;
    public ScrollRect? scrollRect;
    public LoopListView? LoopListView;
    public WndItemCharpterMono? wndItemLevel;

    /// <summary>A card's size by its distance from the snap centre: full in the middle, 70 % from 324 units on.</summary>
    public static float ItemScale(float distance) => Math.Clamp(1f - Math.Abs(distance) / 1080f, 0.7f, 1f);

    public override void LateUpdate()
    {
        var list = LoopListView;
        if (!list) return;
        list!.UpdateAllShownItemSnapData();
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
