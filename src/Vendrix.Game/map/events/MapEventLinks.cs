using Vendrix.Data.Tables;
using Vendrix.Home;

namespace Vendrix.Map;

/// <summary>
/// The panels the cell events open that other screens own: the pick of one of three cards, the random event panel
/// and the chest opening. Each gets its close action and must run it once when it closes; with no screen to show
/// (no home page view), the slot closes at once, so the map is never left banned.
/// </summary>
public static class MapEventLinks
{
    public static Action<Action> OpenSelectCard = OpenHomePick;

    public static Action<Action> OpenMapEventPanel = close => MapEventPanel.Instance.OnOpen(close);

    public static Action<ShopChestConfigData, Action> OpenChest = (row, close) => ChestOpenPanel.OpenRow(row, row.Mark, close);

    /// <summary>The home page's pick of one of three; its close (a pick or the take-all) runs the action.</summary>
    static void OpenHomePick(Action close)
    {
        var home = WndNewMainMono.Panels;
        var pick = home ? home!.SelectCardPanel : null;
        if (!pick)
        {
            Engine.Core.Log.Warning("no pick of one of three to open; the barracks closes at once");
            close();
            return;
        }
        pick!.OnOpen(close);
    }

    internal static void ResetForTests()
    {
        OpenSelectCard = OpenHomePick;
        OpenMapEventPanel = close => MapEventPanel.Instance.OnOpen(close);
        OpenChest = (row, close) => ChestOpenPanel.OpenRow(row, row.Mark, close);
    }
}
