using Vendrix.Battle;
using Vendrix.Framework;

namespace Vendrix.Map;

/// <summary>A gold pickup: shows grey under fog; on arrival the gold of the chapter and row flies in.</summary>
public class MapElemEventGold : MapElemEventBase
{
    public MapElemEventGold() => Descript = 700127;

    public override string GetModelPath() => Grey("MapElem/MapElemEventGold");

    public override void ExcuteByMouseDown()
        => Walk(() => Pickup((rate, index, source) => CommonFunction.ProcessingPlayerGold(GameControl.Instance.GetGoldInMap(MapRoleData.Instance.RoleChapter, index, rate), true, source, null, "", false)), false);
}
