using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;

namespace KQPlugin;

/// <summary>
/// The ad library in use: absent on the desktop; the simulated one in the ads demo and, in develop mode, with
/// VENDRIX_ADS=fake. Tests put a scripted one in its place.
/// </summary>
public static class AdLibrary
{
    public const string ClassName = "com.kestrova.ads.ADManager";
    public const string Variable = "VENDRIX_ADS";

    public static IAdLibrary Current { get; set; } = new AbsentAdLibrary();

    /// <summary>The simulated library when the develop switch asks for it; the absent one otherwise.</summary>
    public static void UseFromEnvironment()
    {
        var value = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(value)) return;
        if (!(EngineContext.IsRunning && EngineContext.Current.Develop))
        {
            Log.Info(Variable + " is a develop-mode switch; ignored without --develop");
            return;
        }
        if (value == "fake") UseSimulated();
        else Log.Warning(Variable + "=" + value + " is unknown; the ad library stays absent");
    }

    public static SimulatedAdLibrary UseSimulated()
    {
        if (Current is SimulatedAdLibrary running) return running;
        var simulated = new SimulatedAdLibrary();
        Current = simulated;
        return simulated;
    }

    /// <summary>Hands a reply to the bridge's object on the main thread, as the library's messages arrive.</summary>
    public static void Reply(string handler, string text) => MainThreadQueue.Post(() => Deliver(handler, text));

    /// <summary>Runs the reply now on the bridge's object; nothing when the object is gone.</summary>
    public static void Deliver(string handler, string text)
    {
        var target = GameObject.Find(KestrovaADS.ObjectName);
        if (!target) return;
        target!.SendMessage(handler, text);
    }

    internal static void ResetForTests() => Current = new AbsentAdLibrary();
}
