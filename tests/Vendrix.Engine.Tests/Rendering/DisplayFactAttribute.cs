namespace Vendrix.Engine.Tests.Rendering;

/// <summary>A fact that needs a display (run the tests under xvfb-run to include it); skipped without one.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) Skip = "needs a display: run under xvfb-run";
    }
}
