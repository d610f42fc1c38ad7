/*
 * Builds a portrait canvas that gathers the main kinds of UI drawing in one tree, so a change in
 * drawing shows in one picture. Build registers the sprite painters first, since the atlas sprites
 * are asked for by those names, then adds the parts from back to front: siblings made later draw
 * over earlier ones. Label makes the texts in all the sections. The returned Sample hands out
 * references into the live tree, not copies, so a caller that moves one of them changes the scene
 * itself.
 */
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Engine.Tests.UI;

/// <summary>
/// A sample canvas: corner panels, a rich label in three scripts, a scroll view clipped by its mask, a grid, and a
/// half-transparent group. The picture to look at when the UI drawing changes.
/// </summary>
internal static class CanvasSampleScene
{
    public static readonly Color Background = new(0.10f, 0.11f, 0.15f, 1f);
    public static readonly Color PanelColor = new(0.20f, 0.55f, 0.85f, 1f);

    /// <summary>
    /// References to parts of the built tree, so callers need not search it by name. The null!
    /// initialisers only quiet the nullable check: a field holds null until something is assigned
    /// to it.
    /// </summary>
    public sealed class Sample
    {
        public Canvas Canvas = null!;
        public RectTransform TopRight = null!;
        public RectTransform Scroll = null!;
        public RectTransform Grid = null!;
        public RectTransform Viewport = null!;
        public RectTransform FirstVisibleItem = null!;
        public RectTransform Faded = null!;
        public RectTransform FadedBacking = null!;
        public Text Label = null!;
    }

