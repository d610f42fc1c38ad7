using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.UI.Guide;

/// <summary>The view of the menu tutorial overlay: the pointing hand, and a step panel with its label (kept hidden).</summary>
public class WndToutorialMono : BaseMono
{
    public RectTransform? rectPoint;
    public RectTransform? rectStep;
    public Text? txtStep;
}
