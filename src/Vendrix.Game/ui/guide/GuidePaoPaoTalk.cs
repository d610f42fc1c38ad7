using Vendrix.Data.Tables;

namespace Vendrix.UI.Guide;

/// <summary>Shows a bubble over a dim background and ends when the player closes it.</summary>
public class GuidePaoPaoTalk : BaseGuide
{
    public PaoPaoTalkParam paopaoTalkParam = null!;

    public override void Init(GuideManager manager, GuideConfigData row)
    {
        base.Init(manager, row);
        paopaoTalkParam = new PaoPaoTalkParam(row.GuideParam);
    }

    public override void Start()
    {
        base.Start();
        var bubble = manager.PaoPaoTalk;
        if (!bubble)
        {
            GiveUp("引导气泡不存在");
            return;
        }
        bubble!.Play(paopaoTalkParam, null, null, End, true, true);
        DelayStart();
    }
}
