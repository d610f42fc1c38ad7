namespace Vendrix.UI.Guide;

/// <summary>The tutorial guide, least form: its steps are not built yet, so a trigger does nothing.</summary>
public class GuideManager
{
    static GuideManager? instance;

    public static GuideManager Instance => instance ??= new GuideManager();

    /// <summary>The last step asked for (0 for none); the guide's own issue runs the step.</summary>
    public int LastTriggered { get; private set; }

    public void TriggerLargeGuide(int id) => LastTriggered = id;

    internal static void ResetForTests() => instance = null;
}
