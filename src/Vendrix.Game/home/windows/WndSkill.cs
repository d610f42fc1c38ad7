using Vendrix.Data.Skills;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.UI.Windows;

namespace Vendrix.Home;

/// <summary>
/// The spell page: the master skills (skill rows with an icon) in use in the slots, the owned ones not in a slot,
/// and greyed the ones not owned. Tap a skill to select it, Use to enter equip mode, then drop the copy on a slot
/// or tap one: the slot takes the skill, the one it held goes back to the grid, and the slot contents (one entry a
/// slot, 0 when empty) are saved as the record's skills in use. The lists are read when the page opens.
/// </summary>
[Wnd(WndViewFrom.MenuScene, ByName = true)]
public class WndSkill : BaseWndSingleton<WndSkill, WndSkillMono>
{
    public const int TitleText = 2180;
    public const int OwnedText = 2181;
    public const int DeactiveText = 2182;
    public const int SelectedText = 2183;
    public const int DetailText = 2163;
    public const int UseText = 2164;
    public const float PunchScale = 0.1f;
    public const float PunchSeconds = 0.2f;

    public enum SortType
    {
        Level = 0,
        Quality = 1,
    }

    public SortType sortType = SortType.Level;
    public readonly List<SkillConfigData> dataActive = new();
    public readonly List<SkillConfigData> dataDeactive = new();
    List<WndItemSkill> itemsActive = new();
    List<WndItemSkill> itemsDeactive = new();
    readonly Dictionary<WndItemSkill, Action> taps = new();
    public WndItemSkill? itemSelected;
    public List<int>? slotData;

    public IReadOnlyList<WndItemSkill> ItemsActive => itemsActive;
    public IReadOnlyList<WndItemSkill> ItemsDeactive => itemsDeactive;

    public override void OnInit(WndSkillMono? view)
    {
        base.OnInit(view);
        itemsActive = new List<WndItemSkill>();
        itemsDeactive = new List<WndItemSkill>();
        taps.Clear();
        itemSelected = null;
        slotData = null;
        if (view == null) return;
        view.btnSort.SetClickEvent(() =>
        {
            sortType = sortType == SortType.Level ? SortType.Quality : SortType.Level;
            RefreshGrid();
        });
        HideFirst(view.skillsGrid_Active);
        HideFirst(view.skillsGrid_Deactive);
        view.btnUse.SetClickEvent(UseOnClick);
        view.btnDetail.SetClickEvent(() =>
        {
            var selection = mono ? mono!.skillItemSelection : null;
            var row = selection && selection!.gameObject.activeSelf ? selection.Data : null;
            WndUtil.OpenWnd("WndSkillDetail", MgrMainUI.WindowParent());
            WndSkillDetail.Instance.SetData(row, true);
        });
    }

    static void HideFirst(Transform? grid)
    {
        if (!grid) return;
        var first = grid!.GetComponentInChildren<WndItemSkill>(false);
        if (first) first!.gameObject.SetActive(false);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        var view = mono;
        if (view == null || !view) return;
        FillCurSkills();
        RefreshData();
        RefreshGrid();
        RefreshLocalText();
        if (view.skillSelection) view.skillSelection!.gameObject.SetActive(false);
        if (view.skillSelected) view.skillSelected!.gameObject.SetActive(false);
    }

    protected override void AddListener() => Messenger.AddListener(MessengerEvent.RefreshLocalText, RefreshLocalText);

    protected override void RemoveListener() => Messenger.RemoveListener(MessengerEvent.RefreshLocalText, RefreshLocalText);

    /// <summary>
    /// Each slot shows the record's entry of its index, or nothing past the list's end. An id with no row, one not
    /// owned or one already shown by an earlier slot leaves the slot empty; the record is kept as it is.
    /// </summary>
    public void FillCurSkills()
    {
        var view = mono;
        if (view == null || !view) return;
        var record = PlayerSkill.Instance;
        var used = record.Used ?? new List<int>();
        var bad = false;
        var slots = view.itemSlots;
        for (var i = 0; i < slots.Length; i++)
        {
            var id = i < used.Count ? used[i] : 0;
            if (id != 0 && (RefSkillConfigList.Instance.Get(id) == null || !record.Exist(id) || IndexOfShown(slots, i, id) >= 0))
            {
                bad = true;
                id = 0;
            }
            slots[i].SetData(id);
        }
        if (bad) Log.Warning("skills in use: " + string.Join(",", used) + " holds unknown, unowned or repeated skills; those slots stay empty");
    }

    static int IndexOfShown(WndItemSlot[] slots, int before, int id)
    {
        for (var j = 0; j < before; j++)
            if (slots[j] && slots[j].ShownId == id) return j;
        return -1;
    }

    /// <summary>The master skills, owned or not, in table order; then the grids and the owned count.</summary>
    public void RefreshData()
    {
        dataActive.Clear();
        dataDeactive.Clear();
        var record = PlayerSkill.Instance;
        foreach (var row in RefSkillConfigList.Instance.refList)
        {
            if (string.IsNullOrEmpty(row.Icon)) continue;
            if (record.Exist(row.ID)) dataActive.Add(row);
            else dataDeactive.Add(row);
        }
        RefreshGrid();
        if (mono && mono!.txtTitle_Active)
            CommonFunction.SetTxt(mono.txtTitle_Active, OwnedText, dataActive.Count, dataActive.Count + dataDeactive.Count);
    }

    public void SortData()
    {
        if (mono && mono!.txtSort) CommonFunction.SetTxt(mono.txtSort, sortType == SortType.Level ? 2058 : 2059);
        dataActive.Sort(CompareOwned);
        dataDeactive.Sort(CompareNotOwned);
    }

