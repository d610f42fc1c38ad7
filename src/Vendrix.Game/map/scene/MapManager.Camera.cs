using Vendrix.Battle;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;

namespace Vendrix.Map;

/// <summary>
/// The map camera: size from the screen ratio, depth limits, drag and fling, the overview sweep, and the glide
/// that brings the hero back in view when a walk ends where the player cannot see him.
/// </summary>
public partial class MapManager
{
    public const float baseSize = 22.6f;

    /// <summary>The screen band, as fractions of its height, the hero may end a walk in without the camera following.</summary>
    public const float HeroBandLow = 0.3f, HeroBandHigh = 0.7f;

    public const float HeroFollowSeconds = 0.4f;

    Vector2 cameraPosZLimit;
    float sliderPos;
    float offset;
    bool heroWasWalking;
    Tween? heroFollow;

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
        var z = old != 0f ? old : HeroCameraZ();
        t.localPosition = new Vector3(MapUtil.MapElemLength * (6 * 0.5f), p.y, z);
        ClampCamera();
    }

    /// <summary>The camera depth that shows the hero in the middle of the screen.</summary>
    float HeroCameraZ()
    {
        var hero = MapRoleCtrl.Role;
        return (hero ? hero!.transform.localPosition.z : 0f) - Camera!.transform.localPosition.y;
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
        FollowHero();
        if (CameraBanned) return;
        // A press that began on a control belongs to it: the map under it does not slide.
        var events = EventSystem.current;
        if (events != null && events.IsPressFromUI()) return;
        var t = Camera!.transform;
        var y = Input.mousePosition.y;
        if (Input.GetMouseButtonDown(0))
        {
            sliderPos = y;
            // The player's drag takes the camera from a glide toward the hero.
            if (heroFollow != null) heroFollow.Kill();
            heroFollow = null;
        }
        if (Input.GetMouseButton(0))
        {
            offset = (y - sliderPos) * SliderSpeed;
            t.LocalMoveZTo(t.localPosition.z - offset, 0.1f);
            sliderPos = y;
        }
        if (Input.GetMouseButtonUp(0)) t.LocalMoveZTo(t.localPosition.z - 2f * offset, 0.2f);
    }

    /// <summary>
    /// When a walk has just ended with the hero outside the middle band of the screen or under a control, the
    /// camera glides along the column until he stands where the map's start puts him.
    /// </summary>
    void FollowHero()
    {
        var hero = MapRoleCtrl.Role;
        var walking = hero && hero!.IsRunning();
        var ended = heroWasWalking && !walking;
        heroWasWalking = walking;
        if (!ended || !hero || !Camera || HeroInView(hero!)) return;
        var z = Math.Clamp(HeroCameraZ(), cameraPosZLimit.x, Math.Max(cameraPosZLimit.x, cameraPosZLimit.y));
        if (heroFollow != null) heroFollow.Kill();
        heroFollow = Camera!.transform.LocalMoveZTo(z, HeroFollowSeconds).SetEase(Ease.OutQuad);
    }

    /// <summary>The hero stands in the middle band of the screen with no control over him.</summary>
    public bool HeroInView(BaseMapRole hero)
    {
        if (!Camera) return false;
        var p = Camera!.WorldToScreenPoint(hero.transform.position);
        var height = Engine.Platform.Screen.height;
        if (p.z < 0f || p.y < HeroBandLow * height || p.y > HeroBandHigh * height) return false;
        var events = EventSystem.current;
        return events == null || events.RaycastAll(new Vector2(p.x, p.y)).Count == 0;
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
