/*
 * Advances animators and legacy animations in the frame's update phase and undoes their poses when
 * the frame ends, so a pose never becomes the starting point of the next one. Components enter
 * through Add, as Animation does when enabled. Disabling does not remove them at once: Step first
 * drops the entries that are no longer registered, then ticks and poses the rest, animators before
 * animations.
 */
using Vendrix.Engine.Hosting;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Engine.Animation;

/// <summary>
/// Drives the enabled animators and legacy animations of one context once per frame (engine-updates phase,
/// order 20, after tweens), shows their placeholder poses, and takes the poses off at the end of the frame.
/// </summary>
internal sealed class AnimationService : EngineService
{
    readonly List<Animator> _animators = new();
    readonly List<Animation> _animations = new();

    protected internal override void OnAttach(EngineContext context)
    {
        context.AddStep(FramePhase.EngineUpdates, 20, Step, "animators");
        context.AddStep(FramePhase.EndOfFrame, -100, RestorePoses, "animator poses off");
    }

    protected internal override void OnDetach()
    {
        _animators.Clear();
        _animations.Clear();
    }

    public void Add(Animator animator)
    {
        // Listed prevents duplicates: a component disabled and enabled again between two steps is
        // still in the list and keeps its place.
        if (animator.Listed) return;
        animator.Listed = true;
        _animators.Add(animator);
    }

    public void Add(Animation animation)
    {
        if (animation.Listed) return;
        animation.Listed = true;
        _animations.Add(animation);
    }

    void Step()
    {
        var scaled = EngineTime.deltaTime;
        var unscaled = EngineTime.unscaledDeltaTime;
        // The lambda assigns as well as tests: a dropped entry gets Listed = false, so a later Add
        // can list it again.
        Drop(_animators, static a => a.Listed = a.Registered);
        Drop(_animations, static a => a.Listed = a.Registered);
        foreach (var animator in _animators)
        {
            // Caught per entry, so one failing animator is logged and the others still advance.
            try
            {
                animator.Tick(scaled, unscaled);
                animator.ShowPose();
            }
            catch (Exception ex)
            {
                Core.Log.Exception(ex, $"animator on '{animator.RawName}'");
            }
        }
        foreach (var animation in _animations)
        {
            try
            {
                animation.Tick(scaled);
                animation.ShowPose();
            }
            catch (Exception ex)
            {
                Core.Log.Exception(ex, $"animation on '{animation.RawName}'");
            }
        }
    }

    void RestorePoses()
    {
        foreach (var animator in _animators) animator.HidePose();
        foreach (var animation in _animations) animation.HidePose();
    }

    /// <summary>Keeps the entries that are still registered, in order, in place (no allocation).</summary>
    static void Drop<T>(List<T> list, Func<T, bool> keep)
    {
        // Kept entries slide down over dropped ones: from A, B, C without B, C moves to slot 1 and
        // the single leftover slot is cut off.
        var write = 0;
        for (var read = 0; read < list.Count; read++)
        {
            if (!keep(list[read])) continue;
            list[write++] = list[read];
        }
        if (write < list.Count) list.RemoveRange(write, list.Count - write);
    }
}
