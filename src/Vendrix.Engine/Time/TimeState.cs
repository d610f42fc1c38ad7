namespace Vendrix.Engine.Time;

/// <summary>The clocks of one engine context, advanced once per frame by the host's unscaled frame time.</summary>
internal sealed class TimeState
{
    public float deltaTime;
    public float unscaledDeltaTime;
    public float timeScale = 1f;
    public float time;
    public float unscaledTime;
    public double realtime;
    /// <summary>Scaled time in double precision, so waits of whole seconds end on the frame they should.</summary>
    public double timeExact;
    public int frameCount;
    public float fixedDeltaTime = 0.02f;
    public float maximumDeltaTime = 1f / 3f;
    public float fixedTime;
    public float fixedAccumulator;
    public bool inFixedStep;

    public void Advance(float unscaled)
    {
        if (unscaled < 0f || float.IsNaN(unscaled)) unscaled = 0f;
        unscaledDeltaTime = unscaled;
        unscaledTime += unscaled;
        realtime += unscaled;
        deltaTime = MathF.Min(unscaled, maximumDeltaTime) * timeScale;
        timeExact += deltaTime;
        time = (float)timeExact;
        fixedAccumulator += deltaTime;
        frameCount++;
    }
}
