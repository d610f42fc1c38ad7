using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;

namespace Vendrix.Engine.Animation;

/// <summary>
/// Plays a <see cref="AnimatorController"/> on one layer (layer 0): parameters, triggers, states with clip lengths,
/// play and cross-fade, transitions on parameters, and playback speed. States advance by frame time x
/// <see cref="speed"/> in the engine-updates phase; at speed 0 (or time scale 0) nothing moves: no time, no
/// blend, no transition, no trigger consumed. Missing states and parameters never throw: they warn once.
/// The current state's placeholder motion is shown on <see cref="model"/> for the frame only (see <see cref="AnimatorMotion"/>).
/// </summary>
public sealed partial class Animator : Behaviour
{
    public const string BaseLayerName = "Base Layer";

    /// <summary>The definition played; shared by every copy of a template.</summary>
    public AnimatorController? controller;

    /// <summary>The transform the placeholder motion moves: when unset, the child "model" (or "Model"), else this one.</summary>
    public Transform? model;

    /// <summary>Playback speed; 0 freezes the animator.</summary>
    public float speed = 1f;

    public AnimatorUpdateMode updateMode;

    /// <summary>Whether states show their placeholder motion.</summary>
    public bool showMotion = true;

    readonly PoseApplier _pose = new();
    AnimatorController? _boundTo;
    int _boundVersion = -1;
    float[] _floats = Array.Empty<float>();
    int[] _ints = Array.Empty<int>();
    bool[] _bools = Array.Empty<bool>();
    int _current = -1;
    double _currentTime;
    int _next = -1;
    double _nextTime;
    float _blendDuration;
    float _blendElapsed;
    bool _registered;
    Transform? _resolvedModel;

