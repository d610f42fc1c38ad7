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

    public void TriggerLargeGuide(int id, bool force)
    {
    }

    internal static void ResetForTests() => instance = null;
}
