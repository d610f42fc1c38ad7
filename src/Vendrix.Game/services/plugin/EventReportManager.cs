using Vendrix.Engine.Core;

namespace Vendrix.Services;

/// <summary>The report facade, minimal form: a scene object of the start scene whose hooks send nothing.</summary>
public class EventReportManager : Behaviour
{
    public static EventReportManager? ins;

    public override void Awake() => ins = this;

    public void ReportUser(string? userId)
    {
    }

    public void ReportLevel(int level)
    {
    }

    internal static void ResetForTests() => ins = null;
}