    /// <summary>Deterministic hash of a state or parameter name.</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            var hash = (int)2166136261;
            foreach (var c in name) hash = (hash ^ c) * 16777619;
            return hash;
        }
    }

    public bool hasController => controller is not null;

    public int parameterCount => controller?.parameters.Count ?? 0;

    public override void OnEnable()
    {
        if (_registered) return;
        _registered = true;
        EngineContext.Current.Service<AnimationService>().Add(this);
    }

    public override void OnDisable()
    {
        _registered = false;
        _pose.Restore();
    }

    public override void OnDestroy()
    {
        _registered = false;
        _pose.Restore();
    }

    internal bool Registered => _registered;

    /// <summary>In the service's list (it may lag behind <see cref="Registered"/> until the next frame).</summary>
    internal bool Listed { get; set; }

    /// <summary>Back to the default state with every parameter at its default.</summary>
    public void Rebind()
    {
        _boundTo = null;
        Bind();
    }

    /// <summary>Plays the state at once (ending any blend). Without a time, a state already playing keeps its time.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (!Bind() || !CheckLayer(layer)) return;
        var index = FindState(stateName);
        if (index >= 0) JumpTo(index, normalizedTime);
    }

    public void Play(int stateNameHash, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (!Bind() || !CheckLayer(layer)) return;
        var index = controller!.StateIndex(stateNameHash);
        if (index < 0)
        {
            WarnOnce($"state:{stateNameHash}", $"animator on '{RawName}': no state with hash {stateNameHash}");
            return;
        }
        JumpTo(index, normalizedTime);
    }

    /// <summary>Blends into the state over a fraction of the current state's length.</summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity)
    {
        if (!Bind() || !CheckLayer(layer)) return;
        var index = FindState(stateName);
        if (index < 0) return;
        var sourceLength = _current >= 0 ? controller!.State(_next >= 0 ? _next : _current).length : 0f;
        StartBlend(index, Math.Max(0f, normalizedTransitionDuration) * sourceLength, float.IsFinite(normalizedTimeOffset) ? normalizedTimeOffset : 0f);
    }

    /// <summary>Blends into the state over <paramref name="fixedTransitionDuration"/> seconds.</summary>
    public void CrossFadeInFixedTime(string stateName, float fixedTransitionDuration, int layer = -1, float fixedTimeOffset = 0f)
    {
        if (!Bind() || !CheckLayer(layer)) return;
        var index = FindState(stateName);
        if (index < 0) return;
        var length = controller!.State(index).length;
        StartBlend(index, Math.Max(0f, fixedTransitionDuration), float.IsFinite(fixedTimeOffset) ? fixedTimeOffset / length : 0f);
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        if (!Bind() || !CheckLayer(layerIndex) || _current < 0) return default;
        var state = controller!.State(_current);
        return new AnimatorStateInfo(state, (float)(_currentTime / state.length), speed);
    }

    /// <summary>The state being blended into; the default value (length 0) when no blend runs.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex)
    {
        if (!Bind() || !CheckLayer(layerIndex) || _next < 0) return default;
        var state = controller!.State(_next);
        return new AnimatorStateInfo(state, (float)(_nextTime / state.length), speed);
    }

    public AnimatorTransitionInfo GetAnimatorTransitionInfo(int layerIndex)
    {
        if (!Bind() || !CheckLayer(layerIndex) || _next < 0) return default;
        return new AnimatorTransitionInfo(_blendDuration > 0f ? _blendElapsed / _blendDuration : 1f, _blendDuration);
    }

    public bool IsInTransition(int layerIndex) => Bind() && CheckLayer(layerIndex) && _next >= 0;

    public bool HasState(int layerIndex, int stateNameHash) => Bind() && layerIndex == 0 && controller!.StateIndex(stateNameHash) >= 0;

    /// <summary>The clip length (seconds) of a state; 0, with a warning once, when there is no such state.</summary>
    public float GetClipLength(string stateName)
    {
        if (!Bind()) return 0f;
        var index = FindState(stateName);
        return index >= 0 ? controller!.State(index).length : 0f;
    }

    /// <summary>Moves the animator on by <paramref name="seconds"/> of its own time (before the speed factor), as a frame would.</summary>
    public void Advance(float seconds)
    {
        if (!Bind() || _current < 0) return;
        var dt = seconds * speed;
        if (!(dt > 0f)) return;
        var state = controller!.State(_current);
        var before = _currentTime / state.length;
        _currentTime += dt * state.speed;
        if (_next >= 0)
        {
            _nextTime += dt * controller.State(_next).speed;
            _blendElapsed += dt;
            if (_blendElapsed >= _blendDuration - 1e-6f) EndBlend();
            return;
        }
        TakeTransition(before, _currentTime / state.length);
    }

    internal void Tick(float scaledDelta, float unscaledDelta)
        => Advance(updateMode == AnimatorUpdateMode.UnscaledTime ? unscaledDelta : scaledDelta);

    void JumpTo(int index, float normalizedTime)
    {
        if (_next >= 0) EndBlend();
        var keep = index == _current && !float.IsFinite(normalizedTime);
        _current = index;
        if (!keep) _currentTime = (float.IsFinite(normalizedTime) ? normalizedTime : 0f) * controller!.State(index).length;
    }

    void StartBlend(int index, float seconds, float normalizedOffset)
    {
        if (_next >= 0) EndBlend();
        if (_current < 0 || seconds <= 0f)
        {
            _current = index;
            _currentTime = normalizedOffset * controller!.State(index).length;
            return;
        }
        _next = index;
        _nextTime = normalizedOffset * controller!.State(index).length;
        _blendDuration = seconds;
        _blendElapsed = 0f;
    }

    void EndBlend()
    {
        _current = _next;
        _currentTime = _nextTime;
        _next = -1;
        _blendElapsed = 0f;
        _blendDuration = 0f;
    }

    /// <summary>Any-state transitions first, then the current state's, in the order they were added; the first that holds fires.</summary>
    void TakeTransition(double before, double after)
    {
        foreach (var t in controller!.AnyStateTransitions)
        {
            if (t.ToIndex == _current && !t.canTransitionToSelf) continue;
            if (TryFire(t, before, after)) return;
        }
        foreach (var t in controller.TransitionsFrom(_current))
            if (TryFire(t, before, after)) return;
    }

    bool TryFire(AnimatorTransition t, double before, double after)
    {
        if (t.hasExitTime && !ExitReached(t.exitTime, before, after)) return false;
        var indices = t.ParameterIndices;
        for (var c = 0; c < indices.Length; c++)
            if (!Holds(t.conditions[c], indices[c])) return false;
        for (var c = 0; c < indices.Length; c++)
            if (controller!.parameters[indices[c]].type == AnimatorParameterType.Trigger) _bools[indices[c]] = false;
        var source = controller!.State(_current);
        StartBlend(t.ToIndex, t.fixedDuration ? t.duration : t.duration * source.length, t.offset);
        return true;
    }

    bool ExitReached(float exitTime, double before, double after)
    {
        if (!controller!.State(_current).loop) return after >= exitTime;
        return Math.Floor(after - exitTime) > Math.Floor(before - exitTime);
    }

    bool Holds(AnimatorCondition condition, int index)
    {
        var p = controller!.parameters[index];
        float value = p.type switch
        {
            AnimatorParameterType.Float => _floats[index],
            AnimatorParameterType.Int => _ints[index],
            _ => _bools[index] ? 1f : 0f,
        };
        return condition.mode switch
        {
            AnimatorConditionMode.If => value != 0f,
            AnimatorConditionMode.IfNot => value == 0f,
            AnimatorConditionMode.Greater => value > condition.threshold,
            AnimatorConditionMode.Less => value < condition.threshold,
            AnimatorConditionMode.Equals => value == condition.threshold,
            AnimatorConditionMode.NotEqual => value != condition.threshold,
            _ => false,
        };
    }

    /// <summary>Makes the run-time state match the controller; false (warned once) when there is none.</summary>
    bool Bind()
    {
        var c = controller;
        if (c is null)
        {
            WarnOnce("no-controller", $"animator on '{RawName}' has no controller; ignored");
            return false;
        }
        if (!ReferenceEquals(c, _boundTo))
        {
            _boundTo = c;
            _boundVersion = c.Version;
            _floats = Array.Empty<float>();
            _ints = Array.Empty<int>();
            _bools = Array.Empty<bool>();
            GrowParameters(c);
            _next = -1;
            _current = c.DefaultStateIndex;
            _currentTime = 0;
            return true;
        }
        if (c.Version != _boundVersion)
        {
            // Controllers only grow: states and parameters keep their indices, so the run-time state carries over.
            _boundVersion = c.Version;
            GrowParameters(c);
            if (_current < 0) _current = c.DefaultStateIndex;
        }
        return true;
    }

    void GrowParameters(AnimatorController c)
    {
        var old = _floats.Length;
        var count = c.parameters.Count;
        if (count == old) return;
        Array.Resize(ref _floats, count);
        Array.Resize(ref _ints, count);
        Array.Resize(ref _bools, count);
        for (var i = old; i < count; i++)
        {
            var p = c.parameters[i];
            _floats[i] = p.defaultFloat;
            _ints[i] = p.defaultInt;
            _bools[i] = p.type == AnimatorParameterType.Bool && p.defaultBool;
        }
    }

    int FindState(string name)
    {
        var index = controller!.StateIndex(name);
        if (index < 0) WarnOnce("state:" + name, $"animator on '{RawName}': controller {controller.name} has no state '{name}'");
        return index;
    }

    bool CheckLayer(int layer)
    {
        if (layer is -1 or 0) return true;
        WarnOnce("layer:" + layer, $"animator on '{RawName}': only layer 0 exists, not {layer}");
        return false;
    }

    void WarnOnce(string what, string text) => Log.Once(LogLevel.Warning, $"animator:{controller?.name}:{what}", text);

    /// <summary>Lays this frame's placeholder pose on the model.</summary>
    internal void ShowPose()
    {
        if (!showMotion || _current < 0 || controller is null) return;
        var target = ResolveModel();
        if (target is null) return;
        var pose = PoseOf(_current, _currentTime);
        if (_next >= 0)
            pose = MotionPose.Lerp(pose, PoseOf(_next, _nextTime), _blendDuration > 0f ? _blendElapsed / _blendDuration : 1f);
        _pose.Apply(target, pose);
    }

    internal void HidePose() => _pose.Restore();

    MotionPose PoseOf(int index, double time)
    {
        var clip = controller!.State(index).clip;
        var n = time / clip.length;
        var progress = clip.loop ? (float)(n - Math.Floor(n)) : (float)Math.Min(1d, n);
        return StandInMotion.Evaluate(clip.motion, progress);
    }

    Transform? ResolveModel()
    {
        if (model) return model;
        if (_resolvedModel) return _resolvedModel;
        var own = transform;
        var child = own.Find("model");
        if (!child) child = own.Find("Model");
        _resolvedModel = child ? child : own;
        return _resolvedModel;
    }
}
