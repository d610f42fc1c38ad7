using Vendrix.Framework;

namespace Vendrix.UI.Guide;

/// <summary>A state of the speech bubble; <see cref="timing"/> counts scaled seconds since it was entered.</summary>
public class PaoPaoTalkState : BaseState
{
    public PaoPaoTalk? PaoPaoTalk;
    public float timing;

    public override void Init(IStateObj? owner, StateControl machine)
    {
        base.Init(owner, machine);
        PaoPaoTalk = owner as PaoPaoTalk;
    }

    public override void OnEnter(params object?[] args) => timing = 0f;

    public override void OnUpdate(float deltaTime) => timing += deltaTime;

    /// <summary>The background was clicked.</summary>
    public virtual void Invoke_Close()
    {
    }

    /// <summary>The bubble was played again.</summary>
    public virtual void OnPlay()
    {
    }

    protected void Change(StateType type) => control?.ChangeState(type, false);
}
