using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.UI.Pager;

namespace Vendrix.Home;

/// <summary>
/// The view of the spell page: the equip slots, the owned and not-owned grids, the selection marker with its
/// detail and use buttons, and the equip-mode panel with the copy to drag. The view is a click handler, so taps on
/// its background reach its pointer-up, which clears the selection and ends equip mode (not after a background drag).
/// </summary>
public class WndSkillMono : HomePageMono, IPointerUpHandler, IPointerClickHandler, IDragHandler, IBeginDragHandler, IEndDragHandler
{
    public ScrollRect? scrollRect;
    public Text? txtTitle;
    public Transform? skillsGrid_Current;
    public Text? txtTitle_Active;
    public GameObject? btnSort;
    public Text? txtSort;
    public Transform? skillsGrid_Active;
    public Text? txtTitle_Deactive;
    public Transform? skillsGrid_Deactive;
    public Transform? skillSelection;
    public WndItemSkill? skillItemSelection;
    public GameObject? btnDetail;
    public Text? txtDetail;
    public GameObject? btnUse;
    public Text? txtUse;
    public Transform? skillSelected;
    public Text? txtTitle_Selected;
    public WndItemSkill? skillItemSelected;
    public Graphic? viewport;
    public Graphic? itemSelected;
    public ScrollRepeater? scrollRepeater;
    public bool isDrag;
    WndItemSlot[] slots = Array.Empty<WndItemSlot>();

    /// <summary>The slots, in hierarchy order, collected when the page opens.</summary>
    public WndItemSlot[] itemSlots => slots;

    public override void OpenAsMdiWnd()
    {
        gameObject.SetActive(true);
        var found = new List<WndItemSlot>();
        if (skillsGrid_Current)
            foreach (var slot in skillsGrid_Current!.GetComponentsInChildren<WndItemSlot>(false)) found.Add(slot);
        slots = found.ToArray();
        if (scrollRect && scrollRect!.viewport) viewport = scrollRect.viewport!.GetComponent<Graphic>();
        if (skillItemSelected) itemSelected = skillItemSelected!.GetComponent<Graphic>();
        scrollRepeater = ScrollRepeater.RegistOnDrag(this, scrollRect, true);
        if (baseWnd is BaseWnd window) window.OnOpen();
    }

    /// <summary>Equip mode on or off.</summary>
    public void SetSelected(bool value)
    {
        if (skillSelection) skillSelection!.gameObject.SetActive(false);
        if (skillSelected) skillSelected!.gameObject.SetActive(value);
        if (scrollRect) scrollRect!.vertical = !value;
        if (viewport) viewport!.raycastTarget = !value;
        if (itemSelected) itemSelected!.raycastTarget = value;
        Show(txtTitle_Active ? txtTitle_Active!.transform.parent : null, !value);
        Show(txtTitle_Deactive ? txtTitle_Deactive!.transform.parent : null, !value);
        Show(skillsGrid_Active, !value);
        Show(skillsGrid_Deactive, !value);
        foreach (var slot in slots)
            if (slot) slot.Shake(value);
    }

    static void Show(Transform? t, bool on)
    {
        if (t) t!.gameObject.SetActive(on);
    }

    /// <summary>Equip mode is on.</summary>
    public bool IsSelecting => skillSelected && skillSelected!.gameObject.activeSelf;

    public override void OnMdiSelected(bool selected)
    {
        base.OnMdiSelected(selected);
        if (!selected) SetSelected(false);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (isDrag) return;
        SetSelected(false);
        WndSkill.Instance.CancelSelected();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        isDrag = true;
        if (scrollRepeater) scrollRepeater!.OnBeginDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (scrollRepeater) scrollRepeater!.OnDrag(eventData);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        isDrag = false;
        if (scrollRepeater) scrollRepeater!.OnEndDrag(eventData);
    }
}
