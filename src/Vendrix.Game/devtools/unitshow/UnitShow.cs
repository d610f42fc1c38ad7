using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Scenes;

namespace Vendrix.DevTools.UnitShow;

/// <summary>
/// Develop mode only: VENDRIX_UNIT_SHOW names a show of battle units that the battle scene opens, for looking
/// at units and skills without a run. The menu scene goes straight to the battle scene, which gets the show.
/// </summary>
public static class UnitShow
{
    public const string ShowVariable = "VENDRIX_UNIT_SHOW";
    public const string Skills = "skills";

    static bool entered;

    public static string? Requested => Environment.GetEnvironmentVariable(ShowVariable);

    public static void Install()
    {
        if (!Application.isDevelop || string.IsNullOrEmpty(Requested)) return;
        entered = false;
        SceneManager.sceneLoaded += OnSceneLoaded;
    }

    static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (mode != LoadSceneMode.Single) return;
        var show = Requested;
        if (show != Skills) return;
        if (scene.name == nameof(Loader.Scenes.Main) && !entered)
        {
            entered = true;
            Loader.LoadSceneAsync(Loader.Scenes.Fight, LoadSceneMode.Single);
        }
        else if (scene.name == nameof(Loader.Scenes.Fight))
        {
            new GameObject("SkillShow").AddComponent<SkillShow>();
        }
    }

    internal static void ResetForTests() => entered = false;
}
