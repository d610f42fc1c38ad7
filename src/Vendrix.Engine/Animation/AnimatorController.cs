/*
 * Holds the states, parameters and transitions an Animator plays, and turns their names into list
 * indices. The Add methods append to lists and record each position by name; entries are never
 * removed or reordered, so an index an Animator holds stays valid as the controller grows. Builder
 * calls here and on AnimatorTransition end in Touch, which raises Version and marks the resolved
 * tables stale. Animator.Bind compares Version to resize its parameter arrays, while the
 * transition getters call Compile on demand. Names in transitions are resolved only then, so a
 * transition may be added before the states and parameters it names.
 */
using Vendrix.Engine.Core;

namespace Vendrix.Engine.Animation;

/// <summary>
/// The definition an animator plays, built in code by the template that owns the animator: states with their clip
/// lengths, parameters with defaults, transitions on parameters or exit times, and a default state (the first state
/// added unless set). One controller is shared by every copy of the template.
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorState> _states = new();
    readonly List<AnimatorParameter> _parameters = new();
    readonly List<AnimatorTransition> _transitions = new();
    readonly Dictionary<string, int> _stateByName = new(StringComparer.Ordinal);
    /// <summary>
    /// If two state names share a hash, the one added first keeps it; the other can still be found
    /// by name.
    /// </summary>
    readonly Dictionary<int, int> _stateByHash = new();
    readonly Dictionary<string, int> _parameterByName = new(StringComparer.Ordinal);
    /// <summary>
    /// Built on the first read of animationClips, then the same array is handed out until Touch
    /// clears it.
    /// </summary>
    AnimationClip[]? _clips;
    AnimatorTransition[] _anyState = Array.Empty<AnimatorTransition>();
    /// <summary>
    /// Indexed by source state index; like _anyState, it matches the lists only while _compiled is
    /// true.
    /// </summary>
    AnimatorTransition[][] _byState = Array.Empty<AnimatorTransition[]>();
    bool _compiled;

    public AnimatorController(string name = "Controller") => this.name = name;

    public string name { get; }

    public IReadOnlyList<AnimatorState> states => _states;
    public IReadOnlyList<AnimatorParameter> parameters => _parameters;
    public IReadOnlyList<AnimatorTransition> transitions => _transitions;

    /// <summary>The state a fresh animator starts in: the one set here, else the first state added.</summary>
    public string? defaultState { get; set; }

    /// <summary>Every state's clip, in the order the states were added.</summary>
    public AnimationClip[] animationClips => _clips ??= _states.Select(s => s.clip).ToArray();

    /// <summary>Bumped on every change, so animators playing this controller pick the change up.</summary>
    internal int Version { get; private set; }

    public AnimatorController AddState(string name, float length, bool loop = true, AnimatorMotion motion = AnimatorMotion.Auto, float speed = 1f)
        => AddState(name, new AnimationClip(name, length, loop, motion), speed);

    public AnimatorController AddState(string name, AnimationClip clip, float speed = 1f)
    {
        if (_stateByName.ContainsKey(name)) throw new ArgumentException($"state '{name}' is already defined in {this.name}", nameof(name));
        // A NaN or infinite speed becomes 1; zero and negative speeds are kept as given.
        var state = new AnimatorState(name, clip, float.IsFinite(speed) ? speed : 1f);
        // The count is read before the Add below, so it equals the new state's index: the third
        // state gets 2.
        _stateByName[name] = _states.Count;
        _stateByHash.TryAdd(state.nameHash, _states.Count);
        _states.Add(state);
        Touch();
        return this;
    }

    /// <summary>
    /// The name is not checked here but looked up when an animator needs its starting state, so it
    /// may be set before that state is added. An animator already in a state stays there.
    /// </summary>
    public AnimatorController SetDefault(string state)
    {
        defaultState = state;
        Touch();
        return this;
    }

    public AnimatorController AddBool(string name, bool value = false) => AddParameter(name, AnimatorParameterType.Bool, 0f, 0, value);
    public AnimatorController AddInt(string name, int value = 0) => AddParameter(name, AnimatorParameterType.Int, 0f, value, false);
    public AnimatorController AddFloat(string name, float value = 0f) => AddParameter(name, AnimatorParameterType.Float, value, 0, false);
    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0f, 0, false);

    /// <summary>
    /// Parameters of all types share one list, so a name is unique across types, and its index is
    /// also the slot in the animator's float, int and bool arrays.
    /// </summary>
    AnimatorController AddParameter(string name, AnimatorParameterType type, float f, int i, bool b)
    {
        if (_parameterByName.ContainsKey(name)) throw new ArgumentException($"parameter '{name}' is already defined in {this.name}", nameof(name));
        _parameterByName[name] = _parameters.Count;
        _parameters.Add(new AnimatorParameter(name, type, f, i, b));
        Touch();
        return this;
    }

    /// <summary>
    /// Returns the transition, not the controller, so that conditions or an exit time can be
    /// chained onto it; with neither, Compile drops it.
    /// </summary>
    public AnimatorTransition AddTransition(string from, string to, float duration = 0.1f, bool fixedDuration = true)
        => AddTransitionCore(from, to, duration, fixedDuration);

    public AnimatorTransition AddAnyStateTransition(string to, float duration = 0.1f, bool fixedDuration = true)
        => AddTransitionCore(null, to, duration, fixedDuration);

    AnimatorTransition AddTransitionCore(string? from, string to, float duration, bool fixedDuration)
    {
        var transition = new AnimatorTransition(this, from, to, duration, fixedDuration);
        _transitions.Add(transition);
        Touch();
        return transition;
    }

    public bool HasState(string name) => _stateByName.ContainsKey(name);

    /// <summary>The clip length of a state in seconds, or 0 when there is no such state.</summary>
    public float GetClipLength(string state) => _stateByName.TryGetValue(state, out var i) ? _states[i].length : 0f;

    /// <summary>
    /// AnimatorTransition calls this too, because a condition added after a compile would leave
    /// ParameterIndices shorter than the condition list.
    /// </summary>
    internal void Touch()
    {
        Version++;
        _compiled = false;
        _clips = null;
    }

    internal int StateIndex(string name) => _stateByName.TryGetValue(name, out var i) ? i : -1;
    internal int StateIndex(int hash) => _stateByHash.TryGetValue(hash, out var i) ? i : -1;
    internal int ParameterIndex(string name) => _parameterByName.TryGetValue(name, out var i) ? i : -1;
    internal AnimatorState State(int index) => _states[index];

    /// <summary>
    /// Gives -1 only when there are no states; an animator bound that early asks again once Version
    /// changes.
    /// </summary>
    internal int DefaultStateIndex
    {
        get
        {
            if (_states.Count == 0) return -1;
            if (defaultState is null) return 0;
            var index = StateIndex(defaultState);
            if (index >= 0) return index;
            Log.Once(LogLevel.Warning, $"animator:{name}:default:{defaultState}", $"animator controller {name}: default state '{defaultState}' does not exist; using '{_states[0].name}'");
            return 0;
        }
    }

    internal AnimatorTransition[] AnyStateTransitions
    {
        get
        {
            Compile();
            return _anyState;
        }
    }

    internal AnimatorTransition[] TransitionsFrom(int state)
    {
        Compile();
        return state >= 0 && state < _byState.Length ? _byState[state] : Array.Empty<AnimatorTransition>();
    }

    /// <summary>Resolves names to indices once per change; broken transitions are dropped with a warning.</summary>
    void Compile()
    {
        if (_compiled) return;
        _compiled = true;
        var any = new List<AnimatorTransition>();
        var byState = new List<AnimatorTransition>[_states.Count];
        for (var i = 0; i < byState.Length; i++) byState[i] = new List<AnimatorTransition>();
        // Added order is kept within each list, and it sets priority: the animator fires the first
        // transition that holds.
        foreach (var t in _transitions)
        {
            t.ToIndex = StateIndex(t.to);
            t.FromIndex = t.from is null ? -1 : StateIndex(t.from);
            // An index of -1 for the source is an error only when a source was named, since
            // any-state transitions have it too.
            var broken = t.ToIndex < 0 || (t.from is not null && t.FromIndex < 0);
            // Slot c belongs to condition c; Animator.TryFire walks both with one counter. A
            // missing parameter stores -1, which is never used as an index because the transition
            // is dropped below.
            t.ParameterIndices = new int[t.conditions.Count];
            for (var c = 0; c < t.conditions.Count; c++)
            {
                var p = ParameterIndex(t.conditions[c].parameter);
                t.ParameterIndices[c] = p;
                broken |= p < 0;
            }
            // With no test to fail, such a transition would fire as soon as the animator checked
            // it.
            if (t.conditions.Count == 0 && !t.hasExitTime) broken = true;
            if (broken)
            {
                Log.Once(LogLevel.Warning, $"animator:{name}:transition:{t.from}>{t.to}",
                    $"animator controller {name}: transition {t.from ?? "any state"} -> {t.to} names a missing state or parameter, or has nothing to wait for; ignored");
                continue;
            }
            if (t.from is null) any.Add(t);
            else byState[t.FromIndex].Add(t);
        }
        _anyState = any.ToArray();
        _byState = byState.Select(l => l.ToArray()).ToArray();
    }
}
