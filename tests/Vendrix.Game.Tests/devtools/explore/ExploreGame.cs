using Vendrix.DevTools.Explore;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Scenes;
using Vendrix.Engine.Time;

namespace Vendrix.Game.Tests.DevTools.Explore;

/// <summary>
/// The explorer on a fresh data folder in this process, set up as <c>VENDRIX_EXPLORE</c> sets it up (the shared
/// generator seeded, the host's clock, no network), started once the first scene is in.
/// </summary>
public sealed class ExploreGame : IDisposable
{
    readonly TestEngine engine;

    public ExploreGame(int seed, int frames)
    {
        Folder = Path.Combine(Path.GetTempPath(), "vendrix-explore-" + Guid.NewGuid().ToString("N"));
        engine = TestEngine.Start(new EngineOptions { Develop = true, DataDir = Folder, PersistentPrefs = true, Seed = seed });
        ExploreSwitch.Prepare(seed);
        GameEntry.Boot();
        Assert.True(engine.StepUntil(() => SceneManager.GetActiveScene().name.Length > 0, 600), "no first scene");
        Explorer = Vendrix.DevTools.Explore.Explorer.Start(seed, frames);
    }

    public string Folder { get; }

    public Explorer Explorer { get; }

    /// <summary>Steps until the explorer has played its frames or made a finding.</summary>
    public Explorer Play()
    {
        Assert.True(engine.StepUntil(() => Explorer.Done != null, Explorer.Frames + 10), "the explorer never stopped");
        return Explorer;
    }

    public void Step(int frames = 1) => engine.Step(frames);

    public void Dispose()
    {
        engine.Dispose();
        DeviceClock.Use(null);
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
