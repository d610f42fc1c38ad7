namespace KQPlugin;

/// <summary>The saved counters of one logic point; <see cref="space"/> is the number of refusals still due.</summary>
public class AdPlayData
{
    public string logicPoint = "";
    public int perDayPlayCount;
    public int perOpenPlayCount;
    public int perStagePlayCount;
    public int space;
}
