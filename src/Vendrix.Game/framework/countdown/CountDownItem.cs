namespace Vendrix.Framework;

/// <summary>One named countdown: its end instant in ticks of its clock, and the remaining time of this frame.</summary>
public class CountDownItem
{
    public string key = "";
    public long endTime;
    public CountDownType type;

    /// <summary>Recomputed every frame, so never stored.</summary>
    [NonSerialized] public TimeSpan timeSpan;
}
