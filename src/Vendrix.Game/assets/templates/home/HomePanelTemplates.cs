using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Home;

namespace Vendrix.Assets.Templates.Home;

/// <summary>The panels the menu root makes on first use.</summary>
public static class HomePanelTemplates
{
    /// <summary>The player level-up panel: nothing to see yet, it only holds back the next level while open.</summary>
    [Template(MgrMainUI.LevelUpTemplate)]
    public static GameObject LevelUp() => Ui.Root("LevelUpPanel").Add<LevelUpPanel>().Hidden().go;
}
