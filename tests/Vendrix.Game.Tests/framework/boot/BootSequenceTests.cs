/*
 * Boots the game through the shared fixture and checks what the start has done by the time the
 * menu scene is active: table reads, scene loads, surviving objects, profile set-up, test
 * currencies, and the event bus. A test that needs no preparation calls BootToMain; one that must
 * change the profile or the switches calls Boot, sets its values, and then steps the engine
 * itself, because the start reads them during its first frames. Table texts and adapters are put
 * in place before either call. The assertions then compare what the fixture recorded (TableReads,
 * Loads, Log.Captured, SavedProfile) with the expected frames, order and counts.
 */
using KQPlugin;
using Vendrix.Data.DevSwitches;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Scenes;
using Vendrix.Framework;
using Vendrix.Services;
using Vendrix.Data.Links;
using Vendrix.Data.Profile;

namespace Vendrix.Game.Tests.Framework.Boot;

public class BootSequenceTests : BootFixture
{
    /// <summary>
    /// Keeps the callback of each Init call instead of a bare number, so one list shows both how
    /// often Init ran and what it was given.
    /// </summary>
    sealed class CountingAdapter : AdsAdapter
    {
        public readonly List<Action?> Inits = new();

        public override void Init(Action? onComplete) => Inits.Add(onComplete);
    }

    [Fact]
    public void The_menu_scene_is_built_in_the_frame_after_the_tables_and_after_the_developer_switches_start()
    {
        // Starts at -1, which no login count gives, so a Main scene that never reports its load
        // cannot pass for a count of zero. The value 1 expected below must already be there when
        // the load callback runs.
        var loginCountWhenMainLoaded = -1;
        OnLoaded = scene =>
        {
            if (scene.name == "Main") loginCountWhenMainLoaded = Profile.LoginNumGlobal;
        };

        BootToMain();

        // Single also fails if the Language table is read twice. Its frame is the reference: the
        // other reads must share it, and Main must follow exactly one frame later.
        var tablesFrame = TableReads.Single(r => r.Name == "Language").Frame;
        Assert.All(TableReads, r => Assert.Equal(tablesFrame, r.Frame));
        var main = Loads.Single(l => l.Scene == "Main");
        Assert.Equal(tablesFrame + 1, main.Frame);
        Assert.Equal(LoadSceneMode.Single, main.Mode);
        Assert.Equal(1, loginCountWhenMainLoaded);
        Assert.Equal(new[] { "StartGame", "Main" }, Loads.Select(l => l.Scene));
    }

    [Fact]
    public void The_boot_object_and_loading_screen_survive_into_the_menu_scene_and_the_splash_does_not()
    {
        BootToMain();

        Assert.NotNull(SingletonManager.Ins);
        Assert.NotNull(LoadingCanvas.Instance);
        Assert.NotNull(AudioManager.Instance);
        Assert.True(GameObject.FindWithTag(GameConfig.Tag));
        Assert.Null(GameObject.Find("Splash"));
        Assert.False(LoadingShown);
    }

    [Fact]
    public void When_created_the_boot_object_starts_the_plug_in_layer_then_the_ads_adapter_once()
    {
        var adapter = new CountingAdapter();
        // Set before the boot, since the boot object initialises whichever adapter it finds at its
        // creation.
        KestrovaPlugin.Ads = adapter;

        BootToMain();

        Assert.Same(adapter, KestrovaPlugin.Ads);
        // A one-element list holding null means exactly one Init, made without a completion
        // callback; a second call would add a second element.
        Assert.Equal(new Action?[] { null }, adapter.Inits);
    }

