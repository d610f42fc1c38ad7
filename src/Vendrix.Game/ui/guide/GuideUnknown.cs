namespace Vendrix.UI.Guide;

/// <summary>A step whose kind names no step class: it says so and ends, so the guide goes on.</summary>
public class GuideUnknown : BaseGuide
{
    public override void Start()
    {
        base.Start();
        GiveUp("引导类型不存在: " + configData.GuideType);
    }
}
