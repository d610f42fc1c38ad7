using Vendrix.Framework;
using Vendrix.UI.Common;

namespace Vendrix.UI.Guide;

/// <summary>Shown: a click on the background closes it.</summary>
public class PaoPaoTalkStateUsing : PaoPaoTalkState
{
    public override void Invoke_Close()
    {
        UiSound.Play(AudioManager.Sound_Click);
        Change(StateType.PaoPaoTalkStateDisAppear);
    }
}
