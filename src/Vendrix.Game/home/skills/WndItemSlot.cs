using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>
/// One equip slot of the spell page: the skill in it, or the empty-slot image. Outside equip mode a tap on its
/// skill opens the skill window; in equip mode the slot wobbles, takes the tap or the dropped copy itself, and
/// grows a little while the copy is dragged over it.
/// </summary>
public class WndItemSlot : Behaviour, IDropHandler, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    public const float HoverScale = 1.1f;
    public const float HoverSeconds = 0.1f;
    public const float WobbleDegrees = 1f;
    public const float WobbleSeconds = 0.1f;

    public Image? imgSlot;
    public WndItemSkill? ItemSkill;
    public Graphic? graphic;
    Tween? _tweener;
    Tween? _tweenerShake;

    public override void Awake()
    {
        if (!ItemSkill) return;
        ItemSkill.SetClickEvent(ItemOnClick);
        graphic = ItemSkill!.GetComponent<Graphic>();
    }

    /// <summary>The id of the skill the slot shows; 0 when empty (a hidden widget keeps its old row).</summary>
    public int ShownId => ItemSkill && ItemSkill!.gameObject.activeSelf && ItemSkill.Data != null ? ItemSkill.Data.ID : 0;

    public void SetData(int id)
    {
        if (ItemSkill) ItemSkill!.SetData(id);
        if (imgSlot) imgSlot!.enabled = ShownId == 0;
    }

    public void ItemOnClick()
    {
        var row = ShownId == 0 ? null : ItemSkill!.Data;
        WndUtil.OpenWnd("WndSkillDetail", MgrMainUI.WindowParent());
        WndSkillDetail.Instance.SetData(row, true);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (WndSkill.Instance.CanFillSlot(this)) WndItemDrag.IsDrag = false;
        else if (ItemSkill && ItemSkill!.gameObject.activeSelf) ItemOnClick();
    }

    public void OnDrop(PointerEventData eventData)
    {
        OnPointerExit(eventData);
        if (WndSkill.Instance.CanFillSlot(this)) WndItemDrag.IsDrag = false;
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (!WndItemDrag.IsDrag) return;
        _tweener?.Kill();
        _tweener = transform.ScaleTo(HoverScale, HoverSeconds).SetUpdate(true);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (!WndItemDrag.IsDrag) return;
        _tweener?.Kill();
        _tweener = transform.ScaleTo(1f, HoverSeconds).SetEase(Ease.OutElastic).SetUpdate(true);
    }

    /// <summary>
    /// Equip mode on: the slot's skill stops taking taps (the slot takes them) and the slot wobbles between -1 and
    /// +1 degree, 0.1 s a way, on the unscaled clock like the other slot tweens. Off: taps back, upright again.
    /// </summary>
    public void Shake(bool value)
    {
        if (graphic) graphic!.raycastTarget = !value;
        _tweenerShake?.Kill();
        _tweenerShake = null;
        if (!value)
        {
            transform.localRotation = Quaternion.identity;
            return;
        }
        transform.localRotation = Quaternion.Euler(0f, 0f, -WobbleDegrees);
        _tweenerShake = transform.LocalRotateTo(new Vector3(0f, 0f, WobbleDegrees), WobbleSeconds).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }

    /// <summary>The wobble is running (tests read it).</summary>
    public bool IsShaking => _tweenerShake != null && _tweenerShake.IsActive();
}
