namespace Vendrix.Framework;

/// <summary>One state of a <see cref="StateControl"/>; subclasses override the hooks they need.</summary>
public class BaseState
{
    public StateType StateType;
    public IStateObj? player;
    public StateControl? control;

    public virtual void Init(IStateObj? owner, StateControl machine)
    {
        player = owner;
        control = machine;
    }

    public virtual void OnEnter(params object?[] args)
    {
    }

    public virtual void OnUpdate(float deltaTime)
    {
    }

    public virtual void OnExit(params object?[] args)
    {
    }
}
