namespace Vendrix.UI.Guide;

/// <summary>
/// The tutorial driver, least form: no guide runs, so every large guide counts as passed and a request starts
/// nothing.
/// </summary>
public class GuideManager
{
    static GuideManager? instance;

    public static GuideManager Instance => instance ??= new GuideManager();

    public bool PassedLargeGuide(int id) => true;

    /// <summary>Whether a tutorial step holds the screen; none runs until the tutorial is built.</summary>
    public bool IsGuiding { get; set; }

    /// <summary>The last step asked for (0 for none); the guide's own issue runs the step.</summary>
    public int LastTriggered { get; private set; }

    public void TriggerLargeGuide(int id, bool force = false) => LastTriggered = id;

    internal static void ResetForTests() => instance = null;
}
