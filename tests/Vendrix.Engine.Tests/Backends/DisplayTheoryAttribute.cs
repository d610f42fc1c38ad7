namespace Vendrix.Engine.Tests.Backends;

/// <summary>A theory that needs a display (run the tests under xvfb-run to include it); skipped without one.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) Skip = "needs a display: run under xvfb-run";
    }
}
