using Vendrix.Framework;

namespace Vendrix.Map;

/// <summary>An energy pickup: hidden under fog; on arrival its parameter's energy flies in.</summary>
public class MapElemEventEnergy : MapElemEventBase
{
    public MapElemEventEnergy() => Descript = 700129;

    public override string GetModelPath() => Grey("MapElem/MapElemEventEnergy");

    public override void ExcuteByMouseDown() => Walk(Arrive, false);

    void Arrive()
    {
        var amount = Record != null ? Record.P2 : 0;
        var source = FlySource();
        RemoveElement();
        CommonFunction.ProcessingPlayerEnergy(amount, true, source, null);
        RefreshHero();
    }
}
