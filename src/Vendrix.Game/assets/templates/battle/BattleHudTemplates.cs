/*
 * Assembles UI and effect objects in code, each under the path given in its Template attribute.
 * The UI builders create a node tree first, then use With to fill a component's fields by looking
 * children up by path, so a child that is renamed or moved must be changed in both places. Solid
 * makes the plain coloured images of the HP bar, and Ring makes both drop effects, which are
 * meshes in the world and not UI nodes.
 */
using Vendrix.Assets.Art;
using Vendrix.Battle;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;

namespace Vendrix.Assets.Templates.Battle;

/// <summary>The battle HUD's pooled objects: the HP bar, the star and name badge, the floating number and the drop effect.</summary>
public static class BattleHudTemplates
{
    public const float BarWidth = 120f;
    public const float BarHeight = 18f;

    static readonly Color Track = new(0.05f, 0.07f, 0.12f, 0.85f);

    [Template("Prefab/" + HpItem.ResName)]
    public static GameObject HpBar()
    {
        var root = Ui.Node(HpItem.ResName).Size(BarWidth + 40f, BarHeight + 8f);
        var bg = Solid("Bg", Track).Size(BarWidth, BarHeight);
        var bar = Solid("Bar", Color.white).Size(BarWidth, BarHeight);
        // Shine starts with zero alpha, so it shows nothing until its colour changes. It follows
        // Bar in the child order, which puts it on top.
        var shine = Solid("Shine", new Color(1f, 1f, 1f, 0f)).Size(BarWidth, BarHeight);
        foreach (var fill in new[] { bar, shine })
        {
            // A horizontal fill lets these two images be cut short by a fill amount without
            // resizing them. Bg is left out, so the full track stays visible behind a partly empty
            // bar.
            var image = fill.go.GetComponent<Image>()!;
            image.type = Image.Type.Filled;
            image.fillMethod = Image.FillMethod.Horizontal;
        }
        var single = Ui.Node("Single").Stretch();
        // The level digit needs a box a little taller than its 30-unit glyphs.
        var icon = Solid("Icon", Color.white).Size(34f, 34f).At(-BarWidth / 2f - 18f, 0f);
        single.Child(icon.Child(Ui.Label("Level", Styles.LevelText.With(Color.white), "1", TextAnchor.MiddleCenter).Stretch()));
        var dbl = Ui.Node("Double").Stretch();
        // Offset -80 plus half of 38 puts the right edge at -61, one unit clear of the bar's left
        // edge at -60. The smaller icon reaches the same edge from -78 with half of 34.
        var icon2 = Solid("Icon2", Color.white).Size(38f, 38f).At(-BarWidth / 2f - 20f, 0f);
        dbl.Child(icon2.Child(Ui.Label("Level", Styles.LevelText.With(Color.white), "1", TextAnchor.MiddleCenter).Stretch()));
        root.Children(bg, bar, shine, single, dbl);
        // Each bar floats over its own unit; bars of crowding units crossing is the battle, not a layout.
        root.Add<TextCheckFollower>();
        // The tree must be complete by now, because the lookups need the children attached. Both
        // icons hold a child called Level, so only the parent names in the path tell the two texts
        // apart.
        return root.With<HpItem>((hp, n) =>
        {
            hp.bgImage = n.Find<Image>("Bg");
            hp.barImage = n.Find<Image>("Bar");
            hp.barImage_shining = n.Find<Image>("Shine");
            hp.iconImage = n.Find<Image>("Single/Icon");
            hp.icon2Image = n.Find<Image>("Double/Icon2");
            hp.singleObjRoot = n.FindObject("Single");
            hp.doubleObjRoot = n.FindObject("Double");
            hp.level1_Txt = n.Find<Text>("Single/Icon/Level");
            hp.level2_Txt = n.Find<Text>("Double/Icon2/Level");
            hp.hpShowTime = 2f;
            hp.blueHpBar = Palette.BarBlue;
            hp.blueHpIcon = Palette.DiamondDeep;
            hp.redHpBar = Palette.ButtonClose;
            hp.redHpIcon = Palette.TextShort;
        }).go;
    }

    [Template("Prefab/" + StarShowMono2.ResName)]
    public static GameObject StarBadge()
    {
        var root = Ui.Node(StarShowMono2.ResName).Size(200f, 90f);
        var stars = Ui.Node("Stars").Size(150f, 40f).At(0f, 0f);
        // The names Star0 to Star2 are rebuilt by the two lookups below, so the count must stay
        // the same in all three loops.
        for (var i = 0; i < 3; i++) stars.Child(Ui.Icon("Star" + i, MainAtlas.Name, "Icon_Star", 34f));
        var name = Ui.Node("Name").Size(300f, 50f).At(0f, 44f);
        name.Child(Ui.Label("Txt", Styles.NameText, "", TextAnchor.MiddleCenter).Stretch());
        root.Children(stars, name);
        root.Add<CanvasGroup>();
        name.Add<CanvasGroup>();
        root.Raycast(false);
        // Two components share this root and point at the same stars and name text. They differ in
        // the group they hold: StarShowMono2 gets the one on Name, while StarShowMono gets the
        // root's, which covers the stars as well.
        var go = root.With<StarShowMono2>((badge, n) =>
        {
            badge.NameCG = n.Find<CanvasGroup>("Name");
            badge.TxtName = n.Find<Text>("Name/Txt");
            for (var i = 0; i < 3; i++) badge.stars.Add(n.FindObject("Stars/Star" + i));
        }).With<StarShowMono>((badge, n) =>
        {
            badge.cg = n.go.GetComponent<CanvasGroup>();
            badge.txtName = n.Find<Text>("Name/Txt");
            for (var i = 0; i < 3; i++) badge.stars.Add(n.FindObject("Stars/Star" + i));
        }).go;
        return go;
    }

    [Template(FloatingBloodManager.TemplatePath)]
    public static GameObject FloatingNumber()
    {
        var root = Ui.Node("FloatingBloodMono").Size(160f, 60f);
        root.Child(Ui.Label("Txt", Styles.NameText, "0", TextAnchor.MiddleCenter).Stretch());
        // Has to be added before With runs, since the callback fetches it with GetComponent.
        root.Add<CanvasGroup>();
        return root.With<FloatingBlood>((number, n) =>
        {
            number.Txt = n.Find<Text>("Txt");
            number.canvasGroup = n.go.GetComponent<CanvasGroup>();
        }).go;
    }

    [Template("Prefab/" + GameMode_GridBattle.DropFxFall)]
    public static GameObject DropFall() => Ring(GameMode_GridBattle.DropFxFall, new Color(1f, 0.9f, 0.4f, 1f), 0.6f);

    [Template("Prefab/" + GameMode_GridBattle.DropFxLand)]
    public static GameObject DropLand() => Ring(GameMode_GridBattle.DropFxLand, new Color(1f, 0.75f, 0.3f, 1f), 2.2f);

    static UiNode Solid(string name, Color colour)
    {
        var node = Ui.Node(name);
        var image = node.go.AddComponent<Image>();
        image.color = colour;
        image.raycastTarget = false;
        return node;
    }

    /// <summary>
    /// Flattens a cylinder into a disc by scaling its height to 0.05. A new material is made on
    /// each call, so recolouring one effect's material leaves the other's alone.
    /// </summary>
    static GameObject Ring(string name, Color colour, float size)
    {
        var go = Primitives.Create(PrimitiveKind.Cylinder, name, withCollider: false);
        go.transform.localScale = new Vector3(size, 0.05f, size);
        go.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Standard) { name = name, baseColor = colour };
        return go;
    }
}
