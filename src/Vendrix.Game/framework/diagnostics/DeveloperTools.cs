using Vendrix.Engine.Core;
using Vendrix.Engine.Input;

namespace Vendrix.Framework;

/// <summary>
/// The develop-mode diagnostics object: the frame-rate label (F3) and the log console (its toggle key, A).
/// Only the boot makes it, and only in develop mode, so a player never meets either.
/// </summary>
public sealed class DeveloperTools : Behaviour
{
    public const string ObjectName = "DeveloperTools";
    public const KeyCode FpsKey = KeyCode.F3;

    public ShowFPS? fps;
    public MyConsole? console;

    /// <summary>Makes the persistent object with its counter and console.</summary>
    public static DeveloperTools Create()
    {
        var go = new GameObject(ObjectName);
        var tools = go.AddComponent<DeveloperTools>();
        tools.fps = go.AddComponent<ShowFPS>();
        tools.console = go.AddComponent<MyConsole>();
        MarkPersistent(go);
        return tools;
    }

    public override void Update()
    {
        if (fps && Input.GetKeyDown(FpsKey)) fps!.isShow = !fps.isShow;
        if (console && console!.pressKeyToOpen && Input.GetKeyDown(console.toggleKey)) console.Toggle();
    }
}
