/*
 * Walks the hero onto the cell, removes the item and grants the fetter that SetData looked up,
 * with map input banned until the close action runs.
 */
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;

namespace Vendrix.Map;

/// <summary>A fetter item: the bubble, then the fetter's run bonus; the map is freed after.</summary>
public class MapElemEventEquip : MapElemEventBase
{
    public FettersConfigData? fetterData;

    public MapElemEventEquip() => Descript = 700131;

    public override void SetData(MapElemEventMono owner)
    {
        base.SetData(owner);
        var record = Record;
        // A null here leaves the model path empty and makes Arrive grant nothing.
        fetterData = record != null ? RefFettersConfigList.Instance.Get(record.DFlag) : null;
    }

    public override string GetModelPath() => fetterData != null ? Grey("MapElem/" + fetterData.Model) : "";

    public override void ExcuteByMouseDown() => Walk(Arrive, false);

    void Arrive()
    {
        Ban();
        RemoveElement();
        if (fetterData == null)
        {
            Log.Warning("fetter item " + (Record != null ? Record.DFlag : 0) + " has no FettersConfig row; nothing is granted");
            // Nothing is opened on this path to run the close action later, so the ban is lifted
            // here.
            UnbanAndRefresh();
            return;
        }
        GameControl.Instance.AddFetterItem(PaoPaoTalk, Descript, fetterData.ID, UnbanAndRefresh);
    }
}
