using System.Diagnostics;
using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.Scenes;

namespace Vendrix.Framework;

/// <summary>
/// Logs once per process how long after the process started the first frame of the home page was drawn, the
/// loading screen gone: "first home frame: N ms after process start". The start-up benchmark reads that line.
/// </summary>
public sealed class FirstHomeFrame : Behaviour
{
    static bool logged;

    internal static void Install() => SceneManager.sceneLoaded += OnSceneLoaded;

    static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (logged || scene.name != "Main") return;
        new GameObject("FirstHomeFrame").AddComponent<FirstHomeFrame>();
    }

    public override void LateUpdate()
    {
        if (logged)
        {
            Destroy(gameObject);
            return;
        }
        var loading = LoadingCanvas.Instance;
        if (loading != null && loading.Panel && loading.Panel!.activeSelf) return;
        logged = true;
        SceneManager.sceneLoaded -= OnSceneLoaded;
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Log.Info("first home frame: " + ((long)since.TotalMilliseconds).ToString(CultureInfo.InvariantCulture) + " ms after process start");
        Destroy(gameObject);
    }

    internal static void ResetForTests() => logged = false;
}
