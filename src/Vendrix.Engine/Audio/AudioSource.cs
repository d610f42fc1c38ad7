/*
 * Starts and stops voices on the audio device and keeps its own clock for when they end. Play and
 * PlayOneShot enter the source in AudioService's playing list, and the service then calls Advance
 * once a frame with unscaled time. Advance counts down the one-shots, moves the clip's time and
 * takes the source off the list when nothing is left. The device may return no voice at all, so
 * playing state rests on _playing and _time, not on the handle.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;

namespace Vendrix.Engine.Audio;

/// <summary>Plays one clip at a time (plus fire-and-forget one-shots). A missing clip is silence, never an error.</summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? clip;
    public bool loop;
    public bool playOnAwake;
    public bool mute;
    [Cloned] float _volume = 1f;

    object? _voice;
    float _time;
    bool _playing;
    /// <summary>
    /// Each one-shot with the real seconds it has left; they run alongside the main clip and
    /// outlive a new Play.
    /// </summary>
    readonly List<(object? Voice, float Left)> _oneShots = new();

    public float volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool isPlaying => _playing;

    /// <summary>Seconds into the current clip.</summary>
    public float time => _time;

    AudioService Service => EngineContext.Current.Service<AudioService>();

    public override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    public override void OnDisable() => Stop();

    public override void OnDestroy() => Stop();

    public void Play()
    {
        // The old voice must be stopped before its handle is overwritten, or it could no longer be
        // reached.
        StopVoice();
        _time = 0f;
        if (clip is null)
        {
            _playing = false;
            return;
        }
        _playing = true;
        _voice = Service.Device.Play(clip, EffectiveVolume(), loop);
        Service.Started(this);
    }

    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null) return;
        // The volume is fixed at the start: ApplyVolume changes just the main voice.
        var voice = Service.Device.Play(oneShot, EffectiveVolume() * volumeScale, false);
        _oneShots.Add((voice, oneShot.length));
        Service.Started(this);
    }

    public void Stop()
    {
        StopVoice();
        foreach (var (voice, _) in _oneShots)
            if (voice is not null) Service.Device.Stop(voice);
        _oneShots.Clear();
        _playing = false;
        _time = 0f;
        if (EngineContext.IsRunning) Service.Stopped(this);
    }

    void StopVoice()
    {
        if (_voice is null) return;
        Service.Device.Stop(_voice);
        _voice = null;
    }

    /// <summary>
    /// Own and master volume multiply, so 0.5 and 0.5 give 0.25.
    /// </summary>
    float EffectiveVolume() => mute ? 0f : _volume * Service.MasterVolume;

    internal void ApplyVolume()
    {
        if (_voice is not null && EngineContext.IsRunning) Service.Device.SetVolume(_voice, EffectiveVolume());
    }

    internal void Advance(float realSeconds)
    {
        // Backwards, so that removing an entry does not shift those still to be visited.
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var (voice, left) = _oneShots[i];
            left -= realSeconds;
            if (left <= 0f) _oneShots.RemoveAt(i);
            else _oneShots[i] = (voice, left);
        }
        if (_playing && clip is not null)
        {
            _time += realSeconds;
            if (_time >= clip.length)
            {
                // The remainder keeps the overshoot: 2.1 seconds into a 2 second clip becomes 0.1.
                // A zero length is handled apart because the remainder would be NaN.
                if (loop) _time = clip.length > 0f ? _time % clip.length : 0f;
                else
                {
                    _playing = false;
                    _time = 0f;
                    // The handle is dropped without stopping the voice, so later Stop and volume
                    // calls no longer touch it.
                    _voice = null;
                }
            }
        }
        // This removes the source from the list AudioService is walking, which works because that
        // loop runs from the end.
        if (!_playing && _oneShots.Count == 0) Service.Stopped(this);
    }
}
