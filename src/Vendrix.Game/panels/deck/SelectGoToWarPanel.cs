using Vendrix.Engine.Tweening;
using Vendrix.Map;

namespace Vendrix.Panels;

/// <summary>
/// The go-to-war deck panel, least form: the map opens it when the run has not confirmed its deck, and Start
/// confirms the run (flag saved) and plays the map's overview sweep. Cards, slots and the view come with the deck.
/// </summary>
public class SelectGoToWarPanel
{
    static SelectGoToWarPanel? instance;

    public static SelectGoToWarPanel Instance => instance ??= new SelectGoToWarPanel();

    public bool IsOpen { get; private set; }

    public int OpenCount { get; private set; }

    public void Open()
    {
        IsOpen = true;
        OpenCount++;
    }

    public void Start()
    {
        if (!IsOpen) return;
        IsOpen = false;
        var role = MapRoleData.Instance;
        role.HasPopGoToWarPanel = true;
        role.Save();
        var map = MapManager.Instance;
        if (map) map!.WatchGlobal(2.8f, null, Ease.InOutCubic, 0.85f);
    }

    internal static void ResetForTests() => instance = null;
}
