using Vendrix.Engine.Core;
using Vendrix.Engine.Tweening;

namespace Vendrix.Home;

/// <summary>
/// The menu scene's UI root, least form: it exists while the menu scene is loaded and holds the level-up panel.
/// </summary>
public class MgrMainUI : Behaviour
{
    static MgrMainUI? _ins;

    public LevelUpPanel? levelUpPanel;
    public Transform? topPanel;
    public Vendrix.UI.Pager.ScrollPanel? scrollPanel;
    public WndNewMainMono? wndNewMainMono;
    public Vendrix.UI.Dialogs.WndNewConfirmationMono? wndNewConfirmationMono;
    public Vendrix.UI.Dialogs.WndHintMono? wndNewHintMono;
    public Vendrix.UI.Dialogs.WndRewardInfoMono? wndRewardInfoMono;
    public Vendrix.Engine.UI.CanvasGroup? topPanelCg;

    /// <summary>The full-screen fade the hub plays when the hero moves to another chapter.</summary>
    public Vendrix.Framework.UISceneFadeMono? UISceneFadeMono;

    public const float TopPanelFadeSeconds = 0.3f;

    /// <summary>
    /// Fades the top layer and the home page's own top in or out. Clicks stay as they are; a fade that reverses
    /// another starts from where that one got to.
    /// </summary>
    public void SetTopPanelEnable(bool enable)
    {
        var alpha = enable ? 1f : 0f;
        Fade(topPanelCg, alpha);
        Fade(wndNewMainMono ? wndNewMainMono!.root : null, alpha);
    }

    static void Fade(Vendrix.Engine.UI.CanvasGroup? group, float alpha)
    {
        if (!group) return;
        group!.KillTweens();
        group!.FadeTo(alpha, TopPanelFadeSeconds);
    }

    /// <summary>Windows opened over the pages go here; the root itself until the scene sets one.</summary>
    public Transform TopPanel => topPanel ? topPanel! : transform;

    /// <summary>Builds the pager and opens the home page; both bind the same controllers on every load of the scene.</summary>
    public override void Start()
    {
        if (scrollPanel)
        {
            scrollPanel!.gameObject.SetActive(true);
            scrollPanel.Init();
        }
        if (wndNewConfirmationMono) Vendrix.UI.Dialogs.WndNewConfirmation.Instance.OnInit(wndNewConfirmationMono);
        if (wndNewHintMono) Vendrix.UI.Dialogs.WndHint.Instance.OnInit(wndNewHintMono);
        if (wndRewardInfoMono) Vendrix.UI.Dialogs.WndRewardInfo.Instance.OnInit(wndRewardInfoMono);
        if (wndNewMainMono)
        {
            WndNewMain.Instance.OnInit(wndNewMainMono);
            WndNewMain.Instance.OnOpen();
        }
        if (scrollPanel) scrollPanel!.SetActive();
        var fonts = GetComponent<Vendrix.Framework.MgrUIText>();
        if (fonts) fonts!.Collecter(gameObject);
    }

    public static MgrMainUI? Ins => _ins ? _ins : null;


    public override void Awake()
    {
        if (Ins == null) _ins = this;
    }

    public override void OnDestroy()
    {
        if (wndNewMainMono != null) WndNewMain.Instance.OnDestroy();
        if (_ins == this) _ins = null;
    }

    public Vendrix.Panels.SelectGoToWarPanel? selectGoToWarPanel;

    /// <summary>The go-to-war deck panel, made from its template under the root on first use.</summary>
    public Vendrix.Panels.SelectGoToWarPanel? SelectGoToWarPanel
    {
        get
        {
            if (selectGoToWarPanel) return selectGoToWarPanel;
            var template = Engine.Assets.Resources.Load<GameObject>(Vendrix.Panels.SelectGoToWarPanel.Template);
            if (template == null) return null;
            // On the home page, over the map and under the tab bar: the first-run guide points at a tab while the
            // deck is open, and another tab's page slides the deck away with the home page.
            var parent = wndNewMainMono ? wndNewMainMono!.transform : transform;
            var panel = Instantiate(template, parent).GetComponent<Vendrix.Panels.SelectGoToWarPanel>();
            if (!panel) return null;
            panel!.Init();

            panel.gameObject.SetActive(false);
            selectGoToWarPanel = panel;
            return panel;
        }
    }


    /// <summary>The level-up panel, made under the root on first use.</summary>
    public LevelUpPanel LevelUpPanel
    {
        get
        {
            if (!levelUpPanel)
            {
                var panel = new GameObject("LevelUpPanel");
                panel.transform.SetParent(transform, false);
                levelUpPanel = panel.AddComponent<LevelUpPanel>();
            }
            return levelUpPanel!;
        }
    }

    internal static void ResetForTests() => _ins = null;
}
