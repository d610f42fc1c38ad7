/*
 * Adds to the base settings a play mode, which CurrentAnimationPlus reads after a final end to
 * decide whether to loop, and a set of texture scrolls, which ObjectTweenPlus reads once, in its
 * Awake.
 */
namespace Vendrix.UI.Effects.OpenClose;

/// <summary>Animation settings with a play mode and texture scrolls.</summary>
public sealed class AnimationPartsPlus : AnimationParts
{
    public PlayMode playMode;
    public readonly UVPropetiesAnim UVPropetiesAnim;

    public AnimationPartsPlus(AnimationObjectState objectState, bool unscaledTime, bool saveState, bool atomicAnimation,
        AnimationEndAction endAction, AnimationCallbackMode callbackMode, List<Action>? introEvents, List<Action>? exitEvents)
        : base(objectState, unscaledTime, saveState, atomicAnimation, endAction, callbackMode, introEvents, exitEvents)
    {
        UVPropetiesAnim = new UVPropetiesAnim();
    }

    public void SetPlayMode(PlayMode mode) => playMode = mode;

    public PlayMode GetPlayMode() => playMode;
}
