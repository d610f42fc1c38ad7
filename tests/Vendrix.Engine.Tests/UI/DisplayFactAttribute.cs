namespace Vendrix.Engine.Tests.UI;

/// <summary>A test that needs a display (run it under xvfb-run); skipped where there is none.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "needs a display: run under xvfb-run -a -s \"-screen 0 1280x1024x24\"";
    }
}
