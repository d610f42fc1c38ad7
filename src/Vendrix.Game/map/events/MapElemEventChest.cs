using Vendrix.Data.Tables;
using Vendrix.Engine.Core;

namespace Vendrix.Map;

/// <summary>A chest: shows grey under fog; opens the shop chest of its parameter; the opening's close frees the map.</summary>
public class MapElemEventChest : MapElemEventBase
{
    public override string GetModelPath() => Grey("MapElem/Chest");

    public override void ExcuteByMouseDown() => Walk(Arrive, false);

    void Arrive()
    {
        var chestId = Record != null ? Record.P2 : 0;
        RemoveElement();
        Ban();
        var row = RefShopChestConfigList.Instance.Get(chestId);
        if (row == null)
        {
            Log.Warning("map chest " + chestId + " has no ShopChestConfig row; nothing opens");
            UnbanAndRefresh();
            return;
        }
        MapEventLinks.OpenChest(row, UnbanAndRefresh);
    }
}
