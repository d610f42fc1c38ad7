using Vendrix.Engine.Mathematics;

namespace Vendrix.Battle;

/// <summary>
/// The battle camera's gestures: the pinch zooms along the view direction within 18 to 100 units of the
/// battlefield's centre, a one-finger circle turns the view about it. Only while a battle runs, so placement drags
/// never turn the camera.
/// </summary>
public class CameraFingerTouch : FingerTouchBase
{
    public const float MinDistance = 18f;
    public const float MaxDistance = 100f;
    public const float MaxRotateOffset = 5f;

    public float rotateSpeed = 0.5f;

    protected override bool GesturesLive()
    {
        var mode = GameMode_Base.Ins;
        return mode != null && mode.battleState == BattleState.Running;
    }

    public override void OnFingerMove(Vector2 deltaPos)
    {
    }

    public override void OnFingerScale(float offset)
    {
        var candidate = transform.position + transform.forward * offset;
        var distance = candidate.magnitude;
        if (distance > MinDistance && distance < MaxDistance) transform.position = candidate;
    }

    public override void OnFingerRotate(float offset)
    {
        DebugGame.Log("offset=" + offset);
        transform.RotateAround(Vector3.zero, Vector3.up, rotateSpeed * Mathf.Clamp(offset, -MaxRotateOffset, MaxRotateOffset));
    }
}
