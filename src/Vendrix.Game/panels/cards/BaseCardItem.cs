using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Panels;

/// <summary>A card tile with a detail button.</summary>
public class BaseCardItem : BaseEasyCardItem
{
    public const int DetailText = 2163;

    public GameObject? btnDetail;
    public Text? txtDetail;

    public override void SetData(FightUnit unit, Action<object?>? clickCallback, object? clickParam, Transform? panelTrans, float rootScale)
    {
        base.SetData(unit, clickCallback, clickParam, panelTrans, rootScale);
        if (txtDetail) txtDetail!.text = RefLanguageList.Instance.Get(DetailText);
        btnDetail.SetClickEvent(Invoke_Detail, null);
    }

    public virtual void Invoke_Detail(object? obj)
    {
    }

    /// <summary>Opens a detail window by name under the parent of the panel that shows this tile.</summary>
    protected Transform? DetailParent() => panelTrans ? panelTrans!.parent : null;
}
