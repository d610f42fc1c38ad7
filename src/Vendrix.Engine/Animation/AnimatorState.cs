namespace Vendrix.Engine.Animation;

/// <summary>A state of a controller: a name, the clip it plays and its own speed factor.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip clip, float speed)
    {
        this.name = name;
        this.clip = clip;
        this.speed = speed;
        nameHash = Animator.StringToHash(name);
        fullPathHash = Animator.StringToHash(Animator.BaseLayerName + "." + name);
    }

    public string name { get; }
    public AnimationClip clip { get; }
    public float speed { get; }
    public int nameHash { get; }
    public int fullPathHash { get; }
    public float length => clip.length;
    public bool loop => clip.loop;
}
