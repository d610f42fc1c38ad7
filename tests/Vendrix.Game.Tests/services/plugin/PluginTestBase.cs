using KQPlugin;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Storage;
using Vendrix.Engine.Time;
using Vendrix.Services;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Game.Tests.Services.Plugin;

/// <summary>
/// A headless engine with a memory store and a fake device clock (UTC as the local zone), stepping the plug-in
/// tick once per frame as the boot object does. <see cref="NewProcess"/> forgets everything but the store, as a
/// restart does.
/// </summary>
public abstract class PluginTestBase : GameTestBase
{
    protected static readonly DateTime March10 = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    protected readonly TestEngine Engine;
    protected readonly ManualClock Clock = new(March10, TimeZoneInfo.Utc);

    protected PluginTestBase()
    {
        Engine = TestEngine.Start();
        Engine.Dt = 0.05f;
        DeviceClock.Use(Clock);
    }

    public override void Dispose()
    {
        DeviceClock.Use(null);
        Engine.Dispose();
        base.Dispose();
    }

    /// <summary>A restart: every game static back to its first state, the store kept.</summary>
    protected static void NewProcess() => GameStatics.Reset();

    /// <summary>One frame, then the plug-in tick.</summary>
    protected void Frame()
    {
        Engine.Step();
        KestrovaPlugin.Update();
    }

    /// <summary>Frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    protected void Run(float seconds)
    {
        var until = EngineTime.time + seconds - 1e-4f;
        while (EngineTime.time < until) Frame();
    }

    /// <summary>The warning and error lines logged since <paramref name="from"/>.</summary>
    protected static List<string> Complaints(int from = 0)
        => Log.Captured.Skip(from).Where(l => l.Level >= LogLevel.Warning).Select(l => l.Text).ToList();

    protected static void StoreString(string key, string value) => Prefs.SetString(key, value);

    protected static void UseSettings(string? text) => KestrovaPluginSetting.ReadText = () => text;
}
