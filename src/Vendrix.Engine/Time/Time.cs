/*
 * Forwards reads and writes to the TimeState of the current engine context, looked up on each
 * access, and checks the settings that callers may change.
 */
using Vendrix.Engine.Hosting;

namespace Vendrix.Engine.Time;

/// <summary>
/// Frame time. Scaled time = min(unscaled frame time, <see cref="maximumDeltaTime"/>) x <see cref="timeScale"/>.
/// Inside fixed steps (and trigger notifications) <see cref="deltaTime"/> reads the fixed step.
/// </summary>
public static class Time
{
    static TimeState S => EngineContext.Current.Time;

    public static float deltaTime => S.inFixedStep ? S.fixedDeltaTime : S.deltaTime;
    public static float unscaledDeltaTime => S.unscaledDeltaTime;
    public static float time => S.inFixedStep ? S.fixedTime : S.time;
    public static float unscaledTime => S.unscaledTime;
    /// <summary>
    /// Loses resolution as the run grows: from 131072 seconds on, neighbouring floats are 1/64
    /// second apart, so long runs need the double version.
    /// </summary>
    public static float realtimeSinceStartup => (float)S.realtime;
    public static double realtimeSinceStartupAsDouble => S.realtime;
    public static int frameCount => S.frameCount;
    public static float fixedTime => S.fixedTime;

    public static float timeScale
    {
        get => S.timeScale;
        set
        {
            // NaN needs its own test because NaN < 0 is false; zero is allowed and halts scaled
            // time while unscaled time goes on.
            if (value < 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "time scale must be 0 or more");
            S.timeScale = value;
        }
    }

    public static float fixedDeltaTime
    {
        get => S.fixedDeltaTime;
        // NaN fails the comparison too, so it is rejected along with zero and negatives.
        set => S.fixedDeltaTime = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    public static float maximumDeltaTime
    {
        get => S.maximumDeltaTime;
        set => S.maximumDeltaTime = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }
}
