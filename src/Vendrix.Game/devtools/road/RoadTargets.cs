using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;

namespace Vendrix.DevTools.Road;

/// <summary>Where on the screen a control or a world point is, and whether a press there would reach it.</summary>
public static class RoadTargets
{
    static readonly Vector3[] corners = new Vector3[4];

    /// <summary>Active in the hierarchy (a live object).</summary>
    public static bool Shown(GameObject? go) => go && go!.activeInHierarchy;

    public static bool Shown(Component? c) => c && c!.gameObject.activeInHierarchy;

    /// <summary>The centre of a control's rectangle in screen pixels (the canvases draw in screen space).</summary>
    public static Vector2 Centre(Transform t)
    {
        if (t is not RectTransform rect) return new Vector2(t.position.x, t.position.y);
        rect.GetWorldCorners(corners);
        return new Vector2((corners[0].x + corners[2].x) / 2f, (corners[0].y + corners[2].y) / 2f);
    }

    /// <summary>A world point as the camera shows it, in screen pixels.</summary>
    public static Vector2 Projected(Camera cam, Vector3 world)
    {
        var p = cam.WorldToScreenPoint(world);
        return new Vector2(p.x, p.y);
    }

    /// <summary>The topmost UI object a press at the point would hit, or null over no UI.</summary>
    public static GameObject? TopAt(Vector2 at)
    {
        var events = EventSystem.current;
        if (!events) return null;
        var hits = events!.RaycastAll(at);
        return hits.Count > 0 ? hits[0].gameObject : null;
    }

    /// <summary>True when a press at the control's centre lands on the control or something inside it.</summary>
    public static bool Reaches(GameObject target, out Vector2 at, out GameObject? blocker)
    {
        at = Centre(target.transform);
        blocker = TopAt(at);
        if (!blocker) return false;
        for (var t = blocker!.transform; t; t = t.parent!)
        {
            if (t.gameObject == target) return true;
        }
        return false;
    }

    /// <summary>The path of an object for messages: "Root/Child/Leaf".</summary>
    public static string PathOf(GameObject? go)
    {
        if (!go) return "(nothing)";
        var path = go!.name;
        for (var t = go.transform.parent; t; t = t!.parent) path = t!.gameObject.name + "/" + path;
        return path;
    }
}
