using Vendrix.Battle;
using Vendrix.Data.Links;
using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Scenes;
using Vendrix.Engine.Time;
using Vendrix.Map;
using Vendrix.Services;
using EngineTime = Vendrix.Engine.Time.Time;
using OlvekTimers = Olvek.Timer.TimerManager;

namespace Vendrix.Framework;

/// <summary>
/// The boot object: made once in the start scene and kept for the whole process. It starts the plug-in layer,
/// loads the tables and the profile, requests the menu scene, pumps the per-frame work and the main-thread
/// queue, and moves the player between the menu and the battle scenes.
/// </summary>
public partial class SingletonManager : Behaviour
{
    public static SingletonManager? Ins;

    public static readonly int ColorProp = Shader.PropertyToID("_Color");
    public static readonly int ShineColorProp = Shader.PropertyToID("_ShineColor");

    // The one structure shared between threads: posting and the frame step's check-and-take hold the lock.
    readonly Queue<Action> EventQueue = new();
    readonly object queueGate = new();

    BlurOptimized? blurOptimized;

    // The pump's outside steps, here so a test can watch their order.
    internal Action pluginStep = KestrovaPlugin.Update;
    internal Action hubStep = () => GameControl.Instance.Update();
    internal Action mapStep = () => MapControl.Instance.Update();

    public ResourcesSO? resSO { get; private set; }

    public override void Awake()
    {
        if (!PersistentSingleton.KeepFirst(this, Ins)) return;
        Ins = this;
        // The records post from other threads through here; the delegate keeps them off the engine's objects.
        DataEvents.Dispatch = Dispatch;
        SceneManager.sceneLoaded += OnSceneLoaded;
        SceneManager.sceneLoaded += PlayerNotices.OnSceneLoaded;
        resSO = LoadResourcesRecord();
        KestrovaPlugin.InitPlugins();
        var ads = KestrovaPlugin.Ads;
        if (ads != null) ads.Init(null);
        if (Application.isDevelop)
        {
            gameObject.AddComponent<DeveloperKeys>();
            DeveloperTools.Create();
        }
    }

    public override void Start()
    {
        GameControl.Instance.Init();
        MgrRefData.Ins.Init();
        MgrRefData.Ins.StartLoad2(RefDataLoadOver);
        GameConfig.Instance.Init();
    }

    public override void Update()
    {
        pluginStep();
        Action? action = null;
        lock (queueGate)
        {
            if (EventQueue.Count > 0) action = EventQueue.Dequeue();
        }
        action?.Invoke();
        OlvekTimers.Instance.OnUpdate(EngineTime.deltaTime);
        hubStep();
        mapStep();
    }

    public override void OnAppPause(bool paused) => GameControl.Instance.OnApplicationPause(paused);

    /// <summary>Queues an action for the main thread, from any thread; one queued action runs per frame, oldest first.</summary>
    public void Dispatch(Action action)
    {
        lock (queueGate) EventQueue.Enqueue(action);
    }

    /// <summary>Calls back at once, on the calling thread, with the device clock's now in Unix seconds.</summary>
    public void OnGetNetWebTimeStamp(Action<long>? callback, bool isLogin = false)
        => callback?.Invoke(CommonFunction.GetLongTime(DeviceClock.Now));

    /// <summary>Switches the main camera's blur on or off; nothing without a main camera or its blur.</summary>
    public void SetBlur(bool value)
    {
        if (blurOptimized == null)
        {
            var camera = Camera.main;
            if (camera != null) blurOptimized = camera.GetComponent<BlurOptimized>();
        }
        if (blurOptimized != null) blurOptimized.enabled = value;
    }

    /// <summary>The resources record; one that cannot be read counts as missing, so the start-up goes on.</summary>
    static ResourcesSO? LoadResourcesRecord()
    {
        try
        {
            return Loader.Get<ResourcesSO>(ResourcesSO.ResPath);
        }
        catch (Exception e)
        {
            Log.Exception(e, "reading " + ResourcesSO.ResPath);
            return null;
        }
    }

    static void OnSceneLoaded(Scene scene, LoadSceneMode mode) => Screen.sleepTimeout = NeverSleep;

    const int NeverSleep = -1;

    void RefDataLoadOver()
    {
        // A game without one of its tables is a dead game (no cards, no monsters): stop with the reason instead.
        if (RefDataLog.FailedTable != null)
        {
            Log.Error("the content table " + RefDataLog.FailedTable + " could not be loaded; the game cannot start");
            Application.Quit(RefDataLog.ExitCode);
            return;
        }
        BanConfigData();
        var profile = PlayerData.Instance;
        if (string.IsNullOrEmpty(profile.Uid))
        {
            Log.Info("不存在账号信息 则初始化账号信息  ");
            profile.SetDefault();
        }
        // A run record that cannot be read ends that run here, as a lost run ends, before the map is built from it.
        _ = FightData.Instance;
        if (FightData.RestoreFailed)
        {
            FightData.RestoreFailed = false;
            GameControl.Instance.ResetGameData();
        }
        var config = GameConfig.Instance;
        if (config.测试宝石 > 0)
        {
            profile.Diamond = config.测试宝石;
            profile.Save();
        }
        if (config.测试金币 > 0)
        {
            profile.Gold = config.测试金币;
            profile.Save();
        }
        var report = EventReportManager.ins;
        if (report != null)
        {
            report.ReportUser(profile.Uid);
            report.ReportLevel(profile.Level);
        }
        Loader.LoadSceneAsync(Loader.Scenes.Main, LoadSceneMode.Single);
    }

    static void BanConfigData()
    {
        var rows = RefSkillConfigList.Instance.refList;
        var banned = rows.Where(row => row.Ban > 0).ToList();
        foreach (var row in banned) rows.Remove(row);
    }

    internal static void ResetForTests() => Ins = null;
}
