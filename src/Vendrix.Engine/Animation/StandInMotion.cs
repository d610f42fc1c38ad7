/*
 * Maps an animation state's name to a kind of movement, and that movement plus a progress value to
 * a MotionPose. ForName makes the choice by searching the name for known words, and Evaluate
 * builds the pose from sines and ramps. Nothing is stored between calls, so the same motion and
 * progress give the same pose. The poses are offsets from the model's own pose, with
 * MotionPose.Rest for a motion that has no movement here.
 */
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Animation;

/// <summary>The placeholder movements, each a function of the state's progress through its clip (0..1).</summary>
internal static class StandInMotion
{
    public static AnimatorMotion ForName(string name)
    {
        var n = name.ToLowerInvariant();
        // The first matching group wins, so the order of these tests matters: "AttackHit" becomes
        // Shake because "hit" is tried before "attack".
        if (Has(n, "death", "die", "dead")) return AnimatorMotion.Fall;
        if (Has(n, "hit", "hurt", "shake")) return AnimatorMotion.Shake;
        if (Has(n, "attack", "skill", "cast", "shoot", "atk")) return AnimatorMotion.Lunge;
        if (Has(n, "run", "walk", "move")) return AnimatorMotion.Bob;
        // Words match anywhere in the name, so "Window" hops because of "win". "up" is compared
        // with the whole name, otherwise "pickup" would match too.
        if (Has(n, "dance", "victory", "win", "jump") || n == "up") return AnimatorMotion.Hop;
        if (Has(n, "idle", "stand")) return AnimatorMotion.Breathe;
        if (Has(n, "show", "hide", "fade", "appear", "defeat", "pulse")) return AnimatorMotion.Pulse;
        return AnimatorMotion.None;
    }

    static bool Has(string name, params string[] words)
    {
        foreach (var w in words)
            if (name.Contains(w, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>The pose at <paramref name="progress"/>: the fraction of the current loop, or of the clip held at its end.</summary>
    public static MotionPose Evaluate(AnimatorMotion motion, float progress)
    {
        var p = Mathf.Clamp01(progress);
        // One full sine cycle that is zero at both ends, so looping motions built on it join
        // without a jump.
        var wave = MathF.Sin(2f * MathF.PI * p);
        switch (motion)
        {
            case AnimatorMotion.Breathe:
                return new MotionPose(Vector3.zero, Vector3.zero, new Vector3(1f - 0.015f * wave, 1f + 0.03f * wave, 1f - 0.015f * wave));
            case AnimatorMotion.Bob:
                // The absolute value gives two lifts per loop, while the signed wave rolls once to
                // each side.
                return new MotionPose(new Vector3(0f, 0.1f * MathF.Abs(wave), 0f), new Vector3(0f, 0f, 4f * wave), Vector3.one);
            case AnimatorMotion.Lunge:
                {
                    // Reach climbs to 1 at a quarter of the clip, is back to 0 at three quarters
                    // and stays there; at p = 0.5 it is 0.5.
                    var reach = p < 0.25f ? p / 0.25f : MathF.Max(0f, 1f - (p - 0.25f) / 0.5f);
                    return new MotionPose(new Vector3(0f, 0f, 0.35f * reach), new Vector3(10f * reach, 0f, 0f), Vector3.one);
                }
            case AnimatorMotion.Fall:
                {
                    var fall = Smooth(p / 0.5f);
                    // Shrinking starts once the fall is complete at p = 0.5, since Smooth clamps
                    // the negative input before that to 0. It ends at scale 0.4.
                    var shrink = 1f - 0.6f * Smooth((p - 0.5f) / 0.5f);
                    return new MotionPose(new Vector3(0f, -0.3f * fall, 0f), new Vector3(0f, 0f, 85f * fall), new Vector3(shrink, shrink, shrink));
                }
            case AnimatorMotion.Hop:
                // The turn ends at 360 degrees, so the model faces its starting direction again as
                // it lands.
                return new MotionPose(new Vector3(0f, 0.25f * MathF.Sin(MathF.PI * p), 0f), new Vector3(0f, 360f * Smooth(p), 0f), Vector3.one);
            case AnimatorMotion.Shake:
                // Four swings that fade out, reaching zero offset at the end of the clip.
                return new MotionPose(new Vector3(0.06f * MathF.Sin(8f * MathF.PI * p) * (1f - p), 0f, 0f), Vector3.zero, Vector3.one);
            case AnimatorMotion.Pulse:
                {
                    var s = 1f + 0.12f * MathF.Sin(MathF.PI * p);
                    return new MotionPose(Vector3.zero, Vector3.zero, new Vector3(s, s, s));
                }
            default:
                return MotionPose.Rest;
        }
    }

    static float Smooth(float t)
    {
        t = Mathf.Clamp01(t);
        // Eases in and out with zero slope at 0 and 1; an input of 0.25 gives about 0.156.
        return t * t * (3f - 2f * t);
    }
}
