using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Tweening;

/// <summary>Tweens of a transform: moves, scales, rotations, look-at, punches, shakes and jumps. The transform is the target.</summary>
public static class TransformTweens
{
    static Ease DefaultEase => TweenService.Current.DefaultEase;

    public static Tween MoveTo(this Transform t, Vector3 end, float duration, bool snapping = false)
        => new MoveTween(t, end, duration, DefaultEase).SetTarget(t).SetSnapping(snapping);

    /// <summary>
    /// <see cref="MoveTo(Transform, Vector3, float, bool)"/> through a tween its owner keeps for effects played over and
    /// over: a finished or killed move (made here or by <see cref="KeptMove"/>) plays again exactly as a new move made
    /// now, with a new tween's options and none of its last use's callbacks. While it is still active (or null, another
    /// kind, or a step of a sequence) a new move is made instead. Keep what it returns.
    /// </summary>
    public static Tween MoveTo(this Transform t, Tween? kept, Vector3 end, float duration, bool snapping = false)
        => (kept is MoveTween move && move.Aim(t, end, duration) ? move : new MoveTween(t, end, duration, DefaultEase)).SetTarget(t).SetSnapping(snapping);

    /// <summary>A move made ahead for the kept form of <c>MoveTo</c>: inactive and in no list, it plays nothing until aimed.</summary>
    public static Tween KeptMove() => new MoveTween();

    public static Tween MoveXTo(this Transform t, float x, float duration, bool snapping = false)
        => Tween.To(() => t.position.x, v => t.position = WithX(t.position, v), x, duration).SetTarget(t).SetSnapping(snapping);

    public static Tween MoveYTo(this Transform t, float y, float duration, bool snapping = false)
        => Tween.To(() => t.position.y, v => t.position = WithY(t.position, v), y, duration).SetTarget(t).SetSnapping(snapping);

    public static Tween MoveZTo(this Transform t, float z, float duration, bool snapping = false)
        => Tween.To(() => t.position.z, v => t.position = WithZ(t.position, v), z, duration).SetTarget(t).SetSnapping(snapping);

    public static Tween LocalMoveTo(this Transform t, Vector3 end, float duration, bool snapping = false)
        => Tween.To(() => t.localPosition, v => t.localPosition = v, end, duration).SetTarget(t).SetSnapping(snapping);

    public static Tween LocalMoveXTo(this Transform t, float x, float duration, bool snapping = false)
        => Tween.To(() => t.localPosition.x, v => t.localPosition = WithX(t.localPosition, v), x, duration).SetTarget(t).SetSnapping(snapping);

    public static Tween LocalMoveYTo(this Transform t, float y, float duration, bool snapping = false)
        => Tween.To(() => t.localPosition.y, v => t.localPosition = WithY(t.localPosition, v), y, duration).SetTarget(t).SetSnapping(snapping);

    public static Tween LocalMoveZTo(this Transform t, float z, float duration, bool snapping = false)
        => Tween.To(() => t.localPosition.z, v => t.localPosition = WithZ(t.localPosition, v), z, duration).SetTarget(t).SetSnapping(snapping);

    public static Tween ScaleTo(this Transform t, Vector3 end, float duration)
        => Tween.To(() => t.localScale, v => t.localScale = v, end, duration).SetTarget(t);

    public static Tween ScaleTo(this Transform t, float end, float duration)
        => t.ScaleTo(new Vector3(end, end, end), duration);

    public static Tween ScaleXTo(this Transform t, float x, float duration)
        => Tween.To(() => t.localScale.x, v => t.localScale = WithX(t.localScale, v), x, duration).SetTarget(t);

    public static Tween ScaleYTo(this Transform t, float y, float duration)
        => Tween.To(() => t.localScale.y, v => t.localScale = WithY(t.localScale, v), y, duration).SetTarget(t);

    public static Tween ScaleZTo(this Transform t, float z, float duration)
        => Tween.To(() => t.localScale.z, v => t.localScale = WithZ(t.localScale, v), z, duration).SetTarget(t);

