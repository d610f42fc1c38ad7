/*
 * Extends the recruit tile with a team mark, an HP strip, a larger model and a burst effect.
 * SetData lets the base fill the card first, then adds its own parts on top of that result.
 * Pointer events go to the delegate fields, and a null field ignores them; begin-drag and click
 * also name the tile. The burst is created on demand and kept in fireFx, which is what stops a
 * second one.
 */
using Vendrix.Battle;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Panels;

/// <summary>A recruit tile with the team mark, an HP strip and a one-time burst effect, relaying drags and clicks.</summary>
public class UnitBagItem2 : RecruitItem, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    public const string FireFx = "Prefab/Fx/caomeiguaijineng_new";
    public const float ModelScale = 40f;

    public NoDrawingRayCast? rayCast;
    public GameObject? FightingFlag;
    public GameObject? StarRoot;
    public HpItem2? HpItem2;
    public GameObject? fireFx;
    public Action<PointerEventData>? EventOnDrag;
    public Action<UnitBagItem2, PointerEventData>? EventOnBeginDrag;
    public Action<PointerEventData>? EventOnEndDrag;
    public Action<UnitBagItem2>? EventOnClick;

    public override void Awake()
    {
        rayCast = GetComponentInChildren<NoDrawingRayCast>();
        if (HpItem2) HpItem2!.Init();
    }

    public override void SetData(FightUnit unit)
    {
        base.SetData(unit);
        // Compares uid rather than the unit's id, so the mark follows this particular unit and not
        // another of the same kind.
        if (FightingFlag) FightingFlag!.SetActive(FightData.Instance.Units.Exists(u => u.uid == unit.uid));
        // Must follow the base call, which resets a newly fetched model's scale to one.
        if (model) model!.transform.localScale = new Vector3(ModelScale, ModelScale, ModelScale);
        if (HpItem2) HpItem2!.SetData(unit);
    }

    public void SetSelected(bool selected)
    {
        if (model) model!.SetActive(!selected);
    }

    /// <summary>Shows the burst the first time; later calls do nothing.</summary>
    public void PlayFireFx()
    {
        if (fireFx) return;
        fireFx = CreateFireFx();
        if (fireFx) fireFx!.SetActive(true);
    }

    /// <summary>
    /// Returns null when the prefab cannot be loaded; fireFx then stays empty and the next
    /// PlayFireFx tries again.
    /// </summary>
    public GameObject? CreateFireFx()
    {
        var template = Resources.Load<GameObject>(FireFx);
        if (template == null) return null;
        var go = Instantiate(template, transform);
        go.transform.localPosition = Vector3.zero;
        go.transform.localScale = Vector3.one;
        return go;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (EventOnBeginDrag != null) EventOnBeginDrag(this, eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (EventOnDrag != null) EventOnDrag(eventData);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (EventOnEndDrag != null) EventOnEndDrag(eventData);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (EventOnClick != null) EventOnClick(this);
    }
}
