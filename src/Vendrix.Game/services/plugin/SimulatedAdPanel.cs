using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Services;
using EngineTime = Vendrix.Engine.Time.Time;

namespace KQPlugin;

/// <summary>
/// Lays the simulated library's "test ad" over the scene while it shows an ad, with the seconds left until it
/// closes. Rewrites the countdown only when the whole second changes.
/// </summary>
public sealed class SimulatedAdPanel : Behaviour
{
    public const int CountdownText = 2001105;

    public GameObject? panel;
    public Text? countdown;

    int _shownSeconds = -1;

    public override void Update()
    {
        var showing = (AdLibrary.Current as SimulatedAdLibrary)?.Showing;
        var open = showing is not null;
        AdsManager.InADS = open;
        if (panel && panel!.activeSelf != open) panel.SetActive(open);
        if (!open)
        {
            _shownSeconds = -1;
            return;
        }
        var left = Math.Max(0, (int)MathF.Ceiling(showing!.Value.ClosesAt - EngineTime.unscaledTime));
        if (left == _shownSeconds) return;
        _shownSeconds = left;
        CommonFunction.SetTxt(countdown, CountdownText, left);
    }
}
