using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;

namespace Vendrix.Battle;

/// <summary>
/// Holds a camera at the place it started and adds the shake holder's local offset after every other frame step,
/// so a shake never drifts the camera. The place is the camera's own within its rig (its world place when it has
/// no parent), so the follow and gesture objects above it move it freely.
/// </summary>
public class GameCamera : Behaviour
{
    public const int ShakeVibrato = 30;
    public const float ShakeRandomness = 45f;

    static GameCamera? _instance;

    public Transform? shake_T;
    public Transform? _trans;
    public Tween? shakeTweener;
    public Vector3 _camPos;

    /// <summary>The latest started camera.</summary>
    public static GameCamera? Instance => _instance ? _instance : null;

    public override void Start()
    {
        _instance = this;
        _trans = transform;
        _camPos = transform.localPosition;
    }

    public override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public override void LateUpdate()
    {
        if (!_trans) return;
        var offset = shake_T ? shake_T!.localPosition : Vector3.zero;
        _trans!.localPosition = _camPos + offset;
    }

    /// <summary>Holds the camera where it stands now, for whoever places it by hand (the develop shows).</summary>
    public void Repin() => _camPos = transform.localPosition;

    /// <summary>Replaces any running shake with a new one that starts from rest.</summary>
    public void ShakeCamera(float power, float time)
    {
        if (!shake_T) return;
        if (shakeTweener != null && shakeTweener.IsActive() && shakeTweener.IsPlaying()) shakeTweener.Kill();
        shake_T!.localPosition = Vector3.zero;
        shakeTweener = shake_T.ShakePosition(time, power, ShakeVibrato, ShakeRandomness, false, true);
    }

    internal static void ResetForTests() => _instance = null;
}
