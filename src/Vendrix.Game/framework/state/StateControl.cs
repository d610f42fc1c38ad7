using Vendrix.Engine.Core;

namespace Vendrix.Framework;

/// <summary>A small state machine: states registered once per type, switched by <see cref="ChangeState"/>.</summary>
public class StateControl
{
    static readonly object?[] NoArgs = Array.Empty<object?>();

    IStateObj? player;
    readonly Dictionary<StateType, BaseState> allStates = new();
    BaseState? curState;

    public IReadOnlyDictionary<StateType, BaseState> AllStates => allStates;

    /// <summary>Setting none exits the current state first; setting a state stores it without entering it.</summary>
    public BaseState? CurState
    {
        get => curState;
        set
        {
            if (value == null) ExitCurrent();
            else curState = value;
        }
    }

    public void Init(IStateObj? owner)
    {
        player = owner;
        allStates.Clear();
        ExitCurrent();
    }

    public void AddState<T>(StateType type) where T : BaseState, new()
    {
        T state;
        try
        {
            state = new T();
        }
        catch (Exception)
        {
            Log.Warning("创建item失败");
            return;
        }
        state.StateType = type;
        state.Init(player, this);
        // A type registers once; a second registration is the caller's mistake and throws.
        allStates.Add(type, state);
    }

    public void ChangeState(StateType type, bool force, params object?[] args)
    {
        if (curState != null)
        {
            if (curState.StateType == type && !force) return;
            ExitCurrent();
        }
        if (allStates.TryGetValue(type, out var next))
        {
            curState = next;
            next.OnEnter(args);
        }
        else
        {
            Log.Error("不包含状态 : " + type + ",请添加后重试");
        }
    }

    public void OnUpdate(float deltaTime) => curState?.OnUpdate(deltaTime);

    public void OnShutdown()
    {
        foreach (var state in allStates.Values) state.OnExit(NoArgs);
        allStates.Clear();
        curState = null;
    }

    void ExitCurrent()
    {
        if (curState == null) return;
        curState.OnExit(NoArgs);
        curState = null;
    }
}