    [Fact]
    public void A_second_start_scene_leaves_one_boot_object_loading_screen_and_audio_manager_and_loads_nothing_again()
    {
        BootToMain();
        var boot = BootObject;
        var loading = LoadingCanvas.Instance;
        var audio = AudioManager.Instance;
        var ran = new List<string>();
        // Queued just before the second start scene arrives, so finding it exactly once shows that
        // the surviving boot object's queue was neither dropped nor run twice.
        boot.Dispatch(() => ran.Add("queued before"));
        var reads = TableReads.Count;

        // Additive loading leaves the first set of objects alive, so the newly loaded duplicates
        // really meet them. Three frames give the duplicates time to remove themselves.
        Loader.LoadSceneAsync(Loader.Scenes.StartGame, LoadSceneMode.Additive);
        Engine.Step(3);

        Assert.Same(boot, SingletonManager.Ins);
        Assert.Same(loading, LoadingCanvas.Instance);
        Assert.Same(audio, AudioManager.Instance);
        Assert.Single(EngineObject.FindAll<SingletonManager>());
        Assert.Single(EngineObject.FindAll<LoadingCanvas>());
        Assert.Single(EngineObject.FindAll<AudioManager>());
        Assert.Single(EngineObject.FindAll<GameConfig>());
        Assert.Equal(reads, TableReads.Count);
        Assert.Equal(new[] { "queued before" }, ran);
        Assert.Equal("Main", ActiveScene);
    }

    /// <summary>
    /// Null and empty both count as having no account. The number is how many set-ups are expected,
    /// and it decides the log count, the changed id and the remaining gold.
    /// </summary>
    public static TheoryData<string?, int> Profiles => new()
    {
        { null, 1 },
        { "", 1 },
        { "stored-account", 0 },
    };

    [Theory, MemberData(nameof(Profiles))]
    public void A_profile_without_account_is_set_up_once_with_one_log_line_and_a_stored_one_is_left_alone(string? uid, int setUps)
    {
        Boot();
        Profile.Uid = uid!;
        // Gold serves as a marker: a set-up resets it to 0, while a stored account keeps its 9.
        Profile.Gold = 9;

        Assert.True(Engine.StepUntil(() => ActiveScene == "Main", 10));

        Assert.Equal(setUps, Log.Captured.Count(l => l.Text == "不存在账号信息 则初始化账号信息  "));
        Assert.Equal(setUps == 1, Profile.Uid != uid);
        Assert.False(string.IsNullOrEmpty(Profile.Uid));
        Assert.Equal(setUps == 1 ? 0 : 9, Profile.Gold);
    }

    /// <summary>
    /// A zero switch leaves its currency at the starting value (3 diamonds, 7 gold). With 500 and 0
    /// the profile ends at 500 diamonds and 7 gold and is saved; with two zeros nothing changes and
    /// nothing is saved.
    /// </summary>
    public static TheoryData<int, int, int, long, bool> TestCurrencies => new()
    {
        // test diamonds, test gold, diamonds, gold, saved
        { 500, 0, 500, 7, true },
        { 0, 300, 3, 300, true },
        { 500, 300, 500, 300, true },
        { 0, 0, 3, 7, false },
    };

    [Theory, MemberData(nameof(TestCurrencies))]
    public void The_test_currency_switches_set_the_profile_and_save_it(int testDiamonds, int testGold, int diamonds, long gold, bool saved)
    {
        Boot();
        Profile.Uid = "stored";
        Profile.Diamond = 3;
        Profile.Gold = 7;
        // Already counted today, so the start-of-day count saves nothing.
        Profile.LoginDataGlobal = CommonFunction.GetLongTime(Vendrix.Engine.Time.DeviceClock.UtcNow);
        // Not a first start and full energy, so the energy clock saves nothing either.
        Vendrix.Engine.Storage.Prefs.SetInt("Timeunit_year", 2024);
        Profile.Energy = 200;
        // The switches are reached when StartGame reports its load: their object exists by then,
        // and the start has not yet applied them.
        OnLoaded = scene =>
        {
            if (scene.name != "StartGame") return;
            GameConfig.Instance.测试宝石 = testDiamonds;
            GameConfig.Instance.测试金币 = testGold;
        };

        Assert.True(Engine.StepUntil(() => ActiveScene == "Main", 10));

        Assert.Equal(diamonds, Profile.Diamond);
        Assert.Equal(gold, Profile.Gold);
        // With the other causes of a save silenced above, any saved text here comes from the
        // currency switches.
        Assert.Equal(saved, SavedProfile.Length > 0);
        if (saved) Assert.Contains($"\"Diamond\":{diamonds}", SavedProfile);
        if (saved) Assert.Contains($"\"Gold\":{gold}", SavedProfile);
    }

