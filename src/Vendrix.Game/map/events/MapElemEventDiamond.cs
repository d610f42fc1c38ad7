using Vendrix.Battle;
using Vendrix.Framework;

namespace Vendrix.Map;

/// <summary>A diamond pickup: shows grey under fog; on arrival the diamonds of the chapter and row fly in.</summary>
public class MapElemEventDiamond : MapElemEventBase
{
    public MapElemEventDiamond() => Descript = 700128;

    public override string GetModelPath() => Grey("MapElem/MapElemEventDiamond");

    public override void ExcuteByMouseDown()
        => Walk(() => Pickup((rate, index, source) => CommonFunction.ProcessingPlayerCT(GameControl.Instance.GetDiamondInMap(MapRoleData.Instance.RoleChapter, index, rate), true, source, null, true, "")), false);
}
