using Vendrix.Battle;

namespace Vendrix.Map;

/// <summary>A wish: the bubble, then a run bonus on offer; the offer's close frees the map.</summary>
public class MapElemEventWish : MapElemEventBase
{
    public MapElemEventWish() => Descript = 700126;

    public override string GetModelPath() => Grey("MapElem/MapElemEventWish");

    public override void ExcuteByMouseDown() => Walk(Arrive, false);

    void Arrive()
    {
        RemoveElement();
        Ban();
        GameControl.Instance.OpenAndRandomGameEvent(PaoPaoTalk, Descript, UnbanAndRefresh, MapControl.MainViewTransform);
    }
}
