using Vendrix.Framework;

namespace Vendrix.UI.Guide;

/// <summary>Sliding in: a click on the background is refused until the bubble has been up half a second.</summary>
public class PaoPaoTalkStateAppear : PaoPaoTalkState
{
    public const float ClickLock = 0.5f;

    public float time = ClickLock;

    public override void OnEnter(params object?[] args)
    {
        base.OnEnter(args);
        if (PaoPaoTalk) PaoPaoTalk!.AppearAnim();
    }

    public override void OnUpdate(float deltaTime)
    {
        base.OnUpdate(deltaTime);
        if (timing >= ClickLock) Change(StateType.PaoPaoTalkStateUsing);
    }

    public override void Invoke_Close()
    {
        if (timing >= ClickLock) Change(StateType.PaoPaoTalkStateDisAppear);
    }
}
