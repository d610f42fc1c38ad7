using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Framework;

namespace Vendrix.Services;

/// <summary>
/// The analytics event hook: events go to the local <see cref="AnalyticsLog"/> and nowhere else. One instance
/// lives for the whole process; a later copy destroys itself. The calls work without an instance too, so code
/// that runs before the start scene (or a test) reports the same way.
/// </summary>
public class TapDBManager : Behaviour
{
    public static TapDBManager? Instance;

    /// <summary>The last player level reported.</summary>
    public static int ReportedLevel;

    /// <summary>Also handed every event, when set (a developer overlay or a test).</summary>
    public static Action<string, IReadOnlyDictionary<string, string>>? Recorder;

    public string profileId = "";
    public int firstLoginDate;

    public override void Awake()
    {
        if (!PersistentSingleton.KeepFirst(this, Instance)) return;
        Instance = this;
    }

    public override void Start() => Login();

    public override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Loads the player record on first use; nothing is sent.</summary>
    public void Login() => _ = PlayerData.Instance;

    public bool IsPlayerFirstDay() => CommonFunction.GetDays(CommonFunction.GetNowLongTime() / 1000, firstLoginDate) <= 0;

    public static void SetLevel(int level)
    {
        ReportedLevel = level;
        AnalyticsLog.Add("SetLevel", "level", level);
    }

    public static void OnEvent(string name, IReadOnlyDictionary<string, string> properties)
    {
        AnalyticsLog.Add(name, properties);
        var recorder = Recorder;
        if (recorder != null) recorder(name, properties);
    }

    internal static void ResetForTests()
    {
        Instance = null;
        ReportedLevel = 0;
        Recorder = null;
    }
}
