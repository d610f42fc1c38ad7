using Vendrix.Battle;

namespace Vendrix.Map;

/// <summary>The port to the next chapter: always shows; on the last chapter a toast and the map is free at once.</summary>
public class MapElemEventPort : MapElemEventBase
{
    public override string GetModelPath() => "MapElem/Map_Port_01";

    public override void ExcuteByMouseDown() => Walk(Arrive, false);

    void Arrive()
    {
        Ban();
        GameControl.Instance.MapToNextChapter(manager, Unban, null);
    }
}
