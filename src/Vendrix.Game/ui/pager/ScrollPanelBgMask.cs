using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.UI.Pager;

/// <summary>Keeps a page background's mask square to the background and its image's texture in proportion.</summary>
public class ScrollPanelBgMask : Behaviour
{
    public bool MatchWidth = true;
    public RectTransform? bg;
    public RectTransform? mask;
    public RawImage? img;

    public override void OnRectSizeChanged()
    {
        if (mask && bg)
        {
            var side = MatchWidth ? bg!.rect.width : bg!.rect.height;
            mask!.sizeDelta = new Vector2(side, side);
        }
        if (img && mask && mask!.rect.height > 0f)
        {
            var h = img!.uvRect.height;
            img.uvRect = new Rect(0f, 0f, h * mask.rect.width / mask.rect.height, h);
        }
    }
}
