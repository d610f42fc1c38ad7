using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Home;

namespace Vendrix.Game.Tests.Map;

/// <summary>A bare home page view filling <c>parent</c>: the map's panels are made under it, as on the menu scene.</summary>
public static class HomePageView
{
    public static WndNewMainMono Install(Transform parent)
    {
        var view = new GameObject("WndNewMain", typeof(RectTransform)).AddComponent<WndNewMainMono>();
        var rect = (RectTransform)view.transform;
        rect.SetParent(parent, false);
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        rect.offsetMin = rect.offsetMax = Vector2.zero;
        WndNewMain.Instance.OnInit(view);
        return view;
    }
}