    /// <summary>Builds the sample canvas; without its background whatever the cameras drew shows through.</summary>
    public static Sample Build(bool withBackground)
    {
        SpritePainters.RegisterPlaceholders("Sample_Atlas", "Icon_A", "Icon_B", "Icon_C", "Icon_D", "Icon_E", "Icon_F");
        // A painter of the game's kind: a framed row, nine-sliced by its 24-pixel border.
        SpritePainters.Register("Sample_Atlas", "Row_Frame", 96, 96, canvas =>
        {
            // The inner shape is inset by 4 pixels and its radius drops by the same 4 (22 to 18),
            // which leaves an even frame round the corners. The 22-pixel outer radius stays inside
            // the 24-pixel slice border, so stretching a row never bends the curves.
            canvas.RoundedRect(0, 0, 96, 96, 22, new Color32(70, 80, 110, 255));
            canvas.RoundedRect(4, 4, 88, 88, 18, new Color32(44, 50, 70, 255));
        }, new Vector4(24, 24, 24, 24));
        var atlas = Vendrix.Engine.Assets.Resources.Load<SpriteAtlas>("Atlas/Sample_Atlas")!;
        var sample = new Sample();
        var canvas = UiFixture.NewCanvas("Canvas");
        var root = canvas.transform;
        sample.Canvas = canvas;
        if (withBackground)
        {
            // Zero size with anchors from 0 to 1 covers the whole canvas. It has to be made before
            // the other children, or it would hide them.
            var background = UiFixture.Panel("Background", root, Vector2.zero, Vector2.zero);
            background.rectTransform.anchorMin = Vector2.zero;
            background.rectTransform.anchorMax = Vector2.one;
            background.color = Background;
        }

        var corners = new[] { ("TL", new Vector2(0, 1)), ("TR", new Vector2(1, 1)), ("BL", new Vector2(0, 0)), ("BR", new Vector2(1, 0)) };
        foreach (var (name, corner) in corners)
        {
            var panel = UiFixture.Panel("Corner" + name, root, Vector2.zero, new Vector2(240, 140));
            var rt = panel.rectTransform;
            // The same unit corner serves as both anchors and pivot, so the position is the gap
            // between the panel's corner and the canvas's. For TR, corner (1, 1) gives (-24, -24),
            // which is 24 units inwards on both axes; BL gives (24, 24).
            rt.anchorMin = rt.anchorMax = rt.pivot = corner;
            rt.anchoredPosition = new Vector2(corner.x > 0 ? -24 : 24, corner.y > 0 ? -24 : 24);
            panel.color = PanelColor;
            var label = Label("Label", rt, name, 56, TextAnchor.MiddleCenter);
            label.color = Color.white;
            if (name == "TR") sample.TopRight = rt;
        }

        var rich = Label("Rich", (RectTransform)root, "<color=#FFD24A>Victory</color> <b>胜利</b> <s color=@FF0000>勝利</s>\n<size=40><color=#8EDB5E>+25</color> 金币 coins</size>", 72, TextAnchor.MiddleCenter);
        var richRect = rich.rectTransform;
        // Label stretches its rect over the parent. Bringing both anchors to one point, the top
        // centre, makes sizeDelta a plain size again instead of a difference from the canvas size.
        richRect.anchorMin = richRect.anchorMax = new Vector2(0.5f, 1f);
        richRect.sizeDelta = new Vector2(1000, 220);
        richRect.anchoredPosition = new Vector2(0, -300);
        rich.color = Color.white;
        sample.Label = rich;

        // A scroll view: twelve rows in a vertical layout, scrolled half way, clipped by its viewport.
        var scroll = UiFixture.Rect("Scroll", root, new Vector2(-230, 120), new Vector2(520, 560), typeof(Image), typeof(ScrollRect));
        scroll.GetComponent<Image>()!.color = new Color(0.16f, 0.17f, 0.22f, 1f);
        // Once the anchors below are stretched, the negative size is a margin: 520 x 560 less 40
        // each way leaves a 480 x 520 window.
        var viewport = UiFixture.Rect("Viewport", scroll, Vector2.zero, new Vector2(-40, -40), typeof(RectMask2D));
        viewport.anchorMin = Vector2.zero;
        viewport.anchorMax = Vector2.one;
        var content = UiFixture.Rect("Content", viewport, Vector2.zero, new Vector2(0, 0), typeof(VerticalLayoutGroup), typeof(ContentSizeFitter));
        // Anchored along the viewport's top edge with its pivot there, so the content takes the
        // viewport's width and grows downwards when the fitter sets its height.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        var layout = content.GetComponent<VerticalLayoutGroup>()!;
        // The preferred height comes to 12 rows x 110, plus 11 gaps x 12, plus 20 of padding: 1472
        // units. That is well over the 520 of the viewport, so the mask has rows to cut.
        layout.spacing = 12;
        layout.padding = new RectOffset(10, 10, 10, 10);
        layout.childForceExpandHeight = false;
        content.GetComponent<ContentSizeFitter>()!.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (var i = 0; i < 12; i++)
        {
            var row = UiFixture.Rect("Row" + i, content, Vector2.zero, new Vector2(0, 110), typeof(Image), typeof(LayoutElement));
            row.GetComponent<LayoutElement>()!.preferredHeight = 110;
            row.GetComponent<Image>()!.sprite = atlas.GetSprite("Row_Frame");
            row.GetComponent<Image>()!.type = Image.Type.Sliced;
            // Only the left side is inset, by 30 units, to keep the text off the row's frame.
            Label("Text", row, $"Item {i + 1}  第{i + 1}项", 44, TextAnchor.MiddleLeft).rectTransform.offsetMin = new Vector2(30, 0);
        }
        var scrollRect = scroll.GetComponent<ScrollRect>()!;
        scrollRect.content = content;
        scrollRect.viewport = viewport;
        scrollRect.horizontal = false;
        sample.Viewport = viewport;
        sample.Scroll = scroll;

        // A grid of icons.
        var grid = UiFixture.Rect("Grid", root, new Vector2(270, 120), new Vector2(420, 560), typeof(GridLayoutGroup));
        sample.Grid = grid;
        var gridLayout = grid.GetComponent<GridLayoutGroup>()!;
        // Three columns take 3 x 120 + 2 x 20 = 400 of the 420 units of width. The eight icons
        // fill rows of 3, 3 and 2, so the last row is a short one.
        gridLayout.cellSize = new Vector2(120, 120);
        gridLayout.spacing = new Vector2(20, 20);
        gridLayout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        gridLayout.constraintCount = 3;
        gridLayout.childAlignment = TextAnchor.UpperCenter;
        foreach (var name in new[] { "Icon_A", "Icon_B", "Icon_C", "Icon_D", "Icon_E", "Icon_F", "Icon_A", "Icon_B" })
        {
            // Zero size will do here, because the grid layout gives each cell its size.
            var cell = UiFixture.Panel(name, grid, Vector2.zero, Vector2.zero);
            cell.sprite = atlas.GetSprite(name);
            cell.preserveAspect = true;
        }
        // Must be read after the loop, while the last child is the second Icon_B. The cooldown
        // goes under that icon and not under the grid, where it would take up a ninth cell.
        var lastIcon = grid.GetChild(grid.childCount - 1);
        var cooldown = UiFixture.Panel("Cooldown", lastIcon, Vector2.zero, Vector2.zero);
        cooldown.rectTransform.anchorMin = Vector2.zero;
        cooldown.rectTransform.anchorMax = Vector2.one;
        cooldown.color = new Color(0f, 0f, 0f, 0.6f);
        cooldown.type = Image.Type.Filled;
        cooldown.fillMethod = Image.FillMethod.Radial360;
        cooldown.fillAmount = 0.7f;

        // A half-transparent group over a bright backing strip.
        var backing = UiFixture.Panel("Backing", root, new Vector2(0, -620), new Vector2(900, 160));
        backing.color = new Color(0.95f, 0.95f, 0.95f, 1f);
        sample.FadedBacking = backing.rectTransform;
        // Shares its centre with the backing but is 700 x 240 against 900 x 160. It therefore
        // sticks out 40 units above and below, and the strip shows 100 units on each side, so the
        // blend can be compared over both grounds.
        var faded = UiFixture.Rect("Faded", root, new Vector2(0, -620), new Vector2(700, 240), typeof(CanvasGroup), typeof(Image));
        faded.GetComponent<CanvasGroup>()!.alpha = 0.5f;
        faded.GetComponent<Image>()!.color = new Color(0.85f, 0.25f, 0.25f, 1f);
        Label("Text", faded, "50% 半透明", 60, TextAnchor.MiddleCenter).color = Color.white;
        sample.Faded = faded;
        return sample;
    }

    /// <summary>
    /// Makes a text that fills its parent; a caller wanting another box changes the rect
    /// afterwards. It takes no ray casts, so the text never catches a press meant for the control
    /// beneath it.
    /// </summary>
    public static Text Label(string name, RectTransform parent, string text, int size, TextAnchor alignment)
    {
        var rt = UiFixture.Rect(name, parent, Vector2.zero, Vector2.zero, typeof(Text));
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.one;
        var label = rt.GetComponent<Text>()!;
        label.text = text;
        label.fontSize = size;
        label.alignment = alignment;
        label.raycastTarget = false;
        return label;
    }
}