    /// <summary>World rotation to Euler angles (degrees).</summary>
    public static Tween RotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast)
        => new RotationTween(() => t.rotation, q => t.rotation = q, euler, mode, duration, DefaultEase).SetTarget(t);

    public static Tween RotateTo(this Transform t, Quaternion end, float duration)
        => new RotationTween(() => t.rotation, q => t.rotation = q, () => end, duration, DefaultEase).SetTarget(t);

    /// <summary>Local rotation to Euler angles (degrees).</summary>
    public static Tween LocalRotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast)
        => new RotationTween(() => t.localRotation, q => t.localRotation = q, euler, mode, duration, DefaultEase).SetTarget(t);

    public static Tween LocalRotateTo(this Transform t, Quaternion end, float duration)
        => new RotationTween(() => t.localRotation, q => t.localRotation = q, () => end, duration, DefaultEase).SetTarget(t);

    /// <summary>Turns to look at a world point; the end rotation is worked out when the tween starts.</summary>
    public static Tween LookAtTween(this Transform t, Vector3 worldPoint, float duration, Vector3? up = null)
    {
        var upward = up ?? Vector3.up;
        return new RotationTween(() => t.rotation, q => t.rotation = q, () =>
        {
            var direction = worldPoint - t.position;
            return direction.sqrMagnitude < 1e-10f ? t.rotation : Quaternion.LookRotation(direction, upward);
        }, duration, DefaultEase).SetTarget(t);
    }

    /// <summary>Punches the local position by <paramref name="punch"/> and settles back exactly.</summary>
    public static Tween PunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Punch(t, null, PunchTween.Channel.LocalPosition, punch, duration, vibrato, elasticity);

    public static Tween PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Punch(t, null, PunchTween.Channel.LocalScale, punch, duration, vibrato, elasticity);

    public static Tween PunchScale(this Transform t, float punch, float duration, int vibrato = 10, float elasticity = 1f)
        => t.PunchScale(new Vector3(punch, punch, punch), duration, vibrato, elasticity);

    /// <summary>Punches the local Euler angles (degrees).</summary>
    public static Tween PunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Punch(t, null, PunchTween.Channel.LocalAngles, punch, duration, vibrato, elasticity);

    /// <summary>
    /// <see cref="PunchScale(Transform, Vector3, float, int, float)"/> through a tween its owner keeps: a finished or
    /// killed punch (made by a transform punch or <see cref="KeptPunch"/>) plays again exactly as a new punch made now,
    /// with a new tween's options and none of its last use's callbacks. While it is still active (or null, another
    /// kind, or a step of a sequence) a new punch is made instead. Keep what it returns.
    /// </summary>
    public static Tween PunchScale(this Transform t, Tween? kept, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Punch(t, kept, PunchTween.Channel.LocalScale, punch, duration, vibrato, elasticity);

    /// <summary><see cref="PunchRotation(Transform, Vector3, float, int, float)"/> through a kept tween, as the kept <c>PunchScale</c>.</summary>
    public static Tween PunchRotation(this Transform t, Tween? kept, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Punch(t, kept, PunchTween.Channel.LocalAngles, punch, duration, vibrato, elasticity);

    /// <summary>A punch made ahead for the kept forms of <c>PunchScale</c> and <c>PunchRotation</c>: inactive and in no list, it plays nothing until aimed.</summary>
    public static Tween KeptPunch() => new PunchTween();

    static Tween Punch(Transform t, Tween? kept, PunchTween.Channel channel, Vector3 punch, float duration, int vibrato, float elasticity)
        => (kept is PunchTween p && p.Aim(t, channel, punch, duration, vibrato, elasticity)
            ? p
            : new PunchTween(t, channel, punch, duration, vibrato, elasticity, DefaultEase)).SetTarget(t);

    /// <summary>Shakes the local position in 3D within <paramref name="strength"/> and ends exactly where it began.</summary>
    public static Tween ShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true)
        => t.ShakePosition(duration, new Vector3(strength, strength, strength), vibrato, randomness, snapping, fadeOut);

    /// <summary>Shakes the local position within a per-axis strength (no z: a flat shake).</summary>
    public static Tween ShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true)
        => new ShakeTween(t, duration, strength, vibrato, randomness, snapping, fadeOut, DefaultEase).SetTarget(t);

    /// <summary>
    /// <see cref="ShakePosition(Transform, float, float, int, float, bool, bool)"/> through a tween its owner keeps: a
    /// finished or killed shake (made here or by <see cref="KeptShake"/>) plays again exactly as a new shake made now,
    /// with a new tween's options and none of its last use's callbacks. While it is still active (or null, another
    /// kind, or a step of a sequence) a new shake is made instead. Keep what it returns.
    /// </summary>
    public static Tween ShakePosition(this Transform t, Tween? kept, float duration, float strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true)
    {
        var all = new Vector3(strength, strength, strength);
        return (kept is ShakeTween shake && shake.Aim(t, duration, all, vibrato, randomness, snapping, fadeOut)
            ? shake
            : new ShakeTween(t, duration, all, vibrato, randomness, snapping, fadeOut, DefaultEase)).SetTarget(t);
    }

    /// <summary>A shake made ahead for the kept form of <c>ShakePosition</c>: inactive and in no list, it plays nothing until aimed.</summary>
    public static Tween KeptShake() => new ShakeTween();

    public static Tween ShakeRotation(this Transform t, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => t.ShakeRotation(duration, new Vector3(strength, strength, strength), vibrato, randomness, fadeOut);

    public static Tween ShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => new ShakeTween(() => t.localEulerAngles, v => t.localEulerAngles = v, duration, strength, vibrato, randomness, false, fadeOut, DefaultEase).SetTarget(t);

    public static Tween ShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => t.ShakeScale(duration, new Vector3(strength, strength, strength), vibrato, randomness, fadeOut);

    public static Tween ShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => new ShakeTween(() => t.localScale, v => t.localScale = v, duration, strength, vibrato, randomness, false, fadeOut, DefaultEase).SetTarget(t);

    /// <summary>
    /// Jumps in world space to <paramref name="end"/>: <paramref name="jumps"/> arcs about <paramref name="power"/> high,
    /// landing exactly on the end; <paramref name="onLanded"/> gets the number of each jump as it lands.
    /// </summary>
    public static Tween JumpTo(this Transform t, Vector3 end, float power, int jumps, float duration, Action<int>? onLanded = null, bool snapping = false)
        => new JumpTween(t, end, power, jumps, duration, onLanded, DefaultEase).SetTarget(t).SetSnapping(snapping);

    /// <summary>
    /// <see cref="JumpTo(Transform, Vector3, float, int, float, Action{int}?, bool)"/> through a tween its owner keeps:
    /// a finished or killed jump (made by <c>JumpTo</c> or <see cref="KeptJump"/>) plays again exactly as a new jump
    /// made now, with a new tween's options and none of its last use's callbacks. While it is still active (or null,
    /// another kind, or a step of a sequence) a new jump is made instead. Keep what it returns.
    /// </summary>
    public static Tween JumpTo(this Transform t, Tween? kept, Vector3 end, float power, int jumps, float duration, Action<int>? onLanded = null, bool snapping = false)
        => (kept is JumpTween jump && jump.Aim(t, end, power, jumps, duration, onLanded) ? jump : new JumpTween(t, end, power, jumps, duration, onLanded, DefaultEase))
            .SetTarget(t).SetSnapping(snapping);

    /// <summary>A jump made ahead for the kept form of <c>JumpTo</c>: inactive and in no list, it plays nothing until aimed.</summary>
    public static Tween KeptJump() => new JumpTween();

    public static Tween LocalJumpTo(this Transform t, Vector3 end, float power, int jumps, float duration, Action<int>? onLanded = null, bool snapping = false)
        => new JumpTween(() => t.localPosition, v => t.localPosition = v, end, power, jumps, duration, onLanded, DefaultEase).SetTarget(t).SetSnapping(snapping);

    static Vector3 WithX(Vector3 v, float x) => new(x, v.y, v.z);
    static Vector3 WithY(Vector3 v, float y) => new(v.x, y, v.z);
    static Vector3 WithZ(Vector3 v, float z) => new(v.x, v.y, z);
}
