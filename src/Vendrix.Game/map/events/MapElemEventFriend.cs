using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;

namespace Vendrix.Map;

/// <summary>
/// A barracks: the hero is saved on the cell before it while the pick of one of three is open; when the pick closes
/// the barracks goes and the hero steps onto its cell (one more energy), revealing around it.
/// </summary>
public class MapElemEventFriend : MapElemEventBase
{
    public const int BarracksMonster = 2;

    public MonsterData? monsterData;

    public MapElemEventFriend() => Descript = 700124;

    public override void SetData(MapElemEventMono owner)
    {
        base.SetData(owner);
        monsterData = RefMonsterList.Instance.Get(BarracksMonster);
    }

    public override string GetModelPath() => Grey("MapElem/Map_S_Barracks");

    public override void ModelOperate()
    {
        var model = manager ? manager!.Model : null;
        if (!model) return;
        var unit = model!.GetComponent<Unit>();
        if (unit)
        {
            CommonFunction.DisableUnit(unit!);
            unit!.enabled = false;
        }
        model.transform.localEulerAngles = Vector3.zero;
        model.transform.localScale = Vector3.one;
    }

    public override void ExcuteByMouseDown() => Walk(Arrive, false);

    void Arrive()
    {
        SaveCellBefore();
        Ban();
        var index = Index;
        MapEventLinks.OpenSelectCard(() =>
        {
            UnbanAndRefresh();
            RemoveElement();
            var map = Map;
            if (map) map!.MapRoleCtrl.GoTo(index, () => map.UnlockMapElm(index), false, true);
        });
    }
}
