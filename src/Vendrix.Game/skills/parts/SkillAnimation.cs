using Vendrix.Battle;

namespace Vendrix.Skills.Parts;

/// <summary>The caster's animator as the animation parts drive it; a dead caster or one without an animator is left alone.</summary>
internal static class SkillAnimation
{
    public static void Play(Unit? caster, string state, bool cross, float crossTime)
    {
        if (caster == null || caster.Dead) return;
        var animator = caster.animator;
        if (animator == null || string.IsNullOrEmpty(state)) return;
        if (cross) animator.CrossFade(state, crossTime);
        else animator.Play(state);
    }

    public static void Trigger(Unit? caster, string trigger)
    {
        if (caster == null) return;
        var animator = caster.animator;
        if (animator != null && !string.IsNullOrEmpty(trigger)) animator.SetTrigger(trigger);
    }
}
