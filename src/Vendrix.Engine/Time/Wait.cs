namespace Vendrix.Engine.Time;

/// <summary>
/// What a routine can yield. <c>yield return null</c> waits one frame; the others wait on scaled seconds, real
/// seconds, the end of the frame, or a condition. The wait objects can be cached and yielded again.
/// </summary>
public static class Wait
{
    public static readonly EndOfFrameWait EndOfFrame = new();

    public static SecondsWait Seconds(float seconds) => new(seconds, false);

    public static SecondsWait RealSeconds(float seconds) => new(seconds, true);

    public static ConditionWait Until(Func<bool> condition) => new(condition, true);

    public static ConditionWait While(Func<bool> condition) => new(condition, false);
}
