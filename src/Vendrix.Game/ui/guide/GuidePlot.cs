namespace Vendrix.UI.Guide;

/// <summary>A step with nothing to wait for: it ends as soon as it starts, so a guide never hangs on it.</summary>
public class GuidePlot : BaseGuide
{
    public override void Start()
    {
        base.Start();
        End();
    }
}
