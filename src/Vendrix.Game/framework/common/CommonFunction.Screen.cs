using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Rendering;

namespace Vendrix.Framework;

/// <summary>World points against the main camera's screen.</summary>
public static partial class CommonFunction
{
    /// <summary>
    /// Writes the screen point of <paramref name="world"/> and tells whether it lies on the screen grown by
    /// <paramref name="adjust"/> on every side (edges included). Without a main camera nothing is on screen.
    /// </summary>
    public static bool IsWorldPointInScreen(Vector3 world, out Vector2 screenPoint, float adjust)
    {
        var camera = Camera.main;
        if (camera == null)
        {
            screenPoint = Vector2.zero;
            return false;
        }
        var p = camera.WorldToScreenPoint(world);
        screenPoint = new Vector2(p.x, p.y);
        return p.x >= -adjust && p.x <= Screen.width + adjust && p.y >= -adjust && p.y <= Screen.height + adjust;
    }

    /// <summary>The point itself when on screen; else the nearest on-screen point at its depth, keeping its height.</summary>
    public static Vector3 WorldPositionLimitedToScreen(Vector3 world)
    {
        var camera = Camera.main;
        if (camera == null) return world;
        var p = camera.WorldToScreenPoint(world);
        if (p.x >= 0f && p.x <= Screen.width && p.y >= 0f && p.y <= Screen.height) return world;
        var clamped = new Vector3(Math.Clamp(p.x, 0f, Screen.width), Math.Clamp(p.y, 0f, Screen.height), p.z);
        var back = camera.ScreenToWorldPoint(clamped);
        return new Vector3(back.x, world.y, back.z);
    }
}
