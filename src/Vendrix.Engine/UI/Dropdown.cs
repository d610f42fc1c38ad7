/*
 * Keeps a selected index into a list of options, mirrors that option in an optional caption, and
 * builds a temporary list of buttons to choose from. A click or submit calls Show, which creates
 * the list under the root canvas; a row's button assigns value and then calls Hide. Assignments
 * pass through Set, which clamps, refreshes the caption and notifies. The rows are built once per
 * opening, so options changed while the list is open appear only after it is reopened.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.UI;

/// <summary>
/// A choice among <see cref="options"/>. A click opens the option list over everything; picking one, or setting
/// <see cref="value"/> from code, fires <see cref="onValueChanged"/> when the value changes.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler
{
    [Serializable]
    public class OptionData
    {
        public OptionData() { }
        public OptionData(string text) => this.text = text;
        public OptionData(string text, Sprite? image)
        {
            this.text = text;
            this.image = image;
        }

        public string text = "";
        public Sprite? image;
    }

    [Cloned] int _value;
    GameObject? _list;

    /// <summary>
    /// Code that edits this list directly must call RefreshShownValue itself, as AddOptions does,
    /// or the caption stays stale.
    /// </summary>
    public List<OptionData> options = new();
    public Text? captionText;
    public Image? captionImage;
    /// <summary>Height of one row of the open list, in canvas units.</summary>
    public float itemHeight = 90f;
    public int itemFontSize = 40;

    [NotCloned] public UiEvent<int> onValueChanged = new();

    public int value
    {
        get => _value;
        set => Set(value, true);
    }

    public bool expanded => _list != null;

    /// <summary>The open option list (null when closed).</summary>
    public GameObject? listObject => _list;

    public void SetValueWithoutNotify(int input) => Set(input, false);

    /// <summary>
    /// Clamps to the valid indices: with 3 options, 7 becomes 2 and -1 becomes 0, while an empty
    /// list gives 0. An unchanged result returns early, with no caption refresh and no event. The
    /// caption is updated before listeners run.
    /// </summary>
    void Set(int input, bool notify)
    {
        var v = options.Count == 0 ? 0 : Math.Clamp(input, 0, options.Count - 1);
        if (v == _value) return;
        _value = v;
        RefreshShownValue();
        if (notify) onValueChanged.Invoke(v);
    }

    public void AddOptions(List<string> texts)
    {
        foreach (var t in texts) options.Add(new OptionData(t));
        RefreshShownValue();
    }

    public void AddOptions(List<OptionData> data)
    {
        options.AddRange(data);
        RefreshShownValue();
    }

    /// <summary>
    /// Resets the index directly rather than through Set, so onValueChanged does not fire.
    /// </summary>
    public void ClearOptions()
    {
        options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        // An index outside the list, as when there are no options, gives a blank caption and no
        // image.
        var option = _value >= 0 && _value < options.Count ? options[_value] : null;
        if (captionText != null) captionText.text = option is null ? "" : option.text;
        if (captionImage != null)
        {
            captionImage.sprite = option?.image;
            captionImage.enabled = captionImage.sprite != null;
        }
    }

    public override void OnEnable()
    {
        base.OnEnable();
        RefreshShownValue();
    }

    /// <summary>
    /// The open list hangs under the root canvas, not under this control, so it has to be closed
    /// explicitly here.
    /// </summary>
    public override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) Show();
    }

    public virtual void OnSubmit(BaseEventData eventData)
    {
        if (IsInteractable()) Show();
    }

    /// <summary>Opens the option list below the control, with a screen-wide catcher that closes it.</summary>
    public void Show()
    {
        // A second call while the list is open does nothing, so one control never has two lists.
        if (_list != null || !isActiveAndEnabled) return;
        var canvas = GetComponentInParent<Canvas>();
        if (canvas == null) return;
        var root = canvas.rootCanvas.transform;
        var list = new GameObject("Dropdown List", typeof(RectTransform), typeof(Canvas), typeof(GraphicRaycaster));
        var listRect = (RectTransform)list.transform;
        listRect.SetParent(root, false);
        listRect.anchorMin = Vector2.zero;
        listRect.anchorMax = Vector2.one;
        listRect.sizeDelta = Vector2.zero;
        var listCanvas = list.GetComponent<Canvas>()!;
        listCanvas.overrideSorting = true;
        listCanvas.sortingOrder = 30000;

        // Stretched over the whole list rect to catch clicks outside the rows. It is parented
        // before the panel, so the rows come later in sibling order.
        var blocker = new GameObject("Blocker", typeof(RectTransform), typeof(Image), typeof(Button));
        var blockerRect = (RectTransform)blocker.transform;
        blockerRect.SetParent(listRect, false);
        blockerRect.anchorMin = Vector2.zero;
        blockerRect.anchorMax = Vector2.one;
        blockerRect.sizeDelta = Vector2.zero;
        blocker.GetComponent<Image>()!.color = new Color(0f, 0f, 0f, 0.01f);
        blocker.GetComponent<Button>()!.onClick.AddListener(Hide);

        // The control's bottom corners are converted into the list's local space, so position and
        // width match there even if the two are scaled differently.
        var corners = new Vector3[4];
        ((RectTransform)transform).GetWorldCorners(corners);
        var bottomLeft = listRect.InverseTransformPoint(corners[0]);
        var bottomRight = listRect.InverseTransformPoint(corners[3]);
        var width = bottomRight.x - bottomLeft.x;
        var panel = new GameObject("Options", typeof(RectTransform), typeof(Image));
        var panelRect = (RectTransform)panel.transform;
        panelRect.SetParent(listRect, false);
        // With the pivot at the top left, the panel hangs down from the control's bottom-left
        // corner.
        panelRect.pivot = new Vector2(0f, 1f);
        panelRect.sizeDelta = new Vector2(width, itemHeight * options.Count);
        panelRect.localPosition = new Vector3(bottomLeft.x, bottomLeft.y, 0f);
        panel.GetComponent<Image>()!.color = new Color(0.12f, 0.13f, 0.17f, 0.96f);
        for (var i = 0; i < options.Count; i++)
        {
            // A copy per iteration is needed because the lambda would otherwise share i, and each
            // row would select the loop's final value.
            var index = i;
            var item = new GameObject("Item " + i, typeof(RectTransform), typeof(Image), typeof(Button));
            var itemRect = (RectTransform)item.transform;
            itemRect.SetParent(panelRect, false);
            itemRect.anchorMin = new Vector2(0f, 1f);
            itemRect.anchorMax = new Vector2(1f, 1f);
            itemRect.pivot = new Vector2(0.5f, 1f);
            itemRect.sizeDelta = new Vector2(0f, itemHeight - 4f);
            // Each row is 4 units shorter than its slot and starts 2 units down. At height 90, row
            // 2 starts at -182 and ends at -268, inside its slot of -180 to -270.
            itemRect.anchoredPosition = new Vector2(0f, -itemHeight * i - 2f);
            item.GetComponent<Image>()!.color = i == _value ? new Color(0.30f, 0.45f, 0.75f, 1f) : new Color(0.22f, 0.24f, 0.30f, 1f);
            item.GetComponent<Button>()!.onClick.AddListener(() =>
            {
                // Listeners of onValueChanged run while the list is still open. Picking the
                // current row fires nothing but still closes it.
                value = index;
                Hide();
            });
            var label = new GameObject("Text", typeof(RectTransform), typeof(Text));
            var labelRect = (RectTransform)label.transform;
            labelRect.SetParent(itemRect, false);
            labelRect.anchorMin = Vector2.zero;
            labelRect.anchorMax = Vector2.one;
            labelRect.sizeDelta = Vector2.zero;
            var text = label.GetComponent<Text>()!;
            text.text = options[i].text;
            text.fontSize = itemFontSize;
            text.alignment = TextAnchor.MiddleCenter;
            text.raycastTarget = false;
        }
        _list = list;
    }

    public void Hide()
    {
        if (_list != null) Destroy(_list);
        // Clearing the reference makes expanded false at once and lets Show build a new list.
        _list = null;
    }
}
