using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Scenes;
using Vendrix.Engine.Time;
using Vendrix.Framework;

namespace Vendrix.DevTools.Explore;

/// <summary>
/// Develop mode's VENDRIX_EXPLORE=SEED[:FRAMES]: random input from the first scene on, on the host's clock and
/// without the network, so a seed replays exactly. Prints <c>explore: finding ...</c> for a finding (exit 6) and
/// <c>explore: seed S, N frames, K findings</c> when it stops.
/// </summary>
public static class ExploreSwitch
{
    public const string Variable = "VENDRIX_EXPLORE";
    public const int ExitFinding = 6;

    static (int Seed, int Frames)? asked;

    /// <summary>The explorer was asked for and will run (the host then steps time by the fixed frame).</summary>
    public static bool Running => asked != null;

    internal static void Install()
    {
        var text = (Environment.GetEnvironmentVariable(Variable) ?? "").Trim();
        if (text.Length == 0) return;
        if (!Application.isDevelop)
        {
            Log.Info(Variable + " is a develop-mode switch; ignored without --develop");
            return;
        }
        asked = Parse(text);
        if (asked == null)
        {
            Log.Warning(Variable + " must be SEED or SEED:FRAMES (FRAMES above 0); got " + text);
            return;
        }
        Prepare(asked.Value.Seed);
        SceneManager.sceneLoaded += OnSceneLoaded;
    }

    /// <summary>SEED or SEED:FRAMES; null when either is not a number (or FRAMES is not above 0).</summary>
    public static (int Seed, int Frames)? Parse(string text)
    {
        var parts = text.Split(':');
        if (parts.Length > 2 || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)) return null;
        var frames = Explorer.DefaultFrames;
        if (parts.Length == 2 && (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out frames) || frames <= 0))
            return null;
        return (seed, frames);
    }

    /// <summary>What makes one seed play the same run: the shared generator seeded, the device clock on the host's
    /// clock, the network shut.</summary>
    public static void Prepare(int seed)
    {
        EngineRandom.InitState(seed);
        RandomTool.SeedCounters(seed);
        DeviceClock.Use(new HostTimeClock());
        NetworkGate.Denied = true;
    }

    static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        SceneManager.sceneLoaded -= OnSceneLoaded;
        var explorer = Explorer.Start(asked!.Value.Seed, asked.Value.Frames);
        explorer.OnDone = done =>
        {
            if (done.Finding != null) Print("finding at " + done.Report());
            Print(done.Done!);
            Application.Quit(done.Finding == null ? 0 : ExitFinding);
        };
    }

    static void Print(string line)
    {
        Console.Out.WriteLine("explore: " + line);
        Console.Out.Flush();
        var first = line.IndexOf('\n', StringComparison.Ordinal);
        Log.Info("explore: " + (first < 0 ? line : line[..first].TrimEnd()));
    }

    internal static void ResetForTests() => asked = null;
}
