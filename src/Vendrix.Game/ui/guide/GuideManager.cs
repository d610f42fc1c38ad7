namespace Vendrix.UI.Guide;

/// <summary>
/// The tutorial driver, least form: no guide runs, so every large guide counts as passed and a request only
/// remembers its step.
/// </summary>
public class GuideManager
{
    static GuideManager? instance;

    public static GuideManager Instance => instance ??= new GuideManager();

    /// <summary>The last step asked for (0 for none); the guide's own issue runs the step.</summary>
    public int LastTriggered { get; private set; }

    public bool PassedLargeGuide(int id) => true;

    public void TriggerLargeGuide(int id) => LastTriggered = id;

    public void TriggerLargeGuide(int id, bool force) => LastTriggered = id;

    internal static void ResetForTests() => instance = null;
}
