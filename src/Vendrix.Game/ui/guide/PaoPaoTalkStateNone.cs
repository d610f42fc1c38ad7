/*
 * Deactivates the bubble on entry and starts its slide-in when played.
 */
using Vendrix.Framework;

namespace Vendrix.UI.Guide;

/// <summary>Hidden.</summary>
public class PaoPaoTalkStateNone : PaoPaoTalkState
{
    public override void OnEnter(params object?[] args)
    {
        base.OnEnter(args);
        if (PaoPaoTalk) PaoPaoTalk!.gameObject.SetActive(false);
    }

    /// <summary>
    /// Play has already reactivated the object by now.
    /// </summary>
    public override void OnPlay() => Change(StateType.PaoPaoTalkStateAppear);
}
