using Vendrix.Battle;
using Vendrix.Engine.Core;

namespace Vendrix.Panels;

/// <summary>A unit card of the army strip and the placement bag: the unit tile with its HP strip and the team mark.</summary>
public class CardItemMonster2 : CardItemMonster
{
    public HpItem2? HpItem2;
    public bool initedHpItem;
    public GameObject? FightingFlag;
    public bool isGray;

    public override void SetData(FightUnit unit, Action<object?>? clickCallback, object? clickParam, Transform? panelTrans, float rootScale)
    {
        base.SetData(unit, clickCallback, clickParam, panelTrans, rootScale);
        if (!initedHpItem && HpItem2)
        {
            HpItem2!.Init();
            initedHpItem = true;
        }
        var inTeam = FightData.Instance.Units.Exists(u => u.uid == unit.uid);
        if (FightingFlag) FightingFlag!.SetActive(inTeam);
        isGray = inTeam;
        if (HpItem2) HpItem2!.SetData(unit);
    }

    /// <summary>The drag and click relay, added once.</summary>
    public void AddItemUIHandler()
    {
        if (!GetComponent<ItemUIHandler>()) gameObject.AddComponent<ItemUIHandler>();
    }
}
