using Vendrix.Engine.Core;

namespace Vendrix.Home;

/// <summary>
/// The menu scene's UI root, least form: it exists while the menu scene is loaded and holds the level-up panel.
/// </summary>
public class MgrMainUI : Behaviour
{
    static MgrMainUI? _ins;

    public LevelUpPanel? levelUpPanel;

    public static MgrMainUI? Ins => _ins ? _ins : null;

    public override void Awake()
    {
        if (Ins == null) _ins = this;
    }

    public override void OnDestroy()
    {
        if (_ins == this) _ins = null;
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
