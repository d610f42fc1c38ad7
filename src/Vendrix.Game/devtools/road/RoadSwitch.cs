using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Scenes;

namespace Vendrix.DevTools.Road;

/// <summary>
/// Develop mode's VENDRIX_ROAD=STEP: plays the road from the current save, prints <c>road: &lt;step&gt;</c> on
/// standard output at every step (and logs the gold, diamonds and energy it found there), and quits half a second after STEP shows (so a screenshot catches it settled),
/// or exits 3 naming where the road stuck. <c>lose</c> plays the losing road.
/// </summary>
public static class RoadSwitch
{
    public const string Variable = "VENDRIX_ROAD";
    public const int ExitStuck = 3;

    /// <summary>Frames between the step showing and the quit: the step's panel has finished opening.</summary>
    public const int QuitAfterFrames = 30;

    static string? target;

    internal static void Install()
    {
        var asked = (Environment.GetEnvironmentVariable(Variable) ?? "").Trim();
        if (asked.Length == 0) return;
        if (!Application.isDevelop)
        {
            Log.Info(Variable + " is a develop-mode switch; ignored without --develop");
            return;
        }
        if (!RoadSteps.IsStep(asked))
        {
            Log.Warning(Variable + " must be one of " + string.Join(", ", RoadSteps.All) + "; got " + asked);
            return;
        }
        target = asked;
        SceneManager.sceneLoaded += OnSceneLoaded;
    }

    static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        SceneManager.sceneLoaded -= OnSceneLoaded;
        var runner = RoadRunner.Start(target == RoadSteps.Lose);
        var stop = runner.gameObject.AddComponent<RoadStop>();
        stop.target = target!;
        runner.Script!.StepReached += stop.OnStep;
        runner.OnStuck = report =>
        {
            Print("stuck " + report);
            Application.Quit(ExitStuck);
        };
    }

    internal static void Print(string line)
    {
        Console.Out.WriteLine("road: " + line);
        Console.Out.Flush();
        Log.Info("road step " + line);
    }

    internal static void ResetForTests() => target = null;

    /// <summary>Prints each step and ends the process a little after the asked one.</summary>
    sealed class RoadStop : Behaviour
    {
        public string target = "";
        int countdown = -1;

        public void OnStep(string step)
        {
            // Once the asked step has shown, the last frames only settle it: later steps are not the run's.
            if (countdown >= 0) return;
            Print(step);
            // What the step found, for a harness that compares a cut road with an unbroken one.
            var profile = PlayerData.Instance;
            Log.Info("road state at " + step + ": gold " + profile.Gold + ", diamonds " + profile.Diamond + ", energy " + profile.Energy);
            if (step != target) return;
            countdown = QuitAfterFrames;
            var runner = GetComponent<RoadRunner>();
            if (runner) runner!.Paused = true;
        }

        public override void Update()
        {
            if (countdown < 0) return;
            if (countdown-- == 0) Application.Quit();
        }
    }
}
