using Vendrix.Battle;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;

namespace Vendrix.Map;

/// <summary>The map camera: size from the screen ratio, depth limits, drag and fling, and the overview sweep.</summary>
public partial class MapManager
{
    public const float baseSize = 22.6f;

    Vector2 cameraPosZLimit;
    float sliderPos;
    float offset;

    public Vector2 CameraPosZLimit => cameraPosZLimit;

    /// <summary>Orthographic size and depth limits from the screen, then the camera over the map's middle column.</summary>
    public void SetCamera()
    {
        if (!Camera) return;
        var (size, limits) = CameraFrame(Engine.Platform.Screen.width, Engine.Platform.Screen.height);
        Camera!.orthographicSize = size;
        cameraPosZLimit = limits;
        var t = Camera.transform;
        var p = t.localPosition;
        var old = GameControl.Instance.OldMapCameraPos;
        float z;
        if (old != 0f) z = old;
        else
        {
            var hero = MapRoleCtrl.Role;
            z = (hero ? hero!.transform.localPosition.z : 0f) - p.y;
        }
        t.localPosition = new Vector3(MapUtil.MapElemLength * (6 * 0.5f), p.y, z);
        ClampCamera();
    }

    /// <summary>The size for a screen and the camera's lowest and highest depth.</summary>
    public static (float Size, Vector2 Limits) CameraFrame(int width, int height)
    {
        var size = (float)height / width / 1.7777778f * baseSize;
        var e = (size - 22.6f) * 1.517f;
        var high = MapUtil.MapElemLength * 0.86602545f * 48 - 20f - 4.5f - 47f - e + 1.3f;
        return (size, new Vector2(e - 11.5f, high));
    }

    bool CameraBanned
    {
        get
        {
            var hub = GameControl.Instance;
            return !Camera || hub.BanMapOperating || hub.BanMapSliding;
        }
    }

    void CameraLogic()
    {
        if (CameraBanned) return;
        var t = Camera!.transform;
        var y = Input.mousePosition.y;
        if (Input.GetMouseButtonDown(0)) sliderPos = y;
        if (Input.GetMouseButton(0))
        {
            offset = (y - sliderPos) * SliderSpeed;
            t.LocalMoveZTo(t.localPosition.z - offset, 0.1f);
            sliderPos = y;
        }
        if (Input.GetMouseButtonUp(0)) t.LocalMoveZTo(t.localPosition.z - 2f * offset, 0.2f);
    }

    void ClampCamera()
    {
        if (!Camera) return;
        var t = Camera!.transform;
        var p = t.localPosition;
        var z = Math.Clamp(p.z, cameraPosZLimit.x, Math.Max(cameraPosZLimit.x, cameraPosZLimit.y));
        if (z != p.z) t.localPosition = new Vector3(p.x, p.y, z);
    }

    /// <summary>Sweeps from the far end of the map to the near one while every cell drops in; clicks are locked meanwhile.</summary>
    public void WatchGlobal(float duration, Action? callback, Ease ease, float delay)
    {
        var hub = GameControl.Instance;
        hub.BanMapOperating = true;
        hub.BanGameClick(new Vector2Int(-1, -1));
        if (Camera)
        {
            var t = Camera!.transform;
            var p = t.localPosition;
            t.localPosition = new Vector3(p.x, p.y, cameraPosZLimit.y);
            t.LocalMoveZTo(cameraPosZLimit.x, duration).SetEase(ease).SetDelay(delay).OnComplete(() =>
            {
                hub.BanMapOperating = false;
                hub.AllowGameClick();
                callback?.Invoke();
            });
        }
        MapAnimCtrl.Test();
    }
}
