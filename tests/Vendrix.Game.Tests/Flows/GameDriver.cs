using Vendrix.DevTools.Road;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Scenes;

namespace Vendrix.Game.Tests.Flows;

/// <summary>
/// Drives the real game headless for end-to-end flows: boot, step frames until something holds, look objects up
/// by path, press and drag at screen points, play the road. One per test: <c>using var game = GameDriver.Boot();</c>.
/// </summary>
public sealed class GameDriver : IDisposable
{
    ScriptedInput? input;
    RoadPointer? pointer;

    GameDriver(TestEngine engine) => Engine = engine;

    public TestEngine Engine { get; }

    /// <summary>
    /// Boots the game; with <paramref name="dataDir"/> the saves live in that folder's store, as a real start's
    /// do, so a second boot on the folder reads what the first wrote. Without <paramref name="tutorial"/> the guide
    /// switch is turned off as the start scene comes in, so flows about other screens are not held by the
    /// first-run tutorial.
    /// </summary>
    public static GameDriver Boot(bool develop = false, int width = 540, int height = 960, string? dataDir = null, int? seed = null,
        bool tutorial = false, bool signIn = false)
    {
        GameStatics.Reset();
        var engine = TestEngine.Start(new EngineOptions
        {
            Develop = develop, Width = width, Height = height, DataDir = dataDir, PersistentPrefs = dataDir != null, Seed = seed,
        });
        if (seed is { } s) Vendrix.Framework.RandomTool.SeedCounters(s);
        if (!tutorial)
            SceneManager.sceneLoaded += (scene, _) =>
            {
                if (scene.name == "StartGame") Vendrix.Data.DevSwitches.GameConfig.Instance.引导开关 = false;
            };
        // The sign-in waits on every new day once its guide is passed (always, with the guide switch off); a flow
        // that is not about it finds today's day claimed, so the window does not cover the home page.
        if (!signIn)
            SceneManager.sceneLoaded += (scene, _) =>
            {
                if (scene.name == "Main") Vendrix.Data.Profile.PlayerData.Instance.LoginDate = Vendrix.Home.SignInRule.Now;
            };
        try
        {
            GameEntry.Boot();
        }
        catch
        {
            // A boot that fails leaves no engine behind for the next test.
            engine.Dispose();
            throw;
        }
        return new GameDriver(engine);
    }

    public string ActiveScene => SceneManager.GetActiveScene().name;

    /// <summary>Steps frames until the condition holds; fails the test with <paramref name="what"/> if it never does.</summary>
    public void StepUntil(Func<bool> condition, string what, int maxFrames = 3000)
        => Assert.True(Engine.StepUntil(condition, maxFrames), $"gave up waiting for {what} after {maxFrames} frames");

    public void WaitForScene(string name, int maxFrames = 3000) => StepUntil(() => ActiveScene == name, $"scene {name}", maxFrames);

    public void Step(int frames = 1) => Engine.Step(frames);

    /// <summary>An active object by path ("Root/Child/Leaf"), or null.</summary>
    public GameObject? Find(string path) => GameObject.Find(path);

    /// <summary>The scripted mouse, put ahead of every other input on first use.</summary>
    public ScriptedInput Input => input ??= ScriptedInput.Install();

    RoadPointer Pointer => pointer ??= new RoadPointer(Input);

    /// <summary>Moves onto the point, presses and lets go, one frame each, then steps <paramref name="settle"/> frames.</summary>
    public void Tap(Vector2 at, int settle = 2) => Play(p => p.Tap(at, settle));

    /// <summary>Taps the centre of a control.</summary>
    public void Tap(GameObject control, int settle = 2) => Tap(RoadTargets.Centre(control.transform), settle);

    /// <summary>Presses at <paramref name="from"/>, moves in steps to <paramref name="to"/> and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to, int settle = 2) => Play(p => p.Drag(from, to, settle));

    void Play(Action<RoadPointer> act)
    {
        act(Pointer);
        while (Pointer.Busy)
        {
            Pointer.Advance();
            Step();
        }
    }

    /// <summary>Starts the road script on this game (the losing road with <paramref name="lose"/>); its pointer is this driver's mouse.</summary>
    public RoadRunner Road(bool lose = false) => RoadRunner.Start(lose, Input);

    /// <summary>Steps until the road reaches <paramref name="step"/> (again, if it had before); fails naming where it stands.</summary>
    public void RoadUntil(RoadRunner road, string step, int maxFrames = 20000)
    {
        var before = road.Script!.Reached.Count(s => s == step);
        var done = Engine.StepUntil(() => road.Script.Reached.Count(s => s == step) > before || road.Stuck != null, maxFrames);
        Assert.True(done && road.Stuck == null, $"the road never reached {step}: {road.Report} (steps {string.Join(", ", road.Script.Reached)})");
    }

    public void Dispose()
    {
        Engine.Dispose();
        GameStatics.Reset();
    }
}
