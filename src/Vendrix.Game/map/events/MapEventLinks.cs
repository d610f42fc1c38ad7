using Vendrix.Data.Tables;
using Vendrix.Home;

namespace Vendrix.Map;

/// <summary>
/// The panels the cell events open that other screens own: the pick of one of three cards, the random event panel
/// and the chest opening. Each gets its close action and must run it once when it closes; until a screen takes
/// its slot over, the slot closes at once, so the map is never left banned.
/// </summary>
public static class MapEventLinks
{
    public static Action<Action> OpenSelectCard = close => close();

    public static Action<Action> OpenMapEventPanel = close => MapEventPanel.Instance.OnOpen(close);

    public static Action<ShopChestConfigData, Action> OpenChest = (row, close) => ChestOpenPanel.Instance.Open(row, row.Mark, close);

    internal static void ResetForTests()
    {
        OpenSelectCard = close => close();
        OpenMapEventPanel = close => MapEventPanel.Instance.OnOpen(close);
        OpenChest = (row, close) => ChestOpenPanel.Instance.Open(row, row.Mark, close);
    }
}
