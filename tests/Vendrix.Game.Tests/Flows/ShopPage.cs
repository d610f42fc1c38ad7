using Vendrix.DevTools.Road;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Home;

namespace Vendrix.Game.Tests.Flows;

/// <summary>Steps the shop page's flows share.</summary>
internal static class ShopPage
{
    /// <summary>Drags the shop page's list, as a finger would, until the control's centre shows in its viewport.</summary>
    public static void ScrollTo(GameDriver game, Transform control)
    {
        var shop = WndAdShop.Instance.mono!;
        var viewport = shop.ViewPort!;
        var corners = new Vector3[4];
        for (var drag = 0; drag < 20; drag++)
        {
            viewport.GetWorldCorners(corners);
            var (bottom, top) = (Math.Min(corners[0].y, corners[1].y), Math.Max(corners[0].y, corners[1].y));
            var middle = (bottom + top) / 2f;
            var at = RoadTargets.Centre(control);
            var margin = (top - bottom) * 0.05f;
            if (at.y > bottom + margin && at.y < top - margin) return;
            var x = (corners[0].x + corners[2].x) / 2f;
            // Content moves with the finger: towards a control below, drag up.
            var step = Math.Clamp(middle - at.y, -(top - bottom) * 0.3f, (top - bottom) * 0.3f);
            game.Drag(new Vector2(x, middle - step / 2f), new Vector2(x, middle + step / 2f), settle: 30);
        }
        throw new Xunit.Sdk.XunitException("the shop page never scrolled " + control.name + " into view");
    }
}
