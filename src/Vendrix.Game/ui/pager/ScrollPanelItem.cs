using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;

namespace Vendrix.UI.Pager;

/// <summary>One page of the pager as the scene sets it up: its order, tab title and icon, view and function key.</summary>
public class ScrollPanelItem
{
    public const int LockTipText = 2173;

    public int order;
    public int TitleId;
    public Sprite? IconSelected;
    public BaseMono? WndMono;
    public GameObject? WndMonoRoot;
    public Color colorRedDot = Color.red;

    /// <summary>The page's function key: its level limit, its badge event and the key other code finds the tab by.</summary>
    public string ParamKey = "";

    public ScrollRepeater? Repeater { get; private set; }

    /// <summary>The level the page opens at; 0 for an empty or unlisted key.</summary>
    public int OpenLevel
    {
        get
        {
            var settings = GlobalSetting.Instance;
            return settings == null ? 0 : settings.GetFuncLimit(ParamKey);
        }
    }

    public bool IsLock => PlayerData.Instance.Level < OpenLevel;

    public string LockTip => RefLanguageList.Instance.Get(LockTipText, OpenLevel);

    public void BindScrollRepeater(ScrollRepeater? repeater) => Repeater = repeater;

    /// <summary>Scrolls the page's own list back to its start.</summary>
    public void ResetScrollPos()
    {
        if (Repeater == null || !Repeater) return;
        var list = Repeater.Emitter;
        if (list == null || !list) return;
        list.horizontalNormalizedPosition = 0f;
        list.verticalNormalizedPosition = 1f;
    }
}
