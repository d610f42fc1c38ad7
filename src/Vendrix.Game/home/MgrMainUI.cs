using Vendrix.Engine.Core;

namespace Vendrix.Home;

/// <summary>
/// The menu scene's UI root, least form: it exists while the menu scene is loaded and holds the level-up panel.
/// </summary>
public class MgrMainUI : Behaviour
{
    static MgrMainUI? _ins;

    public LevelUpPanel? levelUpPanel;

    /// <summary>The top panel (currencies), hidden while a full window such as chapter select is open.</summary>
    public GameObject? TopPanel;

    public static MgrMainUI? Ins => _ins ? _ins : null;

    public override void Awake()
    {
        if (Ins == null) _ins = this;
    }

    public override void OnDestroy()
    {
        if (_ins == this) _ins = null;
    }

    public void SetTopPanelEnable(bool on)
    {
        if (TopPanel) TopPanel!.SetActive(on);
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
