using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Animation;

/// <summary>
/// Lays a stand-in pose over a transform for the rest of the frame and takes it off again at the end of the frame,
/// so game code never reads or builds on the placeholder motion. A value that someone else wrote in the meantime
/// is left as they wrote it.
/// </summary>
internal sealed class PoseApplier
{
    Transform? _target;
    Vector3 _basePosition;
    Quaternion _baseRotation;
    Vector3 _baseScale;
    Vector3 _wrotePosition;
    Quaternion _wroteRotation;
    Vector3 _wroteScale;

    public bool Applied => _target is not null;

    public void Apply(Transform target, in MotionPose pose)
    {
        Restore();
        if (pose.IsRest) return;
        _target = target;
        _basePosition = target.localPosition;
        _baseRotation = target.localRotation;
        _baseScale = target.localScale;
        _wrotePosition = _basePosition + _baseRotation * pose.Offset;
        _wroteRotation = _baseRotation * Quaternion.Euler(pose.Euler);
        _wroteScale = Vector3.Scale(_baseScale, pose.Scale);
        target.localPosition = _wrotePosition;
        target.localRotation = _wroteRotation;
        target.localScale = _wroteScale;
    }

    public void Restore()
    {
        var target = _target;
        _target = null;
        if (!EngineObject.Alive(target)) return;
        if (Same(target!.localPosition, _wrotePosition)) target.localPosition = _basePosition;
        if (Same(target.localRotation, _wroteRotation)) target.localRotation = _baseRotation;
        if (Same(target.localScale, _wroteScale)) target.localScale = _baseScale;
    }

    static bool Same(Vector3 a, Vector3 b) => a.x == b.x && a.y == b.y && a.z == b.z;

    static bool Same(Quaternion a, Quaternion b) => a.x == b.x && a.y == b.y && a.z == b.z && a.w == b.w;
}
