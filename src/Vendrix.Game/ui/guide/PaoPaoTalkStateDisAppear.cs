using Vendrix.Framework;

namespace Vendrix.UI.Guide;

/// <summary>
/// Sliding out (or out at once); the bubble stays active off-screen. A background click a second after the close
/// hides it; a new play brings it back.
/// </summary>
public class PaoPaoTalkStateDisAppear : PaoPaoTalkState
{
    public const float ClickLock = 1f;

    public override void OnEnter(params object?[] args)
    {
        base.OnEnter(args);
        if (PaoPaoTalk) PaoPaoTalk!.Close();
    }

    public override void OnPlay() => Change(StateType.PaoPaoTalkStateAppear);

    public override void Invoke_Close()
    {
        if (timing >= ClickLock) Change(StateType.PaoPaoTalkStateNone);
    }
}
