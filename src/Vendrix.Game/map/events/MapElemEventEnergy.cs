using Vendrix.Framework;

namespace Vendrix.Map;

/// <summary>An energy pickup: hidden under fog; on arrival its parameter's energy flies in.</summary>
public class MapElemEventEnergy : MapElemEventBase
{
    public MapElemEventEnergy() => Descript = 700129;

    public override string GetModelPath() => Grey("MapElem/MapElemEventEnergy");

    public override void ExcuteByMouseDown()
        => Walk(() => Pickup((rate, index, source) => CommonFunction.ProcessingPlayerEnergy(rate, true, source, null)), false);
}
