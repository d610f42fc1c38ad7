using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;

namespace Vendrix.Engine.Audio;

/// <summary>
/// Plays sources on the device and keeps their clocks: playback runs in real time, unaffected by the time scale,
/// and a non-looping sound stops once its clip's length has passed, whether or not a device is there.
/// </summary>
public sealed class AudioService : EngineService
{
    /// <summary>Makes the device when the service starts; the window host points it at the sound card.</summary>
    public static Func<IAudioDevice?>? DeviceFactory { get; set; }

    readonly List<AudioSource> _playing = new();
    float _master = 1f;

    public IAudioDevice Device { get; private set; } = new SilentAudioDevice();

    public float MasterVolume
    {
        get => _master;
        set
        {
            _master = value;
            foreach (var s in _playing) s.ApplyVolume();
        }
    }

    protected internal override void OnAttach(EngineContext context)
    {
        if (context.Backend.HasWindow && DeviceFactory is not null)
        {
            try
            {
                Device = DeviceFactory() ?? Device;
            }
            catch (Exception ex) when (ex is DllNotFoundException or InvalidOperationException)
            {
                Log.Warning("no audio device: " + ex.Message);
            }
        }
        context.AddStep(FramePhase.EngineUpdates, 50, Tick, "audio clock");
    }

    protected internal override void OnDetach() => Device.Dispose();

    internal void Started(AudioSource source)
    {
        if (!_playing.Contains(source)) _playing.Add(source);
    }

    internal void Stopped(AudioSource source) => _playing.Remove(source);

    void Tick()
    {
        var dt = Context.Time.unscaledDeltaTime;
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            var s = _playing[i];
            if (s.IsDestroyed)
            {
                _playing.RemoveAt(i);
                continue;
            }
            s.Advance(dt);
        }
        Device.Update();
    }
}
