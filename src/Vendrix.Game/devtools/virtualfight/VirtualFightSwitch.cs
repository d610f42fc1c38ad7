using Vendrix.Assets.Scenes;
using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Scenes;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.DevTools.VirtualFight;

/// <summary>
/// Develop mode's VENDRIX_SCENE=virtual-fight: once the menu scene has started, the virtual fight scene is loaded in
/// its place, and its first waves are spawned a second after it loads. (The other value, "ads-demo", replaces the
/// boot instead; its switch reads the variable first and leaves this one to this class.)
/// </summary>
public static class VirtualFightSwitch
{
    public const string Value = "virtual-fight";
    public const float TriggerAfter = 1f;

    static bool pending;

    public static bool Asked() => (Environment.GetEnvironmentVariable(Ads.AdsDemoSwitch.Variable) ?? "").Trim() == Value;

    /// <summary>Reads the variable once; outside develop mode the ads switch has logged that it is ignored.</summary>
    public static void Install()
    {
        if (!Application.isDevelop || !Asked()) return;
        pending = true;
        SceneManager.sceneLoaded += OnSceneLoaded;
    }

    /// <summary>Loads the scene and spawns its first waves a second later (the develop entry and the tests).</summary>
    public static void Load()
    {
        SceneManager.sceneLoaded -= OnLoaded;
        SceneManager.sceneLoaded += OnLoaded;
        SceneManager.LoadScene(VirtualFightScene.Name, LoadSceneMode.Single);
    }

    static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (!pending || scene.name != "Main") return;
        pending = false;
        SceneManager.sceneLoaded -= OnSceneLoaded;
        Load();
    }

    static void OnLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.name != VirtualFightScene.Name) return;
        SceneManager.sceneLoaded -= OnLoaded;
        new GameObject("VirtualFightStart").AddComponent<TriggerLater>();
    }

    internal static void ResetForTests() => pending = false;

    /// <summary>Calls the scene's <see cref="TestVirtualFight.Trigger"/> a second into the scene.</summary>
    sealed class TriggerLater : Behaviour
    {
        float waited;

        public override void Update()
        {
            waited += EngineTime.deltaTime;
            if (waited < TriggerAfter) return;
            enabled = false;
            var fight = FindFirst<TestVirtualFight>();
            if (fight) fight!.Trigger();
            else Log.Warning("virtual fight: the scene has no driver");
        }
    }
}