    /// <summary>A table that cannot load would leave a game with no cards or monsters; the start stops instead.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_table_that_cannot_load_stops_the_start_with_one_line_naming_it(bool develop)
    {
        // The ID column holds a number, so this text makes the Monster table fail to parse. It has
        // to be in place before Boot, as the tables are read in the frames that follow.
        Texts["Monster"] = """[{"ID": "not a number"}]""";
        Boot(develop);

        Assert.True(Engine.StepUntil(() => Vendrix.Engine.Hosting.EngineContext.Current.QuitRequested, 10), "the start went on");
        Assert.Equal(RefDataLog.ExitCode, Vendrix.Engine.Hosting.EngineContext.Current.ExitCode);
        Assert.Single(Log.Captured, l => l.Level == LogLevel.Error && l.Text.Contains("the game cannot start") && l.Text.Contains("Monster"));
        Assert.NotEqual("Main", ActiveScene);
    }

    [Fact]
    public void Skill_rows_with_a_ban_are_dropped_after_the_tables_load_and_the_rest_keep_their_order()
    {
        BootToMain();

        // Comparing the whole id sequence catches a banned row that stayed as well as a change of
        // order.
        Assert.Equal(new[] { 1, 3, 5 }, RefSkillConfigList.Instance.refList.Select(r => r.ID));
    }

    [Fact]
    public void The_quality_tier_is_set_when_the_developer_switches_object_is_made()
    {
        Boot();
        Engine.Step();

        Assert.Equal(DeviceQualityType.Middle, BaseQuality.Instance.curDeviceQualityType);
        Assert.Equal(50, Application.targetFrameRate);
        Assert.Equal(3, Application.qualityLevel);
    }

    [Fact]
    public void OnGetNetWebTimeStamp_calls_back_at_once_with_the_device_clock_in_Unix_seconds()
    {
        BootToMain();
        // Fixed after the boot, so the boot frames themselves do not run on this clock. 2025-01-02
        // 03:04:05 UTC is 1735787045 seconds after the Unix epoch.
        Vendrix.Engine.Time.DeviceClock.Use(new Vendrix.Engine.Time.ManualClock(new DateTime(2025, 1, 2, 3, 4, 5, DateTimeKind.Utc)));
        var stamps = new List<long>();
        var thread = Environment.CurrentManagedThreadId;
        var sameThread = false;

        // No engine step follows, so the list can hold a stamp only if the callback ran inside the
        // call itself.
        BootObject.OnGetNetWebTimeStamp(t =>
        {
            stamps.Add(t);
            sameThread = Environment.CurrentManagedThreadId == thread;
        }, true);
        // A missing callback has to be accepted and adds no stamp.
        BootObject.OnGetNetWebTimeStamp(null);

        Assert.Equal(new[] { 1735787045L }, stamps);
        Assert.True(sameThread);
    }

    [Fact]
    public void The_records_post_through_the_bus_and_the_boot_object_s_queue()
    {
        BootToMain();
        var heard = new List<string>();
        Messenger.AddListener(MessengerEvent.RefreshCurrency, () => heard.Add("currency"));
        Messenger<int>.AddListener(MessengerEvent.RefreshSeasonTask, n => heard.Add("tasks " + n));
        DataEvents.ListenTaskRecord((type, condition, amount) => heard.Add($"task {condition} {amount}"));

        // A spend posts at once (a grant on the home page waits for its fly-in).
        PlayerData.Instance.Diamond = 10;
        CommonFunction.ProcessingPlayerCT(5, false, Vendrix.Engine.Mathematics.Vector3.zero, null, false, "test");
        DataEvents.BroadcastInt(MessengerEvent.RefreshSeasonTask, 2);
        DataEvents.BroadcastTaskRecord(default, "kill", 3);
        // The worker is joined before the step, so both posts are waiting when the frame begins.
        // One frame runs one queued action, which is why "posted 2" is absent from the expected
        // list.
        var worker = new Thread(() =>
        {
            DataEvents.Dispatch(() => heard.Add("posted 1"));
            DataEvents.Dispatch(() => heard.Add("posted 2"));
        });
        worker.Start();
        worker.Join();
        Engine.Step();

        Assert.Equal(new[] { "currency", "tasks 2", "task kill 3", "posted 1" }, heard);
        Assert.True(MessengerInternal.eventTable.ContainsKey(MessengerEvent.TaskRecord));
    }
}
