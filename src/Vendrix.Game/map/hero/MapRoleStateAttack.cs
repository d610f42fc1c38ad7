using Vendrix.Framework;

namespace Vendrix.Map;

/// <summary>The hero's strike before a fight: 0.85 s of unpaused time, then idle and the completion.</summary>
public class MapRoleStateAttack : BaseMapRoleState
{
    public const float Duration = 0.85f;

    float timing;
    Action? completeCallback;

    public void SetCompleteCallback(Action? callback) => completeCallback = callback;

    public override void OnEnter(params object?[] args)
    {
        if (mapRole == null) return;
        mapRole.SetBool("Attack", true);
        mapRole.SetBool("Move", false);
        timing = 0f;
        var audio = AudioManager.Instance;
        if (audio) audio!.PlaySound("Horse", false, null);
    }

    public override void OnUpdate(float deltaTime)
    {
        if (mapRole == null || mapRole.IsPause) return;
        timing += deltaTime;
        if (timing >= Duration) control!.ChangeState(StateType.MapRoleStateIdle, false);
    }

    public override void OnExit(params object?[] args)
    {
        if (mapRole != null) mapRole.SetBool("Attack", false);
        // Taken before it runs: a completion that starts a walk leaves this state again from inside the call.
        var complete = completeCallback;
        completeCallback = null;
        complete?.Invoke();
    }
}
