using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;

namespace Vendrix.Engine.Animation;

/// <summary>
/// The older, simpler player: a list of clips played by name on scaled time, one at a time. Playing a clip always
/// restarts it; a clip that does not loop stops at its end. Its placeholder motion moves <see cref="model"/>
/// (this transform when unset) for the frame only. Missing clips warn once and never throw.
/// </summary>
public sealed class Animation : Behaviour
{
    public List<AnimationClip> clips = new();

    /// <summary>The clip <see cref="Play()"/> plays: this one, else the first in <see cref="clips"/>.</summary>
    public AnimationClip? clip;

    /// <summary>Plays the default clip whenever the component is enabled.</summary>
    public bool playAutomatically = true;

    public Transform? model;

    public float speed = 1f;

    public bool showMotion = true;

    readonly PoseApplier _pose = new();
    AnimationClip? _playing;
    double _time;
    bool _registered;

    public bool isPlaying => _playing is not null;

    internal bool Registered => _registered;
    internal bool Listed { get; set; }

    public override void OnEnable()
    {
        _registered = true;
        EngineContext.Current.Service<AnimationService>().Add(this);
        if (playAutomatically && DefaultClip is not null) Play();
    }

    public override void OnDisable()
    {
        _registered = false;
        _playing = null;
        _pose.Restore();
    }

    public override void OnDestroy() => OnDisable();

    AnimationClip? DefaultClip => clip ?? (clips.Count > 0 ? clips[0] : null);

    public void AddClip(AnimationClip added)
    {
        if (!clips.Contains(added)) clips.Add(added);
    }

    public AnimationClip? GetClip(string name)
    {
        if (clip is not null && clip.name == name) return clip;
        foreach (var c in clips)
            if (c.name == name) return c;
        return null;
    }

    /// <summary>The clip's length in seconds; 0, with a warning once, when there is no such clip.</summary>
    public float GetClipLength(string name)
    {
        var found = Find(name);
        return found?.length ?? 0f;
    }

    /// <summary>Restarts the default clip; false when there is none.</summary>
    public bool Play()
    {
        var c = DefaultClip;
        if (c is null)
        {
            Log.Once(LogLevel.Warning, "animation:no-clip:" + RawName, $"animation on '{RawName}' has no clip to play");
            return false;
        }
        Start(c);
        return true;
    }

    /// <summary>Restarts the named clip; false (warned once) when there is no such clip.</summary>
    public bool Play(string name)
    {
        var c = Find(name);
        if (c is null) return false;
        Start(c);
        return true;
    }

    public bool IsPlaying(string name) => _playing is not null && _playing.name == name;

    public void Stop()
    {
        _playing = null;
        _time = 0;
    }

    public void Stop(string name)
    {
        if (IsPlaying(name)) Stop();
    }

    /// <summary>Seconds into the playing clip (0 when nothing plays).</summary>
    public float time => _playing is null ? 0f : (float)_time;

    void Start(AnimationClip c)
    {
        _playing = c;
        _time = 0;
    }

    AnimationClip? Find(string name)
    {
        var c = GetClip(name);
        if (c is null) Log.Once(LogLevel.Warning, $"animation:clip:{RawName}:{name}", $"animation on '{RawName}' has no clip '{name}'");
        return c;
    }

    internal void Tick(float scaledDelta)
    {
        if (_playing is null) return;
        var dt = scaledDelta * speed;
        if (!(dt > 0f)) return;
        _time += dt;
        if (!_playing.loop && _time >= _playing.length) Stop();
    }

    internal void ShowPose()
    {
        if (!showMotion || _playing is null) return;
        var n = _time / _playing.length;
        var progress = _playing.loop ? (float)(n - Math.Floor(n)) : (float)Math.Min(1d, n);
        _pose.Apply(model ? model! : transform, StandInMotion.Evaluate(_playing.motion, progress));
    }

    internal void HidePose() => _pose.Restore();
}
