namespace Vendrix.Map;

/// <summary>A hot spring: the campfire window opens; its close frees the map.</summary>
public class MapElemEventHotSpring : MapElemEventBase
{
    public MapElemEventHotSpring() => Descript = 700125;

    public override string GetModelPath() => Grey("MapElem/MapElemHotSpring");

    public override void ExcuteByMouseDown() => Walk(Arrive, false);

    void Arrive()
    {
        Ban();
        RemoveElement();
        WndFire.Open(MapControl.MainViewTransform, UnbanAndRefresh);
    }
}
