using Vendrix.Engine.Core;

namespace Vendrix.Engine.UI;

/// <summary>A light band that sweeps across the graphic of this object while playing (looping).</summary>
public class UIShiny : Behaviour
{
    [Cloned] bool _playing;

    public float duration = 1f;
    /// <summary>Pause between sweeps, in seconds.</summary>
    public float interval = 0.6f;
    /// <summary>Band width as a fraction of the graphic's width.</summary>
    public float width = 0.25f;
    public float brightness = 1f;
    public bool playOnAwake;

    /// <summary>Where the band is, 0 (before the left edge) to 1 (past the right edge).</summary>
    public float location { get; private set; }

    public bool isPlaying => _playing;

    float _clock;

    public override void Awake()
    {
        if (playOnAwake) _playing = true;
    }

    public void Play()
    {
        _playing = true;
        _clock = 0f;
        location = 0f;
    }

    public void Stop()
    {
        _playing = false;
        location = 0f;
    }

    public override void Update()
    {
        if (!_playing) return;
        _clock += Vendrix.Engine.Time.Time.unscaledDeltaTime;
        var period = Math.Max(0.01f, duration) + Math.Max(0f, interval);
        if (_clock >= period) _clock -= period * MathF.Floor(_clock / period);
        location = Math.Min(1f, _clock / Math.Max(0.01f, duration));
    }
}
