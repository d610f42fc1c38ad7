using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Storage;
using Vendrix.Engine.Scenes;
using Vendrix.Engine.Time;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Framework.Boot;

/// <summary>
/// The real start scene booted headless on small tables: a fresh game per test (records in memory), and the
/// frame at which each table was read and each scene was loaded.
/// </summary>
public abstract class BootFixture : GameTestBase
{
    protected readonly Dictionary<string, string> Texts = new()
    {
        ["Language"] = """
            [{"ItemId": 40042, "English": "Loading..."}, {"ItemId": 600101, "English": "Tip: "},
             {"ItemId": 500100, "English": "Cards merge in threes."}, {"ItemId": 500101, "English": "Bosses hit hard."},
             {"ItemId": 2050, "English": "Other"}]
            """,
        ["SkillConfig"] = """[{"ID": 1, "Ban": 0}, {"ID": 2, "Ban": 1}, {"ID": 3, "Ban": 0}, {"ID": 4, "Ban": 2}, {"ID": 5}]""",
        ["LevelConfig"] = """[{"Level": 1, "Res": "S3"}, {"Level": 2, "Res": "S7"}]""",
    };

    protected readonly List<(string Name, int Frame)> TableReads = new();
    protected readonly List<(string Scene, LoadSceneMode Mode, int Frame)> Loads = new();
    protected TestEngine Engine { get; private set; } = null!;

    /// <summary>Runs right after a scene is built, before anything in it starts (tests set switches here).</summary>
    protected Action<Scene>? OnLoaded;

    // Every game singleton is reset by the base; the engine's device clock is not a game singleton.
    protected BootFixture() => DeviceClock.Use(null);

    /// <summary>Starts the engine and requests the start scene, as the executable does; nothing is built until a step.</summary>
    protected void Boot(bool develop = false, EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        options.Develop = develop;
        Engine = TestEngine.Start(options);
        BaseQuality.ReadFigures = () => new DeviceFigures("desktop", 8192, 2000, "Linux");
        SceneManager.sceneLoaded += Record;
        GameEntry.RegisterAssets();
        BootLinks.Install();
        MgrRefData.TextSource = name =>
        {
            TableReads.Add((name, Vendrix.Engine.Time.Time.frameCount));
            return Texts.TryGetValue(name, out var text) ? text : null;
        };
        Loader.LoadSceneAsync(Loader.Scenes.StartGame, LoadSceneMode.Single);
    }

    /// <summary>Boots and steps until the menu scene is in.</summary>
    protected void BootToMain(bool develop = false, EngineOptions? options = null)
    {
        Boot(develop, options);
        Assert.True(Engine.StepUntil(() => ActiveScene == "Main", 10), "the menu scene never loaded");
    }

    protected static string ActiveScene => SceneManager.GetActiveScene().name;

    protected static PlayerData Profile => PlayerData.Instance;

    /// <summary>The profile as saved in the preferences store.</summary>
    protected static string SavedProfile => Prefs.GetString(PlayerData.Key, "");

    protected static SingletonManager BootObject => SingletonManager.Ins ?? throw new InvalidOperationException("no boot object");

    protected static bool LoadingShown
    {
        get
        {
            var loading = LoadingCanvas.Instance;
            return loading != null && loading.Panel != null && loading.Panel.activeSelf;
        }
    }

    void Record(Scene scene, LoadSceneMode mode)
    {
        Loads.Add((scene.name, mode, Vendrix.Engine.Time.Time.frameCount));
        OnLoaded?.Invoke(scene);
    }

    public override void Dispose()
    {
        Engine?.Dispose();
        DeviceClock.Use(null);
        base.Dispose();
    }
}
