/*
 * Builds one panel of live effect samples under the given canvas and returns its root object.
 * Build makes a node for each sample, attaches the effect component to it, sets it up and adds it
 * to the panel, in rows at y 420, 40, -200 and -470. Mirror makes the three captioned crests of
 * the first row, and Stripes paints the texture for the scrolling sample. No state is kept between
 * calls: each one makes a new panel and a new texture.
 */
using Vendrix.Assets.Art;
using Vendrix.Engine.Animation;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.UI.Effects;
using Vendrix.UI.Effects.OpenClose;

namespace Vendrix.UI.DevShow;

/// <summary>
/// Develop mode's panel of the interface effects: three mirrors of one half-drawn crest, a mirrored sliced frame and
/// a tiled strip, a looping open/close tween, two spinners, a uv scroll and a button that gives under the finger.
/// </summary>
public static class EffectsShow
{
    public static GameObject Build(RectTransform canvas)
    {
        var panel = Ui.Panel("EffectsShow", Styles.Dialog).Size(1000f, 1500f);
        // With false the panel keeps its local position and scale under the canvas instead of
        // holding its world placement.
        panel.go.transform.SetParent(canvas, false);
        panel.Child(Ui.Label("Title", Styles.TitleText, "Effects").Anchor(0.5f, 1f).At(0f, -70f).Size(900f, 90f));

        Mirror(panel, "Horizontal", MirrorType.Horizontal, -300f, 420f, 220f, 220f);
        Mirror(panel, "Vertical", MirrorType.Vertical, 0f, 420f, 120f, 440f);
        Mirror(panel, "Quarter", MirrorType.Quarter, 300f, 420f, 220f, 440f);

        var sliced = Ui.Panel("Sliced", Styles.DialogRim).Size(420f, 160f).At(-220f, 40f);
        sliced.go.AddComponent<GraphicMirror>().mirrorType = MirrorType.Horizontal;
        panel.Child(sliced);
        var tiled = Ui.Icon("Tiled", MirrorArt.Atlas, MirrorArt.Tile, 64f).Size(380f, 96f).At(230f, 40f);
        var tiledImage = tiled.go.GetComponent<Image>()!;
        tiledImage.type = Image.Type.Tiled;
        // The strip has to fill its whole 380 by 96 box, whatever the proportions of the tile.
        tiledImage.preserveAspect = false;
        tiled.go.AddComponent<GraphicMirror>().mirrorType = MirrorType.Horizontal;
        panel.Child(tiled);

        var looping = Ui.Icon("Loop", StageArt.Atlas, "Boss", 200f).At(-300f, -200f);
        panel.Child(looping);
        var tween = looping.go.AddComponent<ObjectTweenPlus>();
        var parts = new AnimationPartsPlus(AnimationObjectState.Closed, false, false, false, AnimationEndAction.Nothing,
            AnimationCallbackMode.None, null, null);
        parts.SetPlayMode(PlayMode.LOOP);
        tween.SetAnimationProperties(parts);
        tween.target = looping.go.transform;
        // Nothing here starts the tween by a call; this flag leaves the start to the component,
        // and the loop mode set above keeps it running between scale 0.6 and 1.1.
        tween.autoStart = true;
        tween.SetAnimationScale(new Vector3(0.6f, 0.6f, 1f), new Vector3(1.1f, 1.1f, 1f), AnimationCurve.Linear(0f, 0f, 1f, 1f), AnimationCurve.Linear(0f, 0f, 1f, 1f));

        var spinner = Ui.Icon("Spinner", StyleAtlas.Name, StyleAtlas.Ring, 160f).At(0f, -200f);
        spinner.go.AddComponent<RotateAnimation>().mySpeeds = new Vector3(0f, 0f, 90f);
        // The small disc sits 60 units off the centre, so it circles as its parent turns and makes
        // the rotation easy to see.
        panel.Child(spinner.Child(Ui.Icon("Mark", StyleAtlas.Name, StyleAtlas.Disc, 40f).At(0f, 60f)));
        var world = Ui.Icon("WorldSpinner", StageArt.Atlas, "Fight", 160f).At(300f, -200f);
        var spin = world.go.AddComponent<RotateObject>();
        spin.Axis = Vector3.forward;
        spin.Speed = -120f;
        panel.Child(world);

        var scroll = Ui.Node("Scroll").Size(420f, 160f).At(-220f, -470f);
        var raw = scroll.go.AddComponent<RawImage>();
        raw.texture = Stripes();
        // A uv width of 3 lays three copies of the texture side by side, each 140 units of the 420
        // wide, so the texture must repeat without a seam.
        raw.uvRect = new Rect(0f, 0f, 3f, 1f);
        scroll.go.AddComponent<EasyUVAnimation>().SetSpeed(new Vector2(0.5f, 0f));
        panel.Child(scroll);

        var press = Ui.Button("Press", Styles.ButtonYes, "Press").At(230f, -470f);
        press.go.AddComponent<BtnScaleMono>();
        panel.Child(press);
        return panel.go;
    }

    // A texture of its own (not an atlas page), so the scrolled window repeats it.
    static Texture2D Stripes()
    {
        var texture = new Texture2D(64, 64);
        var canvas = new PixelCanvas(texture, "Stripes");
        canvas.Clear(new Color32(40, 60, 110, 255));
        // Bands start at -64, -32, 0 and 32, each 14 wide and leaning 64 pixels to the right over
        // the 64 pixel height. The negative starts fill the corner that the lean leaves empty.
        // Since 32 divides 64, the pattern meets itself at the edges; a step that does not divide
        // 64 would show a seam.
        for (var i = -64; i < 64; i += 32)
            Shapes.Polygon(canvas, new Color32(240, 200, 90, 255), Shapes.P(i, 0), Shapes.P(i + 14, 0), Shapes.P(i + 78, 64), Shapes.P(i + 64, 64));
        return texture;
    }

    static void Mirror(UiNode panel, string name, MirrorType type, float x, float y, float w, float h)
    {
        var node = Ui.Icon(name, MirrorArt.Atlas, MirrorArt.HalfCrest, 100f).Size(w, h).At(x, y);
        // Lets the given width and height decide the shape, since the samples use different boxes
        // for the same sprite.
        node.go.GetComponent<Image>()!.preserveAspect = false;
        node.go.AddComponent<GraphicMirror>().mirrorType = type;
        panel.Child(node);
        // Places the caption's centre 40 units below the crest's lower edge: for y 420 and height
        // 440 that is 420 - 220 - 40 = 160.
        panel.Child(Ui.Label(name + "Name", Styles.CaptionText, name).Size(300f, 50f).At(x, y - h / 2f - 40f));
    }
}
