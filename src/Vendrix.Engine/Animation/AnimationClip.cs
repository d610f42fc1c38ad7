namespace Vendrix.Engine.Animation;

/// <summary>A named stand-in clip: how long it lasts, whether it loops, and the placeholder motion it shows.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop = false, AnimatorMotion motion = AnimatorMotion.Auto)
    {
        this.name = name ?? "";
        this.length = length > 0f && float.IsFinite(length) ? length : 1f;
        this.loop = loop;
        this.motion = motion == AnimatorMotion.Auto ? StandInMotion.ForName(this.name) : motion;
    }

    public string name { get; }

    /// <summary>Seconds at speed 1 (never zero).</summary>
    public float length { get; }

    public bool loop { get; }

    public AnimatorMotion motion { get; }

    public override string ToString() => $"{name} ({length:0.###} s{(loop ? ", loop" : "")})";
}
