using Vendrix.Engine.Core;

namespace Vendrix.Home;

/// <summary>
/// The menu scene's UI root, least form: it exists while the menu scene is loaded and holds the level-up panel.
/// </summary>
public class MgrMainUI : Behaviour
{
    static MgrMainUI? _ins;

    public LevelUpPanel? levelUpPanel;
    public Transform? topPanel;

    public static MgrMainUI? Ins => _ins ? _ins : null;

    /// <summary>Where windows over the home page open; the root itself until the home screens give it a layer.</summary>
    public Transform TopPanel => topPanel ? topPanel! : transform;

    public override void Awake()
    {
        if (Ins == null) _ins = this;
    }

    public override void OnDestroy()
    {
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
            var panel = Instantiate(template, transform).GetComponent<Vendrix.Panels.SelectGoToWarPanel>();
            if (!panel) return null;
            panel!.Init();
            panel.gameObject.SetActive(false);
            selectGoToWarPanel = panel;
            return panel;
        }
    }

    /// <summary>Hides the top layer (currencies) while a full window such as chapter select is open.</summary>
    public void SetTopPanelEnable(bool on)
    {
        if (topPanel) topPanel!.gameObject.SetActive(on);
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
