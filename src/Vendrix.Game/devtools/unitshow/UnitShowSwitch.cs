using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Scenes;

namespace Vendrix.DevTools.UnitShow;

/// <summary>
/// Develop mode only: VENDRIX_UNIT_SHOW=&lt;name&gt; enters the battle scene from the menu and opens that unit show
/// there; F9 in the battle scene opens the looks show. One class per show, listed in <see cref="Shows"/>.
/// </summary>
public static class UnitShowSwitch
{
    public const string ShowVariable = "VENDRIX_UNIT_SHOW";
    public const string Looks = "looks";
    public const string Skills = "skills";
    public const string Fight = "fight";
    public const string Roster = "roster";

    /// <summary>Every show by the name the switch takes.</summary>
    public static readonly Dictionary<string, Type> Shows = new(StringComparer.OrdinalIgnoreCase)
    {
        [Looks] = typeof(UnitLooksShow),
        [Skills] = typeof(SkillShow),
        [Fight] = typeof(UnitFightShow),
        [Roster] = typeof(UnitRosterShow),
    };

    /// <summary>The show still to open once the battle scene runs; none once it has been.</summary>
    internal static string? Pending;

    static bool _entered;

    public static void Install()
    {
        if (!Application.isDevelop) return;
        var wanted = Environment.GetEnvironmentVariable(ShowVariable);
        Pending = string.IsNullOrWhiteSpace(wanted) ? null : wanted.Trim();
        SceneManager.sceneLoaded += OnSceneLoaded;
    }

    /// <summary>Opens a show by name in the running battle scene; false (with a log) for a name no show has.</summary>
    public static bool Open(string name)
    {
        if (!Shows.TryGetValue(name, out var type))
        {
            Log.Error("no unit show named \"" + name + "\"; known: " + string.Join(", ", Shows.Keys));
            return false;
        }
        var old = EngineObject.FindFirst<UnitShowBase>();
        if (old != null) EngineObject.Destroy(old.gameObject);
        new GameObject(type.Name).AddComponent(type);
        return true;
    }

    static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (mode != LoadSceneMode.Single) return;
        if (scene.name == "Main" && Pending != null && !_entered)
        {
            _entered = true;
            new GameObject("UnitShowEntry").AddComponent<UnitShowEntry>();
        }
        else if (scene.name == "Fight")
        {
            new GameObject("UnitShowKeys").AddComponent<UnitShowKeys>();
        }
    }

    internal static void ResetForTests()
    {
        Pending = null;
        _entered = false;
    }
}
