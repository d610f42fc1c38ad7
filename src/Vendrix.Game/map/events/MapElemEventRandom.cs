namespace Vendrix.Map;

/// <summary>A random event: the event panel opens with a drawn event; its close frees the map.</summary>
public class MapElemEventRandom : MapElemEventBase
{
    public override string GetModelPath() => Grey("MapElem/MapElemEventRandom");

    public override void ExcuteByMouseDown() => Walk(Arrive, false);

    void Arrive()
    {
        Ban();
        RemoveElement();
        MapEventLinks.OpenMapEventPanel(UnbanAndRefresh);
    }
}
