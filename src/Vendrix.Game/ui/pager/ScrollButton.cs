using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.UI.Dialogs;

namespace Vendrix.UI.Pager;

/// <summary>
/// One tab of the pager's bar: the selected tab shows its title and a raised, larger icon; every tab keeps its width,
/// so no tab moves when another is chosen and a second tap lands where the first did. A tab whose page the
/// player's level has not reached shows a lock, dims its page and refuses clicks with a toast.
/// </summary>
public class ScrollButton : Behaviour
{
    // The template is the first tab and is copied after its own set-up: a copy starts with none of its state.
    public const float SmoothTime = 0.2f;
    public const float MoveLocalY = 70f;
    public const float SelectedIconScale = 1.2f;

    public Text? txtTitle;
    public Image? imgIcon;
    public GameObject? goRedDot;
    public Image? imgRedDot;
    public Text? txtRedDot;

    public bool IsLock { get; private set; }
    public bool selected { get; private set; }
    [NotCloned] public ScrollPanelItem? Data;
    public RectTransform? m_rectTran;
    public int m_Id;
    public Action<int>? m_cb;
    public int m_param;
    [NotCloned] public string m_strRedDot = "";
    [NotCloned] public GameObject? m_lockMask;
    [NotCloned] public bool addListenered;
    public float width;
    public float height;
    [NotCloned] public Tween? tweener;
    [NotCloned] public RectTransform? target;

    /// <summary>The lock sprite comes from the pager.</summary>
    public Sprite? lockSprite;

    public void Init(ScrollPanelItem data)
    {
        Data = data;
        m_rectTran = transform as RectTransform;
        CommonFunction.SetButtonClick(gameObject, _ => OnClick());
        m_Id = data.TitleId;
        IsLock = data.IsLock;
        ShowIcon(IsLock);
        SetText();
        if (!string.IsNullOrEmpty(data.ParamKey)) m_strRedDot = MessengerEvent.RefreshRedDot(data.ParamKey);
        RefreshRedDot("");
        if (imgRedDot) imgRedDot!.color = data.colorRedDot;
        if (IsLock && data.WndMono) AddLockMask(data.WndMono!);
        AddListener();
    }

    void ShowIcon(bool locked)
    {
        if (imgIcon) imgIcon!.sprite = locked ? lockSprite : Data == null ? null : Data.IconSelected;
    }

    // A translucent black sheet over the locked page, exactly as large as the page at every screen size: a sheet
    // stretched and then widened by a page would dim half of each neighbour too.
    void AddLockMask(BaseMono page)
    {
        m_lockMask = new GameObject("Lock", typeof(RectTransform));
        m_lockMask.transform.SetParent(page.transform, false);
        var rect = (RectTransform)m_lockMask.transform;
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        rect.sizeDelta = Vector2.zero;
        m_lockMask.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.35f);
    }

    public void AddListener()
    {
        if (addListenered) return;
        addListenered = true;
        if (m_strRedDot.Length > 0) Messenger<string>.AddListener(m_strRedDot, RefreshRedDot);
        Messenger.AddListener(MessengerEvent.RefreshLocalText, SetText);
        Messenger<string>.AddListener(MessengerEvent.UnlockScrollButton, RefreshUnlock);
    }

    public void RemoveListener()
    {
        if (!addListenered) return;
        addListenered = false;
        if (m_strRedDot.Length > 0) Messenger<string>.RemoveListener(m_strRedDot, RefreshRedDot);
        Messenger.RemoveListener(MessengerEvent.RefreshLocalText, SetText);
        Messenger<string>.RemoveListener(MessengerEvent.UnlockScrollButton, RefreshUnlock);
    }

    public override void OnDestroy()
    {
        RemoveListener();
        if (tweener != null) tweener.Kill();
        tweener = null;
    }

    public void SetText()
    {
        if (txtTitle) txtTitle!.text = selected ? RefLanguageList.Instance.Get(m_Id) : "";
    }

    // A count or "↑" shows the badge and bobs it; an empty text hides it and pauses the bob.
    void RefreshRedDot(string text)
    {
        if (IsLock) return;
        if (string.IsNullOrEmpty(text))
        {
            // The bob is the badge's only tween: it is paused, not killed, so the next count resumes it.
            if (goRedDot) goRedDot!.SetActive(false);
            PlayRedDotAni(false);
            return;
        }
        if (goRedDot) goRedDot!.SetActive(true);
        if (txtRedDot) txtRedDot!.text = text;
        PlayRedDotAni(true);
    }

    void PlayRedDotAni(bool play)
    {
        if (!play)
        {
            if (tweener != null) tweener.Pause();
            return;
        }
        if (target == null && goRedDot) target = goRedDot!.transform as RectTransform;
        if (target == null) return;
        if (tweener == null || !tweener.IsActive())
            tweener = target.AnchorPosTo(new Vector2(0f, 10f), 1f).SetLoops(-1, LoopType.Yoyo);
        else if (!tweener.IsPlaying())
            tweener.Play();
    }

    public void Selected(bool value)
    {
        if (selected == value) return;
        selected = value;
        SetText();
        if (imgIcon)
        {
            imgIcon!.sprite = Data == null ? null : Data.IconSelected;
            imgIcon.transform.LocalMoveTo(IconRest, SmoothTime);
            imgIcon.transform.ScaleTo(IconScale, SmoothTime);
        }
    }

    float IconScale => selected ? SelectedIconScale : 1f;

    Vector3 IconRest => selected ? new Vector3(0f, height + MoveLocalY, 0f) : Vector3.zero;

    public void SetDefault(float w, bool isSelected)
    {
        width = w;
        selected = isSelected;
        if (!IsLock && imgIcon) imgIcon!.sprite = Data == null ? null : Data.IconSelected;
        SetText();
        ApplySize();
    }

    public void SetWidth(float w, float h)
    {
        width = w;
        height = h;
        ApplySize();
    }

    void ApplySize()
    {
        if (m_rectTran) m_rectTran!.sizeDelta = m_rectTran.sizeDelta with { x = width };
        if (!imgIcon) return;
        imgIcon!.transform.localPosition = IconRest;
        imgIcon.transform.localScale = new Vector3(IconScale, IconScale, 1f);
    }

    public void SetClickEvent(Action<int>? cb, int param)
    {
        m_cb = cb;
        m_param = param;
    }

    public void OnClick()
    {
        if (IsLock)
        {
            if (imgIcon) imgIcon!.transform.ShakePosition(0.5f, new Vector3(5f, 5f, 0f), 10, 90f, false, true);
            if (Data != null) WndHint.Instance.Show(Data.LockTip);
            return;
        }
        if (m_cb != null) m_cb(m_param);
    }

    /// <summary>Unlocks the tab for good once the player's level reaches its page; an empty key checks every tab.</summary>
    public void RefreshUnlock(string key)
    {
        if (Data == null) return;
        if (!string.IsNullOrEmpty(key) && !string.Equals(key, Data.ParamKey, StringComparison.OrdinalIgnoreCase)) return;
        IsLock = IsLock && Data.IsLock;
        ShowIcon(IsLock);
        if (!IsLock && m_lockMask)
        {
            Destroy(m_lockMask!);
            m_lockMask = null;
        }
    }
}