    int CompareOwned(SkillConfigData x, SkillConfigData y)
    {
        if (sortType == SortType.Level)
        {
            var lvX = PlayerSkill.Instance.Get(x.ID).Lv;
            var lvY = PlayerSkill.Instance.Get(y.ID).Lv;
            if (lvX != lvY) return lvY.CompareTo(lvX);
        }
        else if (x.Quality != y.Quality)
        {
            return y.Quality.CompareTo(x.Quality);
        }
        return x.ID.CompareTo(y.ID);
    }

    int CompareNotOwned(SkillConfigData x, SkillConfigData y)
    {
        if (sortType == SortType.Quality && x.Quality != y.Quality) return y.Quality.CompareTo(x.Quality);
        return x.ID.CompareTo(y.ID);
    }

    /// <summary>Fills both grids in order: the owned skills not in a slot, then the others, greyed.</summary>
    public void RefreshGrid()
    {
        var view = mono;
        if (view == null || !view) return;
        SortData();
        var n = 0;
        itemsActive.RemoveAll(item => !item);
        if (view.skillsGrid_Active)
        {
            foreach (var row in dataActive)
            {
                if (InSlot(view, row.ID)) continue;
                var item = Item(ref itemsActive, n++, view.skillsGrid_Active!);
                if (item == null) break;
                item.SetData(row);
                CommonFunction.SetGray(item.gameObject, false, true, false, true);
                if (!taps.TryGetValue(item, out var tap))
                {
                    var widget = item;
                    tap = () => SelectOnClick(widget);
                    taps[item] = tap;
                }
                item.SetClickEvent(tap);
            }
        }
        HideFrom(itemsActive, n);
        n = 0;
        itemsDeactive.RemoveAll(item => !item);
        if (view.skillsGrid_Deactive)
        {
            foreach (var row in dataDeactive)
            {
                var item = Item(ref itemsDeactive, n++, view.skillsGrid_Deactive!);
                if (item == null) break;
                item.SetData(row);
                CommonFunction.SetGray(item.gameObject, true, true, false, true);
            }
        }
        HideFrom(itemsDeactive, n);
    }

    // A grid without any widget to copy from stays empty (said once by the template check, not per skill).
    static WndItemSkill? Item(ref List<WndItemSkill> list, int index, Transform grid)
    {
        if (list.Count == 0 && grid.GetComponentInChildren<WndItemSkill>(true) == null) return null;
        return CommonFunction.GetNewItem(ref list, index, grid);
    }

    static void HideFrom(List<WndItemSkill> list, int from)
    {
        for (var i = from; i < list.Count; i++)
            if (list[i]) list[i].gameObject.SetActive(false);
    }

    static bool InSlot(WndSkillMono view, int id)
    {
        foreach (var slot in view.itemSlots)
            if (slot && slot.ShownId == id) return true;
        return false;
    }

    public void SelectOnClick(WndItemSkill item)
    {
        CancelSelected();
        itemSelected = item;
        var view = mono;
        if (view == null || !view || item.Data == null) return;
        if (view.skillItemSelection) view.skillItemSelection!.SetData(item.Data);
        if (!view.skillSelection) return;
        view.skillSelection!.position = item.transform.position;
        view.skillSelection.gameObject.SetActive(true);
    }

    public void CancelSelected()
    {
        if (itemSelected) itemSelected!.transform.PunchScale(new Vector3(PunchScale, PunchScale, PunchScale), PunchSeconds, 1, 1f).SetEase(Ease.OutElastic).SetUpdate(true);
        itemSelected = null;
    }

    public void UseOnClick()
    {
        var view = mono;
        if (!itemSelected || itemSelected!.Data == null || view == null || !view) return;
        if (view.skillItemSelected)
        {
            view.skillItemSelected!.SetData(itemSelected.Data);
            view.skillItemSelected.transform.localPosition = Vector3.zero;
        }
        view.SetSelected(true);
    }

    /// <summary>In equip mode: the slot takes the selected skill and equip mode ends. False outside equip mode.</summary>
    public bool CanFillSlot(WndItemSlot slot)
    {
        var view = mono;
        if (view == null || !view || !view.IsSelecting) return false;
        ItemSlotOnDrop(slot);
        view.SetSelected(false);
        return true;
    }

    /// <summary>The slot shows the selected skill; the slot contents become the record's skills in use, saved.</summary>
    public void ItemSlotOnDrop(WndItemSlot slot)
    {
        var view = mono;
        if (view == null || !view || !itemSelected || itemSelected!.Data == null) return;
        slot.SetData(itemSelected.Data.ID);
        var slots = view.itemSlots;
        if (slotData == null)
        {
            slotData = new List<int>(slots.Length);
            for (var i = 0; i < slots.Length; i++) slotData.Add(0);
        }
        for (var i = 0; i < slots.Length && i < slotData.Count; i++) slotData[i] = slots[i] ? slots[i].ShownId : 0;
        var record = PlayerSkill.Instance;
        record.SetUsed(slotData);
        record.Save();
        itemSelected = null;
        RefreshGrid();
    }

    public void RefreshLocalText()
    {
        var view = mono;
        if (view == null || !view) return;
        if (view.txtTitle) view.txtTitle!.text = RefLanguageList.Instance.Get(TitleText).Replace(' ', '\u00A0');
        CommonFunction.SetTxt(view.txtTitle_Deactive, DeactiveText);
        CommonFunction.SetTxt(view.txtTitle_Selected, SelectedText);
        CommonFunction.SetTxt(view.txtDetail, DetailText);
        CommonFunction.SetTxt(view.txtUse, UseText);
        if (view.txtTitle_Active) CommonFunction.SetTxt(view.txtTitle_Active, OwnedText, dataActive.Count, dataActive.Count + dataDeactive.Count);
        RefreshGrid();
    }
}
