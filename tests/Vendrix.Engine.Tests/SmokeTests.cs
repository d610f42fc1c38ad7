/*
 * Checks that a logged line can be found again through Log.Contains.
 */
using Vendrix.Engine.Core;

namespace Vendrix.Engine.Tests;

public class SmokeTests
{
    [Fact]
    public void Log_captures_lines()
    {
        Log.ToConsole = false;
        Log.Info("hello");
        Assert.True(Log.Contains("hello"));
    }
}
