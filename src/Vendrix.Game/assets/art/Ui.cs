using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Assets.Art;

/// <summary>Builders for template objects in the game's look: panels, labels, images, buttons, bars and canvases.</summary>
public static class Ui
{
    public static readonly Vector2 ReferenceResolution = new(1080f, 1920f);

    public static UiNode Node(string name) => new(new GameObject(name, typeof(RectTransform)));

    /// <summary>An empty object that fills its parent: the root of a full-screen window.</summary>
    public static UiNode Root(string name) => Node(name).Stretch();

    public static UiNode Panel(string name, PanelStyle style)
    {
        var node = Node(name);
        var image = node.go.AddComponent<Image>();
        Paint(image, style);
        return node;
    }

    /// <summary>Tints the image and gives it the style's sprite: a name of the style atlas, or "atlas|sprite".</summary>
    public static void Paint(Image image, PanelStyle style)
    {
        image.color = style.Color;
        if (style.Sprite is null) return;
        var bar = style.Sprite.IndexOf('|');
        image.sprite = bar < 0 ? Sprite(StyleAtlas.Name, style.Sprite) : Sprite(style.Sprite[..bar], style.Sprite[(bar + 1)..]);
        image.type = Image.Type.Sliced;
    }

    public static UiNode Label(string name, TextStyle style, string text = "", TextAnchor? align = null)
    {
        var node = Node(name);
        var label = node.go.AddComponent<Text>();
        Apply(label, style);
        if (align is { } a) label.alignment = a;
        label.text = text;
        label.raycastTarget = false;
        return node;
    }

    public static void Apply(Text label, TextStyle style)
    {
        label.fontSize = style.Size;
        label.color = style.Color;
        label.fontStyle = style.Weight;
        label.alignment = style.Align;
        label.horizontalOverflow = HorizontalWrapMode.Wrap;
        label.verticalOverflow = VerticalWrapMode.Overflow;
    }

    /// <summary>An image showing a sprite of an atlas at its own aspect.</summary>
    public static UiNode Icon(string name, string atlas, string sprite, float size)
    {
        var node = Node(name).Size(size, size);
        var image = node.go.AddComponent<Image>();
        image.sprite = Sprite(atlas, sprite);
        image.preserveAspect = true;
        image.raycastTarget = false;
        return node;
    }

    /// <summary>A button: the style's surface, a <see cref="Engine.UI.Button"/> and a label child named "Txt".</summary>
    public static UiNode Button(string name, ButtonStyle style, string text = "")
    {
        var node = Panel(name, style.Surface).Size(style.Width, style.Height);
        var button = node.go.AddComponent<Button>();
        button.targetGraphic = node.go.GetComponent<Image>();
        var label = Label("Txt", style.Label, text).Stretch(24f, 14f, 24f, 4f);
        // Long translations shrink to fit the button instead of wrapping out of it.
        var txt = label.go.GetComponent<Text>()!;
        txt.resizeTextForBestFit = true;
        txt.resizeTextMaxSize = style.Label.Size;
        txt.resizeTextMinSize = Math.Max(20, style.Label.Size / 2);
        txt.horizontalOverflow = HorizontalWrapMode.Overflow;
        txt.verticalOverflow = VerticalWrapMode.Truncate;
        node.Child(label);
        return node;
    }

    /// <summary>A horizontal bar: a dark track, a fill child "Fill" and the slider that moves it.</summary>
    public static UiNode Bar(string name, float width, float height, string fillAtlas, string fillSprite)
    {
        var node = Panel(name, Styles.BarTrack).Size(width, height);
        var fillArea = Node("FillArea").Stretch(6f);
        var fill = Node("Fill").Stretch();
        var fillImage = fill.go.AddComponent<Image>();
        fillImage.sprite = Sprite(fillAtlas, fillSprite);
        fillImage.type = Image.Type.Sliced;
        fillImage.raycastTarget = false;
        fillArea.Child(fill);
        node.Child(fillArea);
        var slider = node.go.AddComponent<Slider>();
        slider.fillRect = fill.rect;
        slider.interactable = false;
        slider.transition = Selectable.Transition.None;
        node.Raycast(false);
        return node;
    }

    /// <summary>An overlay canvas at the reference resolution, scaled by width, with its ray caster.</summary>
    public static UiNode Canvas(string name, int sortingOrder = 0, float match = 0f)
    {
        var go = new GameObject(name, typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(GraphicRaycaster));
        var canvas = go.GetComponent<Canvas>()!;
        canvas.sortingOrder = sortingOrder;
        var scaler = go.GetComponent<CanvasScaler>()!;
        scaler.referenceResolution = ReferenceResolution;
        scaler.matchWidthOrHeight = match;
        return new UiNode(go);
    }

    public static Sprite? Sprite(string atlas, string sprite) => Resources.Load<Sprite>("Atlas/" + atlas + "/" + sprite);
}
