/*
 * Plays clips on the default audio device, handing callers an opaque voice object for later Stop
 * and SetVolume calls. TryOpen is the way in, since the constructor is private and runs once the
 * device reports ready. Play uploads a clip on first use and keeps the result in the clip's
 * DeviceData, then starts a new alias for each call. Update has to run regularly, because finished
 * voices are released and loops restarted there.
 */
using Raylib_cs;
using Vendrix.Engine.Audio;
using Vendrix.Engine.Core;
using Rl = Raylib_cs.Raylib;

namespace Vendrix.Engine.Backends.Raylib;

/// <summary>The sound card through Raylib. Each voice is an alias of the clip's sound, so one clip can overlap itself.</summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    sealed class Voice
    {
        public Sound Alias;
        public bool Loop;
        /// <summary>
        /// Set by Stop so that Update releases the voice; without it a looping voice would look
        /// merely finished and be started again.
        /// </summary>
        public bool Stopped;
    }

    readonly List<Voice> _voices = new();
    readonly List<Sound> _sounds = new();
    bool _open;

    RaylibAudioDevice() => _open = true;

    /// <summary>Opens the default device; null (and one log line) when the machine has none.</summary>
    public static IAudioDevice? TryOpen()
    {
        if (PlaybackProbe.HasPlaybackDevice())
        {
            // The sound system prints its own errors when a listed device fails; the one line below says it all.
            Rl.SetTraceLogLevel(TraceLogLevel.None);
            bool ready;
            using (QuietErrorOutput.Begin())
            {
                Rl.InitAudioDevice();
                ready = Rl.IsAudioDeviceReady();
            }
            Rl.SetTraceLogLevel(TraceLogLevel.Warning);
            if (ready) return new RaylibAudioDevice();
        }
        Log.Info("no audio device; sounds play silently");
        return null;
    }

    public unsafe object? Play(AudioClip clip, float volume, bool loop)
    {
        if (clip.DeviceData is not Sound sound)
        {
            var pcm = new short[clip.Samples.Length];
            // Scales floats to 16-bit and clamps before the cast, so 0.5 becomes 16383 and 1.5 is
            // held at 32767 instead of wrapping.
            for (var i = 0; i < pcm.Length; i++) pcm[i] = (short)Math.Clamp(clip.Samples[i] * short.MaxValue, short.MinValue, short.MaxValue);
            fixed (short* data = pcm)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)pcm.Length,
                    SampleRate = AudioClip.SampleRate,
                    SampleSize = 16,
                    Channels = 1,
                    Data = data,
                };
                sound = Rl.LoadSoundFromWave(wave);
            }
            clip.DeviceData = sound;
            _sounds.Add(sound);
        }
        var voice = new Voice { Alias = Rl.LoadSoundAlias(sound), Loop = loop };
        Rl.SetSoundVolume(voice.Alias, volume);
        Rl.PlaySound(voice.Alias);
        _voices.Add(voice);
        return voice;
    }

    public void Stop(object voice)
    {
        if (voice is not Voice v || v.Stopped) return;
        v.Stopped = true;
        Rl.StopSound(v.Alias);
    }

    public void SetVolume(object voice, float volume)
    {
        if (voice is Voice { Stopped: false } v) Rl.SetSoundVolume(v.Alias, volume);
    }

    public void Update()
    {
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (!v.Stopped && Rl.IsSoundPlaying(v.Alias)) continue;
            // A loop is restarted only once its alias has run out, so the gap between rounds
            // depends on how often Update is called.
            if (!v.Stopped && v.Loop)
            {
                Rl.PlaySound(v.Alias);
                continue;
            }
            Rl.UnloadSoundAlias(v.Alias);
            _voices.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        // Aliases share the sample data of their source sound, so they go before the sounds, and
        // the device closes last.
        foreach (var v in _voices) Rl.UnloadSoundAlias(v.Alias);
        foreach (var s in _sounds) Rl.UnloadSound(s);
        _voices.Clear();
        _sounds.Clear();
        using (QuietErrorOutput.Begin()) Rl.CloseAudioDevice();
    }
}
