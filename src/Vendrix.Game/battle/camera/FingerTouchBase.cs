using Vendrix.Engine.Core;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using EngineInput = Vendrix.Engine.Input.Input;
using EngineScreen = Vendrix.Engine.Platform.Screen;

namespace Vendrix.Battle;

/// <summary>
/// Turns touches into gestures for a camera controller: one finger circling the screen centre rotates, two fingers
/// changing their distance scale. The mouse's left button is finger 0 and the wheel the pinch.
/// </summary>
public abstract class FingerTouchBase : Behaviour
{
    public const float RotateDeadZone = 20f;
    public const float ScaleThreshold = 10f;
    public const float MaxScaleOffset = 2f;

    public float minScale = 0.3f;
    public float maxScale = 3f;
    public Touch oldTouch1;
    public Touch oldTouch2;
    public Vector2 screenMidPos;
    public Vector2 oldMousePos;

    public override void Start()
        => screenMidPos = new Vector2(EngineScreen.width / 2, EngineScreen.height / 2);

    public override void Update()
    {
        if (!GesturesLive()) return;
        var count = EngineInput.touchCount;
        if (count == 1) OneFinger(EngineInput.GetTouch(0));
        else if (count == 2) TwoFingers(EngineInput.GetTouch(0), EngineInput.GetTouch(1));
    }

    /// <summary>Whether touches count as gestures now.</summary>
    protected virtual bool GesturesLive() => true;

    /// <summary>Whether a touch at this point would land on the UI.</summary>
    protected virtual bool OverUi(Touch touch) => CommonFunction.IsPressOnUIObject();

    public abstract void OnFingerMove(Vector2 deltaPos);

    public abstract void OnFingerScale(float offset);

    public abstract void OnFingerRotate(float offset);

    void OneFinger(Touch t0)
    {
        if (t0.phase == TouchPhase.Began)
        {
            oldTouch1 = t0;
            return;
        }
        if (t0.phase != TouchPhase.Moved || OverUi(t0)) return;
        if (Vector2.Distance(t0.position, screenMidPos) > RotateDeadZone)
        {
            var from = screenMidPos - oldTouch1.position;
            var to = screenMidPos - t0.position;
            OnFingerRotate(CommonFunction.VectorAngle(new Vector3(from.x, from.y, 0f), new Vector3(to.x, to.y, 0f)));
        }
        oldTouch1 = t0;
    }

    void TwoFingers(Touch t0, Touch t1)
    {
        if (t1.phase == TouchPhase.Began)
        {
            oldTouch2 = t1;
            oldTouch1 = t0;
            return;
        }
        var before = Vector2.Distance(oldTouch1.position, oldTouch2.position);
        var now = Vector2.Distance(t0.position, t1.position);
        if (MathF.Abs(now - before) > ScaleThreshold)
            OnFingerScale(Mathf.Clamp(now - before, -MaxScaleOffset, MaxScaleOffset));
        // Over the UI the old touches stay, so the next frame measures against them again.
        if (OverUi(t0) || OverUi(t1)) return;
        oldTouch1 = t0;
        oldTouch2 = t1;
    }
}
