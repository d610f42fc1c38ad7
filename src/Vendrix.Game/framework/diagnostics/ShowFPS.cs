using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Rendering;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Framework;

/// <summary>A frame-rate counter, averaged over half a second, drawn top left while shown.</summary>
public sealed class ShowFPS : Behaviour
{
    public static ShowFPS? instance;

    public bool isShow;
    public float updateInterval = 0.5f;
    float timeLeft;
    float accum;
    int frames;
    float _rate;
    string _text = "";
    bool _written = true;

    /// <summary>The last half second's rate, written out only when read: hidden, the counter makes no text.</summary>
    public string fps
    {
        get
        {
            if (_written) return _text;
            _text = _rate.ToString("F2", CultureInfo.InvariantCulture);
            _written = true;
            return _text;
        }
    }

    public override void Awake() => instance = this;

    public override void Start() => timeLeft = updateInterval;

    public override void Update()
    {
        var dt = EngineTime.deltaTime;
        // A frozen frame (time scale 0) has no rate; counting it would divide by zero.
        if (dt <= 0f) return;
        timeLeft -= dt;
        accum += EngineTime.timeScale / dt;
        frames++;
        if (timeLeft > 0f) return;
        _rate = accum / frames;
        _written = false;
        timeLeft = updateInterval;
        accum = 0f;
        frames = 0;
    }

    public override void OnGui()
    {
        if (!isShow) return;
        GuiOverlay.Current.Label("FPS:" + fps, 10, Screen.height - 10, 60, Color.white);
    }
}
