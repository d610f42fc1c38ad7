using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Panels;
using Vendrix.UI.Scroll;

namespace Vendrix.Assets.Templates.Cards;

/// <summary>
/// The army overview of the fight scene and of the home page: a dimmed screen with a band across its upper part
/// holding the horizontally scrolled strip of cards, the choose-mode title and the close button.
/// </summary>
public static class ArmyPanelTemplates
{
    public const float BandHeight = 620f;
    public const float CellHeight = 230f;

    [Template("Prefab/UI/AllAliveCardPanel")]
    public static GameObject Fight() => Build("AllAliveCardPanel");

    [Template("Prefab/UI/AllAliveCardPanel2")]
    public static GameObject Home() => Build("AllAliveCardPanel2");

    /// <summary>A scroll view on the object at <paramref name="view"/>, moving one way only.</summary>
    internal static ScrollRect AddScroll(UiNode n, string view, string viewport, string content, bool horizontal)
    {
        var scroll = n.FindObject(view).AddComponent<ScrollRect>();
        scroll.content = n.Find<RectTransform>(content);
        scroll.viewport = n.Find<RectTransform>(viewport);
        scroll.horizontal = horizontal;
        scroll.vertical = !horizontal;
        return scroll;
    }

    static GameObject Build(string name)
    {
        var viewport = Ui.Node("ViewPort").Stretch().Add<RectMask2D>();
        var grid = Ui.Node("Grid").Anchor(0f, 1f).Pivot(0f, 1f).Size(1080f, BandHeight)
            .Add<GridLayoutGroup>(g =>
            {
                g.cellSize = new Vector2(100f, CellHeight);
                g.constraint = GridLayoutGroup.Constraint.FixedRowCount;
                g.constraintCount = 1;
                g.startAxis = GridLayoutGroup.Axis.Vertical;
                g.childAlignment = TextAnchor.UpperLeft;
                g.padding = new RectOffset(60, 60, AllAliveCardPanel.ViewPadding, 0);
            })
            .Add<ContentSizeFitter>(f => f.horizontalFit = ContentSizeFitter.FitMode.PreferredSize);
        viewport.Child(grid);
        var view = Ui.Node("gridView").Anchor(0.5f, 1f).Pivot(0.5f, 1f).At(0f, -60f).Size(1080f, BandHeight)
            .Child(Ui.Panel("Band", Styles.Well).Stretch(0f, 40f, 0f, 300f).Raycast(false))
            .Child(viewport);
        view.rect.anchorMin = new Vector2(0f, 1f);
        view.rect.anchorMax = new Vector2(1f, 1f);
        view.rect.sizeDelta = new Vector2(0f, BandHeight);
        var root = Ui.Root(name)
            .Child(Ui.Panel("Bg", Styles.Scrim).Stretch().Raycast(true))
            .Child(view)
            // Below the band, where the cards' row (tiles large enough to read) leaves them free.
            .Child(Ui.Label("TxtOperateTitle", Styles.TitleText, "", TextAnchor.MiddleCenter).Anchor(0.5f, 1f).At(0f, -730f).Size(760f, 80f))
            .Child(Ui.Button("CloseBtn", Styles.ButtonClose, "X").Anchor(1f, 1f).At(-80f, -730f));
        return root.With<AllAliveCardPanel>((panel, n) =>
        {
            var scroll = AddScroll(n, "gridView", "gridView/ViewPort", "gridView/ViewPort/Grid", true);
            panel.gridView = scroll;
            panel.ViewPort = scroll.viewport;
            panel.Grid = n.Find<GridLayoutGroup>("gridView/ViewPort/Grid");
            panel.TxtOperateTitle = n.Find<Text>("TxtOperateTitle");
            // Narrow enough to clear the close button; a long title shrinks to fit.
            panel.TxtOperateTitle.resizeTextForBestFit = true;
            panel.TxtOperateTitle.resizeTextMinSize = 36;
            panel.CloseBtn = n.FindObject("CloseBtn");
        }).Hidden().go;
    }
}
