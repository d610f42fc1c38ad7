using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Panels;

namespace Vendrix.Home;

/// <summary>The panels the menu root makes from their templates on first use; they go with the scene.</summary>
public partial class MgrMainUI
{
    public const string LevelUpTemplate = "Prefab/UI/LevelUpPanel";
    public const string CardPackageTemplate = "Prefab/UI/GetCardPackagePanel";
    public const string ChestOpenTemplate = "Prefab/UI/ChestOpenPanel";
    public const string NewChestTemplate = "Prefab/UI/NewChestPanel";

    public SelectGoToWarPanel? selectGoToWarPanel;
    public LevelUpPanel? levelUpPanel;
    public GetCardPackagePanel? getCardPackagePanel;
    public ChestOpenPanel? chestOpenPanel;
    public NewChestPanel? newChestPanel;

    /// <summary>The go-to-war deck panel; null when its template is missing.</summary>
    public SelectGoToWarPanel? SelectGoToWarPanel
    {
        get
        {
            if (selectGoToWarPanel) return selectGoToWarPanel;
            // On the home page, over the map and under the tab bar: the first-run guide points at a tab while the
            // deck is open, and another tab's page slides the deck away with the home page.
            selectGoToWarPanel = Make<SelectGoToWarPanel>(SelectGoToWarPanel.Template, wndNewMainMono ? wndNewMainMono!.transform : null);
            if (selectGoToWarPanel)
            {
                selectGoToWarPanel!.Init();
                selectGoToWarPanel.gameObject.SetActive(false);
            }
            return selectGoToWarPanel;
        }
    }

    /// <summary>The player level-up panel; null when its template is missing.</summary>
    public LevelUpPanel? LevelUpPanel
    {
        get
        {
            if (!levelUpPanel) levelUpPanel = Make<LevelUpPanel>(LevelUpTemplate);
            return levelUpPanel;
        }
    }

    /// <summary>The daily deals' card pack panel, hidden until opened; null when its template is missing.</summary>
    public GetCardPackagePanel? GetCardPackagePanel
    {
        get
        {
            if (getCardPackagePanel) return getCardPackagePanel;
            getCardPackagePanel = Make<GetCardPackagePanel>(CardPackageTemplate);
            if (getCardPackagePanel) getCardPackagePanel!.gameObject.SetActive(false);
            return getCardPackagePanel;
        }
    }

    /// <summary>The chest opening, hidden until a chest opens; null when its template is missing.</summary>
    public ChestOpenPanel? ChestOpenPanel
    {
        get
        {
            if (chestOpenPanel) return chestOpenPanel;
            chestOpenPanel = Make<ChestOpenPanel>(ChestOpenTemplate);
            if (chestOpenPanel) chestOpenPanel!.gameObject.SetActive(false);
            return chestOpenPanel;
        }
    }

    /// <summary>The chest reward preview, hidden until a reward row asks for it; null when its template is missing.</summary>
    public NewChestPanel? NewChestPanel
    {
        get
        {
            if (newChestPanel) return newChestPanel;
            newChestPanel = Make<NewChestPanel>(NewChestTemplate);
            if (newChestPanel) newChestPanel!.gameObject.SetActive(false);
            return newChestPanel;
        }
    }

    // Under the root (or the given parent), at its origin and unscaled; a missing template gives no panel and one log line.
    internal T? Make<T>(string path, Transform? parent = null) where T : Behaviour
    {
        var panel = WndRegistry.MakePanel<T>(path, parent ? parent! : transform, inWorldSpace: true);
        if (!panel)
        {
            Log.Once(LogLevel.Warning, "menu-panel:" + path, "the menu panel " + path + " has no template; it is not shown");
            return null;
        }
        var t = panel!.transform;
        t.localScale = Vector3.one;
        t.localPosition = Vector3.zero;
        // Over the pages, under the windows opened by name and the shared dialogs (the toast stays readable).
        if (topPanel && topPanel!.parent == t.parent) t.SetSiblingIndex(topPanel.GetSiblingIndex());
        return panel;
    }
}
