using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;

namespace Vendrix.Battle;

/// <summary>
/// One flying pickup icon: it pops out from a world point's place on the screen, wobbles, flies to its target and
/// calls back on arrival. Its tweens run on unscaled time, so game speed and pauses do not hold it.
/// </summary>
public class DropItem : Behaviour
{
    /// <summary>How long the pop out takes, in unscaled seconds (none for a zero move).</summary>
    public const float PopTime = 0.2f;

    /// <summary>How long the flight to the target takes, in unscaled seconds.</summary>
    public const float FlightTime = 0.35f;

    public const float WobbleAngle = 75f;
    public const int WobbleLoops = 4;

    public Image? Icon;

    /// <summary>True while the icon is in flight.</summary>
    public bool Active;

    Action? callback;

    public void Init(RewardType type, Vector3 from, Vector3 offset, Vector3 move, Vector3 to, Action? cb)
    {
        Active = true;
        callback = cb;
        var t = transform;
        if (t is RectTransform rect) WorldToScreenPoint(rect, from);
        t.localPosition += offset;
        gameObject.SetActive(true);
        t.KillTweens();
        t.localRotation = Quaternion.identity;
        var duration = move == Vector3.zero ? 0f : PopTime;
        t.LocalMoveTo(t.localPosition + move, duration).SetUpdate(true);
        t.MoveTo(to, FlightTime).SetDelay(duration).SetUpdate(true).OnComplete(OnComplete);
        t.LocalRotateTo(new Vector3(0f, WobbleAngle, 0f), duration * 0.25f).SetLoops(WobbleLoops, LoopType.Yoyo).SetUpdate(true);
    }

    public void OnComplete()
    {
        var cb = callback;
        cb?.Invoke();
        Active = false;
        transform.KillTweens();
        gameObject.SetActive(false);
    }

    /// <summary>Puts the rect where the world point shows on the screen, on the rect's plane; at the origin when that fails.</summary>
    public static void WorldToScreenPoint(RectTransform rect, Vector3 world)
    {
        var camera = Camera.main;
        var screen = RectTransformUtility.WorldToScreenPoint(camera, world);
        rect.position = camera != null && RectTransformUtility.ScreenPointToWorldPointInRectangle(rect, screen, null, out var onPlane)
            ? onPlane
            : Vector3.zero;
    }
}
