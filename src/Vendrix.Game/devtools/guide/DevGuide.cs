using Vendrix.Data.DevSwitches;
using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Scenes;
using Vendrix.UI.Guide;

namespace Vendrix.DevTools;

/// <summary>
/// Develop mode only: VENDRIX_GUIDE=off turns the tutorial switch off for the session; VENDRIX_GUIDE=tab closes
/// the tutorial's bubbles as soon as they take a click, so the first masked control shows (for screenshots).
/// </summary>
public sealed class DevGuide : Behaviour
{
    public const string Variable = "VENDRIX_GUIDE";

    public static void Install()
    {
        if (!Application.isDevelop) return;
        SceneManager.sceneLoaded += OnSceneLoaded;
    }

    static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.name != "Main") return;
        var value = (Environment.GetEnvironmentVariable(Variable) ?? "").Trim();
        if (value == "off") GameConfig.Instance.引导开关 = false;
        else if (value == "tab" && FindFirst<DevGuide>() == null) new GameObject("DevGuide").AddComponent<DevGuide>();
    }

    public override void Update()
    {
        var manager = GuideManager.Current;
        if (manager == null || !(manager.CurGuide is GuidePaoPaoTalk) || !manager.PaoPaoTalkUsing()) return;
        manager.PaoPaoTalk!.Invoke_Close();
    }
}
