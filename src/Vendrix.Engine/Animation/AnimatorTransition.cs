namespace Vendrix.Engine.Animation;

/// <summary>
/// A move from one state (or any state) to another when every condition holds, and, with an exit time, once the
/// source state has played that far (normalised). The blend lasts <see cref="duration"/> seconds, or that fraction
/// of the source state's length when not <see cref="fixedDuration"/>. Triggers among the conditions are consumed.
/// </summary>
public sealed class AnimatorTransition
{
    readonly AnimatorController _owner;
    readonly List<AnimatorCondition> _conditions = new();

    internal AnimatorTransition(AnimatorController owner, string? from, string to, float duration, bool fixedDuration)
    {
        _owner = owner;
        this.from = from;
        this.to = to;
        this.duration = Math.Max(0f, duration);
        this.fixedDuration = fixedDuration;
    }

    /// <summary>The source state, or null for "from any state".</summary>
    public string? from { get; }
    public string to { get; }
    public float duration { get; }
    public bool fixedDuration { get; }
    public bool hasExitTime { get; private set; }
    public float exitTime { get; private set; }
    /// <summary>Normalised time the destination starts at.</summary>
    public float offset { get; private set; }
    /// <summary>Whether an any-state transition may restart the state it leads to.</summary>
    public bool canTransitionToSelf { get; private set; }
    public IReadOnlyList<AnimatorCondition> conditions => _conditions;

    internal int FromIndex = -1;
    internal int ToIndex = -1;
    internal int[] ParameterIndices = Array.Empty<int>();

    /// <summary>Needs a bool to be true or a trigger to be set.</summary>
    public AnimatorTransition When(string parameter) => Add(parameter, AnimatorConditionMode.If, 0f);

    public AnimatorTransition WhenNot(string parameter) => Add(parameter, AnimatorConditionMode.IfNot, 0f);

    public AnimatorTransition WhenBool(string parameter, bool value) => value ? When(parameter) : WhenNot(parameter);

    public AnimatorTransition WhenEquals(string parameter, int value) => Add(parameter, AnimatorConditionMode.Equals, value);

    public AnimatorTransition WhenNotEqual(string parameter, int value) => Add(parameter, AnimatorConditionMode.NotEqual, value);

    public AnimatorTransition WhenGreater(string parameter, float value) => Add(parameter, AnimatorConditionMode.Greater, value);

    public AnimatorTransition WhenLess(string parameter, float value) => Add(parameter, AnimatorConditionMode.Less, value);

    /// <summary>Waits until the source state reaches <paramref name="normalizedTime"/> (1 = its end; a looping state checks each loop).</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        hasExitTime = true;
        exitTime = Math.Max(0f, normalizedTime);
        _owner.Touch();
        return this;
    }

    public AnimatorTransition StartingAt(float normalizedOffset)
    {
        offset = Math.Max(0f, normalizedOffset);
        _owner.Touch();
        return this;
    }

    public AnimatorTransition AllowSelf(bool allow = true)
    {
        canTransitionToSelf = allow;
        _owner.Touch();
        return this;
    }

    AnimatorTransition Add(string parameter, AnimatorConditionMode mode, float threshold)
    {
        _conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        _owner.Touch();
        return this;
    }
}
