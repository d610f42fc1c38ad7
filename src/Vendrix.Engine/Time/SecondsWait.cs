/*
 * Carries only a length and a clock choice; Routine computes the resume time at each yield.
 */
namespace Vendrix.Engine.Time;

public sealed class SecondsWait
{
    public SecondsWait(float seconds, bool realTime)
    {
        Seconds = seconds;
        RealTime = realTime;
    }

    public float Seconds { get; }
    public bool RealTime { get; }
}
