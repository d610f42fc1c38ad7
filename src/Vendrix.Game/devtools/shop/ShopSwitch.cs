using Vendrix.DevTools.Road;
using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Scenes;
using Vendrix.Framework;

namespace Vendrix.DevTools.Shop;

/// <summary>
/// Develop mode's VENDRIX_SHOP=STEP,...: plays the listed shop steps in order on the home page by presses only,
/// prints <c>shop: &lt;step&gt;</c> on standard output once each step's records are written, and quits with 0 a
/// moment after the last (so a screenshot catches it settled), or with 3 and
/// <c>shop: stuck at &lt;step&gt;, waiting for &lt;what&gt;</c> when a step stood still too long. A list naming a step
/// that does not exist, or giving one an argument it does not take, prints what is wrong and quits with 2.
/// </summary>
public static class ShopSwitch
{
    public const string Variable = "VENDRIX_SHOP";
    public const int ExitStuck = 3;
    public const int ExitBadList = 2;

    /// <summary>Unscaled seconds a step may stand still (a level's rewards take a few each).</summary>
    public const float StuckSeconds = 60f;

    /// <summary>Frames between the last step and the quit: its panel has finished moving.</summary>
    public const int QuitAfterFrames = 30;

    static List<(string Entry, ShopStep Step)>? asked;
    static string? badList;

    internal static void Install()
    {
        var text = (Environment.GetEnvironmentVariable(Variable) ?? "").Trim();
        if (text.Length == 0) return;
        if (!Application.isDevelop)
        {
            Log.Info(Variable + " is a develop-mode switch; ignored without --develop");
            return;
        }
        asked = Parse(text, out badList);
        SceneManager.sceneLoaded += OnSceneLoaded;
    }

    /// <summary>The steps of the list in order, or null with what is wrong with it.</summary>
    public static List<(string Entry, ShopStep Step)>? Parse(string text, out string? problem)
    {
        var steps = new List<(string, ShopStep)>();
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var step = ShopSteps.Make(part, out problem);
            if (step == null)
            {
                problem += " (the steps: " + string.Join(", ", ShopSteps.Names) + ")";
                return null;
            }
            steps.Add((part, step));
        }
        problem = steps.Count == 0 ? "no step listed" : null;
        return problem == null ? steps : null;
    }

    static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        SceneManager.sceneLoaded -= OnSceneLoaded;
        if (asked == null)
        {
            Print(badList ?? "no step listed");
            Application.Quit(ExitBadList);
            return;
        }
        ShopScript? script = null;
        var runner = RoadRunner.Start(pointer => script = new ShopScript(pointer, asked), null, StuckSeconds);
        var stop = runner.gameObject.AddComponent<ShopStop>();
        script!.StepReached += stop.OnStep;
        runner.OnStuck = _ =>
        {
            Print("stuck at " + (script.Current ?? "the end") + ", waiting for " + script.Waiting);
            Application.Quit(ExitStuck);
        };
    }

    internal static void Print(string line)
    {
        Console.Out.WriteLine("shop: " + line);
        Console.Out.Flush();
        Log.Info("shop step " + line);
    }

    internal static void ResetForTests()
    {
        asked = null;
        badList = null;
    }

    /// <summary>Prints each step with what it found, and ends the process a little after the last.</summary>
    sealed class ShopStop : Behaviour
    {
        int countdown = -1;

        public void OnStep(string step)
        {
            Print(step);
            // What the step left, for a harness that checks a killed run's records against the steps printed.
            var profile = PlayerData.Instance;
            Log.Info("shop state at " + step + ": gold " + profile.Gold + ", diamonds " + profile.Diamond + ", energy " + profile.Energy);
            var runner = GetComponent<RoadRunner>();
            if (runner && runner!.Script is ShopScript { Done: true }) countdown = QuitAfterFrames;
        }

        public override void Update()
        {
            if (countdown < 0) return;
            if (countdown-- == 0) Application.Quit();
        }
    }
}
