/*
 * Connects open/close settings to an object's frame callbacks. Awake sets up texture scrolls and
 * Start may begin the first play; after that, Update poses the transform at the current progress
 * and LateUpdate lets the driver advance it. The open and close methods start plays, while the
 * setters write into the shared settings. Ends and curves are copied at the start of a play, so
 * changes to them wait for the next one, but the duration and time source are read each frame.
 */
using Vendrix.Engine.Animation;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;

namespace Vendrix.UI.Effects.OpenClose;

/// <summary>
/// Plays an object's open and close animations (position, rotation, scale, fade and texture scrolls) from its
/// settings, without code: scenes set it up, and it can start by itself.
/// </summary>
public class ObjectTweenPlus : Behaviour
{
    public bool autoStart;
    public Transform? target;
    public AnimationPartsPlus animationParts;
    public CurrentAnimationPlus currentAnimationGoing;
    public RectTransform? rectTransform;

    public ObjectTweenPlus()
    {
        // Starts Closed, so the first OpenCloseObjectAnimation opens. With the mode at None no
        // events fire until it is changed.
        animationParts = new AnimationPartsPlus(AnimationObjectState.Closed, false, false, false,
            AnimationEndAction.Deactivate, AnimationCallbackMode.None, new List<Action>(), new List<Action>());
        // The driver must hold the same settings object as animationParts, or the setters would
        // not reach it.
        currentAnimationGoing = new CurrentAnimationPlus(animationParts);
    }

    /// <summary>
    /// With neither set this is null, and the frame callbacks do nothing.
    /// </summary>
    Transform? Animated => rectTransform ? rectTransform : target;

    public override void Awake()
    {
        var uv = animationParts.UVPropetiesAnim;
        if (!uv.IsUVAnimEnabled()) return;
        foreach (var entry in uv.Data)
        {
            // A null component fails the type test too, so unfilled entries are skipped.
            if (!entry.Enable || entry.Component is not (RawImage or Renderer)) continue;
            var owner = ((Component)entry.Component).gameObject;
            var scroll = owner.GetComponent<EasyUVAnimation>();
            // An existing scroll is reused; when two entries name the same object, the later speed
            // holds.
            if (!scroll) scroll = owner.AddComponent<EasyUVAnimation>();
            scroll!.SetSpeed(entry.Speed);
        }
    }

    public override void Start()
    {
        // Takes this object's own RectTransform, not the target's. Where there is one it is what
        // moves, and otherwise the target does.
        if (target) rectTransform = transform as RectTransform;
        var p = animationParts;
        // Texture scrolls alone do not count as something to play.
        if (autoStart && (p.position.enabled || p.rotation.enabled || p.scale.enabled || p.fade.enabled)) OpenCloseObjectAnimation();
    }

    public override void Update()
    {
        var animated = Animated;
        // Past 1 the driver sets the end pose itself, in LateAnimationFrame.
        if (!animated || currentAnimationGoing.state == AnimationDriverState.Awake || currentAnimationGoing.progress > 1f) return;
        currentAnimationGoing.SetAnimationOnFrame(animated!, currentAnimationGoing.progress);
    }

    public override void LateUpdate()
    {
        var animated = Animated;
        if (animated) currentAnimationGoing.LateAnimationFrame(animated!);
    }

    public void OpenCloseObjectAnimation()
    {
        // A finished close may have deactivated the target, so it is switched on before playing,
        // whichever way the play goes.
        if (target) target!.gameObject.SetActive(true);
        if (currentAnimationGoing.IsOpened) currentAnimationGoing.PlayCloseAnimations();
        else currentAnimationGoing.PlayOpenAnimations();
    }

    public void OpenObjectAnimation()
    {
        if (target) target!.gameObject.SetActive(true);
        currentAnimationGoing.PlayOpenAnimations();
    }

    public void CloseObjectAnimation() => currentAnimationGoing.PlayCloseAnimations();

    public bool IsObjectOpened() => currentAnimationGoing.IsOpened;

    public void SetUnscaledTimeAnimation(bool unscaled) => animationParts.unscaledTime = unscaled;

    /// <summary>
    /// Zero or less becomes 0.01. A change during a play alters the speed of what is left of it.
    /// </summary>
    public void SetAnimatioDuration(float seconds) => animationParts.Duration = seconds;

    public float GetAnimationDuration() => animationParts.Duration;

    public void SetAnimationPosition(Vector2 start, Vector2 end, AnimationCurve entry, AnimationCurve exit)
        => Set(animationParts.position, new Vector3(start.x, start.y, 0f), new Vector3(end.x, end.y, 0f), entry, exit);

    /// <summary>Only x and y are taken; z becomes 0.</summary>
    public void SetAnimationScale(Vector3 start, Vector3 end, AnimationCurve entry, AnimationCurve exit)
        => Set(animationParts.scale, new Vector3(start.x, start.y, 0f), new Vector3(end.x, end.y, 0f), entry, exit);

    /// <summary>Only x and y are taken; z becomes 0.</summary>
    public void SetAnimationRotation(Vector3 start, Vector3 end, AnimationCurve entry, AnimationCurve exit)
        => Set(animationParts.rotation, new Vector3(start.x, start.y, 0f), new Vector3(end.x, end.y, 0f), entry, exit);

    /// <summary>
    /// Also enables the part. Start is the closed end and end the open one; a close runs between
    /// them backwards.
    /// </summary>
    static void Set(AnimationPart part, Vector3 start, Vector3 end, AnimationCurve entry, AnimationCurve exit)
    {
        part.enabled = true;
        part.start = start;
        part.end = end;
        part.entryCurve = entry;
        part.exitCurve = exit;
    }

    public void SetFade() => SetFade(false);

    /// <summary>
    /// Leaves the alpha ends as they are, 0 to 1 unless SetFadeStartEndValues changed them.
    /// </summary>
    public void SetFade(bool overrideChildren)
    {
        animationParts.fade.enabled = true;
        animationParts.fade.overrideChildren = overrideChildren;
    }

    public void SetFadeStartEndValues(float start, float end)
    {
        animationParts.fade.start = start;
        animationParts.fade.end = end;
    }

    /// <summary>
    /// Moves nothing; it only decides which way the next OpenCloseObjectAnimation goes.
    /// </summary>
    public void ChangeSetState(bool opened) => animationParts.SetState(opened);

    public void SetAnimationProperties(AnimationPartsPlus parts)
    {
        animationParts = parts;
        // The new driver stands at Awake, so a play in progress stops at its current pose and its
        // pending events are dropped. Texture scrolls are not set up again.
        currentAnimationGoing = new CurrentAnimationPlus(parts);
    }

    public void CheckIfCurrenAnimationGoingExits()
    {
        if (currentAnimationGoing == null) currentAnimationGoing = new CurrentAnimationPlus(animationParts);
    }

    /// <summary>What a finished close of these settings does to the objects.</summary>
    public void CheckTriggerEndState(bool disable, AnimationParts parts)
    {
        // AnimationParts.DisableOrDestroy is static and reports closes of any settings, so only
        // this object's own are acted on.
        if (parts != animationParts) return;
        if (disable)
        {
            if (target) target!.gameObject.SetActive(false);
            return;
        }
        // Without a target the component's own object is destroyed, whereas disabling without one
        // does nothing.
        if (!target)
        {
            Destroy(gameObject);
            return;
        }
        Destroy(target!.gameObject);
    }
}
