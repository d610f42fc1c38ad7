/*
 * Builds the level menu as two areas on one canvas, a start panel and a level area, and hands
 * their parts to one Menu component. Button clicks go to that component's openCampaign, changePage
 * and back, while the start panel's content is shown by its animator's "enabled" flag. The level
 * page and level button are finished here but left inactive, for Menu to hold as levelPanel and
 * levelButton.
 */
using Vendrix.Assets.Art;
using Vendrix.DevTools.Template;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Scenes;
using Vendrix.Engine.UI;
using static Vendrix.Assets.Scenes.TemplateSceneParts;

namespace Vendrix.Assets.Scenes;

/// <summary>
/// The template's level menu (develop mode only), "TemplateMenu": a start panel with the campaign button, and the
/// level area with its title, page arrows, pages of level buttons (each with its "Lock") and a back button.
/// </summary>
public static class TemplateMenuScene
{
    public const int Columns = 5;
    /// <summary>
    /// Ten levels in five columns give two rows, which the LevelPage size below has to hold.
    /// </summary>
    public const int PerPage = 10;

    [SceneBuilder(TemplateScenes.MenuScene, DevelopOnly = true)]
    public static void Build()
    {
        Placeholder.MainCamera(new Vector3(0f, 0f, -10f), Vector3.zero, Palette.Ink);
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var ui = Placeholder.Canvas("MenuCanvas", 0).go;
        Placeholder.Image(ui, "Backdrop", new PanelStyle(null, Palette.Ink), Vector2.zero, Vector2.one);
        var menu = new GameObject("Menu").AddComponent<Menu>();
        menu.maxLevelsPerPage = PerPage;
        menu.activeButtonColor = Palette.ButtonBlue;
        menu.disabledButtonColor = Palette.ButtonNo;

        var start = Placeholder.Child(ui, "StartPanel");
        menu.startPanel = start.AddComponent<Engine.Animation.Animator>();
        // Set up by hand instead of through Flags, which passes no starting value: this bool
        // starts true, so the start panel's content is on show when the scene opens.
        menu.startPanel.controller = new Engine.Animation.AnimatorController("StartPanel").AddState("idle", 1f).AddBool("enabled", true);
        var startContent = Placeholder.Child(start, "Content");
        View(start, menu.startPanel, "enabled", startContent);
        Keyed(Placeholder.Label(startContent, "Title", "", 0.7f, Styles.TitleText), 2001314);
        OnClick(Button(startContent, "CampaignButton", Styles.ButtonYes, 2001310, new Vector2(0.5f, 0.5f), Vector2.zero, 420f), menu.openCampaign);

        var area = Placeholder.Child(ui, "LevelArea");
        area.AddComponent<Engine.Animation.Animator>().controller = new Engine.Animation.AnimatorController("LevelArea").AddState("idle", 1f).AddTrigger("effect");
        menu.title = Placeholder.Label(area, "PageTitle", "", 0.8f, Styles.TitleText);
        var pages = Placeholder.Child(area, "Pages");
        menu.levelPanelParent = pages.transform;
        // Text id 0 means no language component is attached, so the arrow sign set on the next
        // line stays.
        var left = Button(area, "LeftArrow", Styles.ButtonBlue, 0, new Vector2(0.5f, 0.3f), new Vector2(-300f, 0f), 160f);
        left.Find<Text>("Txt").text = "<";
        OnClick(left, () => menu.changePage(-1));
        menu.leftButton = left.go;
        var right = Button(area, "RightArrow", Styles.ButtonBlue, 0, new Vector2(0.5f, 0.3f), new Vector2(300f, 0f), 160f);
        right.Find<Text>("Txt").text = ">";
        OnClick(right, () => menu.changePage(1));
        menu.rightButton = right.go;
        OnClick(Button(area, "BackButton", Styles.ButtonNo, 2001311, new Vector2(0.5f, 0.18f), Vector2.zero, 320f), menu.back);

        var page = Ui.Node("LevelPage").Size(900f, 440f).At(0f, 200f);
        page.rect.SetParent(ui.transform, false);
        var layout = page.go.AddComponent<GridLayoutGroup>();
        // Five cells of 160 with four gaps of 24 take 896 of the page's 900 width, and two rows
        // take 344 of its 440 height; change Columns, PerPage and these sizes together.
        layout.cellSize = new Vector2(160f, 160f);
        layout.spacing = new Vector2(24f, 24f);
        layout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        layout.constraintCount = Columns;
        layout.childAlignment = TextAnchor.UpperCenter;
        page.go.SetActive(false);
        menu.levelPanel = page.go;

        var button = Ui.Button("LevelButton", Styles.ButtonBlue, "").Size(160f, 160f);
        // Named by Menu.LockName and kept out of raycasts, so a press on the lock still lands on
        // the button beneath.
        var lockMark = Ui.Panel(Menu.LockName, new PanelStyle(null, new Color(0f, 0f, 0f, 0.55f))).Stretch(6f).Raycast(false);
        lockMark.Child(Ui.Panel("Shackle", new PanelStyle(null, Palette.TextDim)).Size(50f, 60f).Raycast(false));
        button.Child(lockMark);
        button.rect.SetParent(ui.transform, false);
        button.go.SetActive(false);
        menu.levelButton = button.go;
        menu.transition = Flags(Placeholder.Child(ui, "Transition"), Array.Empty<string>(), new[] { "fade" });
    }
}
