namespace Vendrix.Engine.Animation;

/// <summary>
/// What a layer is playing: the state's normalised time (its integer part counts completed loops), its length in
/// seconds and its hashes. The default value (no state) has length 0.
/// </summary>
public readonly struct AnimatorStateInfo
{
    readonly string? _name;

    internal AnimatorStateInfo(AnimatorState state, float normalizedTime, float speedMultiplier)
    {
        _name = state.name;
        this.normalizedTime = normalizedTime;
        length = state.length;
        speed = state.speed;
        this.speedMultiplier = speedMultiplier;
        loop = state.loop;
        shortNameHash = state.nameHash;
        fullPathHash = state.fullPathHash;
    }

    public float normalizedTime { get; }
    public float length { get; }
    public float speed { get; }
    public float speedMultiplier { get; }
    public bool loop { get; }
    public int shortNameHash { get; }
    public int fullPathHash { get; }

    /// <summary>Whether this is the state of that name (or "Base Layer.name").</summary>
    public bool IsName(string name)
    {
        if (_name is null || name is null) return false;
        if (name == _name) return true;
        const string prefix = Animator.BaseLayerName + ".";
        return name.Length == prefix.Length + _name.Length && name.StartsWith(prefix, StringComparison.Ordinal) && name.EndsWith(_name, StringComparison.Ordinal);
    }
}
