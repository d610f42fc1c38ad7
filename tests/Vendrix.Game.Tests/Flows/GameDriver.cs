using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Scenes;

namespace Vendrix.Game.Tests.Flows;

/// <summary>
/// Drives the real game headless for end-to-end flows: boot, step frames until something holds, look objects up
/// by path. One per test: <c>using var game = GameDriver.Boot();</c>.
/// </summary>
public sealed class GameDriver : IDisposable
{
    GameDriver(TestEngine engine) => Engine = engine;

    public TestEngine Engine { get; }

    /// <summary>
    /// Boots the game; with <paramref name="dataDir"/> the preferences live in that folder's store, as a real start's
    /// do. Without <paramref name="tutorial"/> the guide switch is turned off as the start scene comes in, so
    /// flows about other screens are not held by the first-run tutorial.
    /// </summary>
    public static GameDriver Boot(bool develop = false, int width = 540, int height = 960, string? dataDir = null, int? seed = null,
        bool tutorial = false)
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
        GameEntry.Boot();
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

    public void Dispose()
    {
        Engine.Dispose();
        GameStatics.Reset();
    }
}
