namespace Vendrix.UI.Guide;

/// <summary>A step's kind; each but <see cref="None"/> names its step class.</summary>
public enum GuideType
{
    None = 0,
    GuideButton = 1,
    GuidePaoPaoTalk = 2,
    GuidePlot = 3,
    GuideGridClick = 4,
    GuideScript = 5,
}
