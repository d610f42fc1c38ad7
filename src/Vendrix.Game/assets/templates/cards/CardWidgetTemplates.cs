/*
 * Builds the card tiles from one shared builder, Build, which the template methods call with a
 * Kind, a choice of stat rows and a scale. The tree is always tile, Root, Offset, Face, with the
 * stat rows beside Face under Offset when asked for. Build adds the parts that the kind needs,
 * then attaches the matching component, whose Bind method finds those parts by path. The
 * conditions in Build and the lookups in the Bind methods must therefore change together, as must
 * node names and paths.
 */
using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Panels;

namespace Vendrix.Assets.Templates.Cards;

/// <summary>
/// The card tiles: a framed picture with name, level, stars, race and class; unit tiles of the pick add stat rows,
/// army tiles an HP strip and a team mark, collection tiles a piece bar.
/// </summary>
public static class CardWidgetTemplates
{
    /// <summary>
    /// Face size before scaling. RowsHeight is added below it for tiles with stat rows, so a full
    /// pick tile is 270 x (340 + 250) = 270 x 590.
    /// </summary>
    public const float CardWidth = 270f;
    public const float CardHeight = 340f;
    public const float RowsHeight = 250f;

    // Tiles are drawn down to 0.56 of their size (the army strip and the bag), where 44 is still 12 px on a
    // 540 x 960 screen; collection tiles are never under 0.65, where 38 is.
    static readonly TextStyle LvStyle = new(44, Palette.TextMain, FontStyle.Bold, TextAnchor.MiddleLeft);
    static readonly Color LvBack = new(0.06f, 0.07f, 0.12f, 0.8f);
    // Dark on the quality-coloured name bar, which runs from white to deep purple.
    static readonly TextStyle NameStyle = new(44, Palette.Ink, FontStyle.Bold, TextAnchor.MiddleCenter);
    /// <summary>
    /// Also serves the crossed swords of the army tile's flag, recoloured there.
    /// </summary>
    static readonly TextStyle StarStyle = new(44, Palette.TextGold, FontStyle.Bold, TextAnchor.MiddleCenter);
    static readonly TextStyle SmallStyle = new(44, Palette.TextMain, FontStyle.Bold, TextAnchor.MiddleLeft);
    /// <summary>
    /// At the smallest collection scale 38 * 0.65 is about 24.7 px, which halves to about 12 on a
    /// screen 540 wide if the layout is 1080 wide.
    /// </summary>
    static readonly TextStyle FragmentStyle = new(38, Palette.TextMain, FontStyle.Bold, TextAnchor.MiddleCenter);
    // Stat rows only show on the full-size tiles of the pick.
    static readonly TextStyle RowStyle = new(26, Palette.TextMain, FontStyle.Normal, TextAnchor.MiddleRight);
    static readonly TextStyle RowNameStyle = new(26, Palette.TextDim, FontStyle.Normal, TextAnchor.MiddleLeft);

    /// <summary>Two lines of the name at its size: long names wrap rather than shrink.</summary>
    const float NameHeight = 108f;

    [Template("Prefab/UI/CardItemMonster")]
    public static GameObject Monster() => Build("CardItemMonster", Kind.Monster, true).go;

    /// <summary>
    /// Same component and face as the pick tile but without rows, so it is 340 px high and its
    /// txtValue fields are not bound.
    /// </summary>
    [Template("Prefab/UI/CardItemMonsterEasy")]
    public static GameObject MonsterEasy() => Build("CardItemMonsterEasy", Kind.Monster, false).go;

    /// <summary>The army strip shows its cards smaller.</summary>
    public const float StripScale = 0.8f;

    /// <summary>
    /// At 0.8 the tile measures 216 x 272.
    /// </summary>
    [Template("Prefab/UI/CardItemMonster2")]
    public static GameObject Monster2() => Build("CardItemMonster2", Kind.Monster2, false, StripScale).go;

    [Template("Prefab/UI/CardItemSkill")]
    public static GameObject Skill() => Build("CardItemSkill", Kind.Skill, true).go;

    /// <summary>
    /// The face has the same parts as that of Skill; the kind of its own selects the CardItemSkill2
    /// component.
    /// </summary>
    [Template("Prefab/UI/CardItemSkill2")]
    public static GameObject Skill2() => Build("CardItemSkill2", Kind.Skill2, false, StripScale).go;

    [Template("Prefab/UI/BaseCardItemGlobal")]
    public static GameObject Global() => Build("BaseCardItemGlobal", Kind.Global, false).go;

    [Template("Prefab/UI/BaseCardItemUI")]
    public static GameObject Collection() => Build("BaseCardItemUI", Kind.Collection, false).go;

    /// <summary>
    /// Decides which parts Build puts on the face and which component it attaches. A new kind needs
    /// a case in the switch there, or its tile ends up with no component.
    /// </summary>
    public enum Kind { Monster, Monster2, Skill, Skill2, Global, Collection }

    /// <summary>A card tile of that kind; the placement bag uses the army tile inside its own cell.</summary>
    public static UiNode Build(string name, Kind kind, bool rows, float faceScale = 1f)
    {
        // The scale applies to the whole height, but only Face is really scaled further down; the
        // rows keep their full size. The templates here ask for rows only at scale 1, where the
        // two agree.
        var height = (CardHeight + (rows ? RowsHeight : 0f)) * faceScale;
        var node = Ui.Node(name).Size(CardWidth * faceScale, height);
        var root = Ui.Node("Root").Size(CardWidth * faceScale, height);
        var offset = Ui.Node("Offset").Stretch();
        // Face keeps its full 270 x 340 layout and is shrunk by localScale, so the offsets and
        // font sizes of its children are written in unscaled pixels. The pivot at the top centre
        // keeps it hanging from the top of the tile when it shrinks.
        var face = Ui.Node("Face").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(CardWidth, CardHeight);
        face.rect.localScale = new Vector3(faceScale, faceScale, 1f);
        // Only collection tiles get the grey material, and only on images passed through Img;
        // labels, the level pill and the piece bar keep their normal look.
        var grey = kind == Kind.Collection;
        // The order is the drawing order, back to front. Click lies at the bottom and takes the
        // taps, which works because the images chained above it have raycasts off.
        face.Child(Img(Ui.Panel("Click", Styles.Well).Stretch().Raycast(true), grey))
            .Child(Img(Ui.Node("Quality").Stretch().Add<Image>(i => { i.raycastTarget = false; i.type = Image.Type.Sliced; }), grey))
            .Child(Img(Ui.Node("Icon").Anchor(0.5f, 0.5f).At(0f, 10f).Size(CardWidth - 24f, CardHeight - 70f).Add<Image>(i => { i.raycastTarget = false; i.preserveAspect = true; }), grey))
            .Child(Img(Ui.Node("NameBar").Band(0.02f, NameHeight, 4f).Add<Image>(i => { i.raycastTarget = false; i.color = new Color(1f, 1f, 1f, 0.35f); }), grey))
            .Child(Ui.Label("Name", NameStyle).Band(0.02f, NameHeight, 6f))
            // The level is written in the quality's colour, so it sits on a dark pill over the frame and picture.
            .Child(Ui.Panel("LvBack", new PanelStyle(StyleAtlas.Pill, LvBack)).Anchor(0f, 1f).Pivot(0f, 1f).At(6f, -6f).Size(150f, 56f).Raycast(false))
            .Child(Ui.Label("Lv", LvStyle).Anchor(0f, 1f).Pivot(0f, 1f).At(16f, -6f).Size(180f, 56f));
        // Skill tiles have no stars, race or class, and BindSkill looks for none.
        if (kind is Kind.Monster or Kind.Monster2 or Kind.Global or Kind.Collection)
        {
            var stars = Ui.Node("Stars").Anchor(0.5f, 0f).At(0f, NameHeight + 32f).Size(150f, 48f)
                .Add<HorizontalLayoutGroup>(h =>
                {
                    // The labels keep their own size and pack round the middle: three stars of 48
                    // px take 144 of the 150 px.
                    h.childAlignment = TextAnchor.MiddleCenter;
                    h.childControlWidth = h.childControlHeight = false;
                    h.childForceExpandWidth = h.childForceExpandHeight = false;
                });
            // Named Star0 to Star2. The binders hand over only the parent's transform, so the
            // stars are reached as its children.
            for (var i = 0; i < 3; i++) stars.Child(Ui.Label("Star" + i, StarStyle, "★").Size(48f, 48f));
            face.Child(stars)
                .Child(Img(Ui.Node("Race").Anchor(1f, 1f).At(-26f, -26f).Size(40f, 40f).Add<Image>(NoSpriteYet), grey))
                .Child(Img(Ui.Node("Class").Anchor(1f, 1f).At(-26f, -70f).Size(40f, 40f).Add<Image>(NoSpriteYet), grey));
        }
        // BindMonster looks this arrow up for both kinds, with or without rows, so both must have
        // it.
        if (kind is Kind.Monster or Kind.Monster2)
            face.Child(Ui.Icon("Upgrade", MainAtlas.Name, "ArrowUp_Green", 44f).Anchor(0f, 1f).At(30f, -90f));
        if (kind == Kind.Monster2)
        {
            face.Child(Ui.Panel("FightingFlag", new PanelStyle(StyleAtlas.Pill, Palette.ButtonYes)).Anchor(1f, 0f).At(-44f, NameHeight + 36f).Size(72f, 56f)
                .Child(Ui.Label("Txt", StarStyle.With(Palette.TextOnButton), "⚔", TextAnchor.MiddleCenter).Stretch()));
            // A child of Face, so it shrinks with it. It hangs below the tile's own height by (2 +
            // 52) * 0.8, about 43 px at strip scale, and a layout has to leave that room.
            face.Child(HpStrip());
        }
        if (kind == Kind.Collection)
        {
            var lv = Ui.Node("LvRoot").Anchor(0f, 1f).Pivot(0f, 1f).At(0f, 0f).Size(140f, 50f);
            face.Child(lv);
            // Hangs under the face by 4 + 46 = 50 px, outside the tile's stated height. The bar is
            // 40 px narrower than the card and shifted 10 px right, which makes room for the arrow
            // at its left end.
            var slider = Ui.Node("SliderRoot").Anchor(0.5f, 0f).Pivot(0.5f, 1f).At(0f, -4f).Size(CardWidth, 46f)
                .Child(Ui.Bar("Bar", CardWidth - 40f, 40f, MainAtlas.Name, "Progress_FillBlue").At(10f, 0f))
                .Child(Ui.Icon("Arrow", MainAtlas.Name, "ArrowUp_Blue", 40f).Anchor(0f, 0.5f).At(16f, 0f))
                .Child(Ui.Label("Fragment", FragmentStyle).Stretch());
            face.Child(slider);
            // Child returns the parent it was called on, so both nodes end up directly under Face,
            // where BindCollection looks for them. They are built empty.
            face.Child(Ui.Node("MonsterRoot").Stretch()).Child(Ui.Node("SkillRoot").Stretch());
        }
        // BindGlobal looks for the same two nodes.
        if (kind == Kind.Global) face.Child(Ui.Node("MonsterRoot").Stretch()).Child(Ui.Node("SkillRoot").Stretch());
        offset.Child(face);
        // Any kind but Monster gets the skill rows. Only Monster and Skill have binders that read
        // rows, so asking for them with another kind would draw rows whose values are never bound.
        if (rows) offset.Child(kind == Kind.Monster ? MonsterRows() : SkillRows());
        // The tree is joined up before With is called, because the binders' paths start at the
        // tile and run through Root and Offset.
        root.Child(offset);
        node.Child(root);
        switch (kind)
        {
            case Kind.Monster: node.With<CardItemMonster>((c, n) => BindMonster(c, n, rows)); break;
            case Kind.Monster2: node.With<CardItemMonster2>((c, n) => BindMonster2(c, n)); break;
            case Kind.Skill: node.With<CardItemSkill>((c, n) => BindSkill(c, n, rows)); break;
            // Passes false whatever the caller asked for; the army tile's template is built
            // without rows.
            case Kind.Skill2: node.With<CardItemSkill2>((c, n) => BindSkill(c, n, false)); break;
            case Kind.Global: node.With<BaseCardItemGlobal>(BindGlobal); break;
            case Kind.Collection: node.With<BaseCardItemUI>(BindCollection); break;
        }
        return node;
    }

    /// <summary>A mark that shows only once a sprite is set, rather than as a white square.</summary>
    static void NoSpriteYet(Image image)
    {
        image.raycastTarget = false;
        // Giving the image a sprite is not enough to show it: enabled has to be turned on as well.
        image.enabled = false;
    }

    /// <summary>
    /// Needs a node that already has an Image, since the lookup result is used without a null check
    /// when grey is true. It returns the same node so that it can wrap a part in the middle of a
    /// chain.
    /// </summary>
    static UiNode Img(UiNode node, bool grey)
    {
        if (grey) node.go.GetComponent<Image>()!.materialName = Graphic.GreyMaterialName;
        return node;
    }

    /// <summary>
    /// The pivot is at the top and the anchor at the face's bottom edge, so the strip starts 2 px
    /// below the picture.
    /// </summary>
    static UiNode HpStrip()
    {
        var strip = Ui.Node("HpItem2").Anchor(0.5f, 0f).Pivot(0.5f, 1f).At(0f, -2f).Size(CardWidth - 10f, 52f);
        // Shine is added before Bar and has the same inset, so it lies behind the green and shows
        // only where it is filled further. Single and Double cover the same area, each with its
        // own level label. The two icons are 1 px, disabled images that give the component's icon
        // fields something to refer to.
        strip.Child(Ui.Panel("Bg", Styles.BarTrack).Stretch().Raycast(false))
            .Child(Ui.Node("Shine").Stretch(4f).Add<Image>(i => { i.raycastTarget = false; i.type = Image.Type.Filled; i.fillMethod = Image.FillMethod.Horizontal; }))
            .Child(Ui.Node("Bar").Stretch(4f).Add<Image>(i => { i.raycastTarget = false; i.color = Palette.BarGreen; i.type = Image.Type.Filled; i.fillMethod = Image.FillMethod.Horizontal; }))
            .Child(Ui.Node("Single").Stretch().Child(Ui.Label("Lv1", SmallStyle).Stretch(8f, 0f, 0f, 0f)))
            .Child(Ui.Node("Double").Stretch().Child(Ui.Label("Lv2", SmallStyle).Stretch(8f, 0f, 0f, 0f)))
            .Child(Ui.Node("Icon").Anchor(0f, 0.5f).Size(1f, 1f).Add<Image>(i => { i.raycastTarget = false; i.enabled = false; }))
            .Child(Ui.Node("Icon2").Anchor(0f, 0.5f).Size(1f, 1f).Add<Image>(i => { i.raycastTarget = false; i.enabled = false; }));
        // Paths here start at the strip, not at the tile, because With is called on the strip's
        // own node.
        return strip.With<HpItem2>((h, n) =>
        {
            h.bgImage = n.Find<Image>("Bg");
            h.barImage = n.Find<Image>("Bar");
            h.barImage_shining = n.Find<Image>("Shine");
            h.iconImage = n.Find<Image>("Icon");
            h.icon2Image = n.Find<Image>("Icon2");
            h.singleObjRoot = n.FindObject("Single");
            h.doubleObjRoot = n.FindObject("Double");
            h.level1_Txt = n.Find<Text>("Single/Lv1");
            h.level2_Txt = n.Find<Text>("Double/Lv2");
        });
    }

    /// <summary>
    /// Names and captions are paired by index, so both arrays must keep the same length and order.
    /// A name becomes part of a node name that BindMonster asks for: "AtkSpd" gives "Row_AtkSpd".
    /// </summary>
    static readonly string[] MonsterRowNames = { "Hp", "Damage", "Skill", "AtkSpd", "MoveSpd", "AtkRange", "UnitNum" };
    static readonly string[] MonsterRowCaptions = { "HP", "ATK", "SKL", "SPD", "MOV", "RNG", "NUM" };
    /// <summary>
    /// Paired in the same way; these names are the ones BindSkill asks for.
    /// </summary>
    static readonly string[] SkillRowNames = { "Damage", "Range", "CoolDown" };
    static readonly string[] SkillRowCaptions = { "DMG", "RNG", "CD" };

    static UiNode MonsterRows() => Rows(MonsterRowNames, MonsterRowCaptions);

    static UiNode SkillRows() => Rows(SkillRowNames, SkillRowCaptions);

    /// <summary>
    /// Loops over names, so a captions array that is shorter would throw an index error.
    /// </summary>
    static UiNode Rows(string[] names, string[] captions)
    {
        // Sits at the bottom of the tile and is 242 px high, which leaves a gap of 590 - 340 - 242
        // = 8 px under the face.
        var list = Ui.Panel("Rows", Styles.Well).Anchor(0.5f, 0f).Pivot(0.5f, 0f).At(0f, 0f).Size(CardWidth, RowsHeight - 8f)
            .Add<VerticalLayoutGroup>(v =>
            {
                v.padding = new RectOffset(12, 12, 8, 8);
                v.childAlignment = TextAnchor.UpperCenter;
                // The layout sets the row width, 270 less 12 px of padding on each side, which is
                // 246, while each row keeps its own height of 34.
                v.childControlWidth = true;
                v.childControlHeight = false;
                v.childForceExpandWidth = true;
                v.childForceExpandHeight = false;
            });
        for (var i = 0; i < names.Length; i++)
        {
            // Caption and value both stretch over the whole row and stay apart only by alignment,
            // left for the caption and right for the value.
            list.Child(Ui.Node("Row_" + names[i]).Size(CardWidth - 24f, 34f)
                .Child(Ui.Label("Name", RowNameStyle, captions[i]).Stretch())
                .Child(Ui.Label("Value", RowStyle).Stretch()));
        }
        return list.Raycast(false);
    }

    /// <summary>
    /// Fills the fields common to the tiles. Build creates these nodes for every kind, so no check
    /// on the kind is needed.
    /// </summary>
    static void BindBase(BaseEasyCardItem c, UiNode n)
    {
        c.Root = n.FindObject("Root");
        c.Offset = n.FindObject("Root/Offset");
        c.click = n.FindObject("Root/Offset/Face/Click");
        c.imgQuality = n.Find<Image>("Root/Offset/Face/Quality");
        c.imgIcon = n.Find<Image>("Root/Offset/Face/Icon");
        c.txtName = n.Find<Text>("Root/Offset/Face/Name");
        c.txtLv = n.Find<Text>("Root/Offset/Face/Lv");
    }

    /// <summary>
    /// Finds a value label by the name used in the row arrays, and is meaningful only on a tile
    /// built with rows.
    /// </summary>
    static Text Row(UiNode n, string name) => n.Find<Text>("Root/Offset/Rows/Row_" + name + "/Value");

    static void BindMonster(CardItemMonster c, UiNode n, bool rows)
    {
        BindBase(c, n);
        // This is the bar behind the name, separate from the frame that BindBase stores in
        // imgQuality.
        c.ImgMonsterQuality = n.Find<Image>("Root/Offset/Face/NameBar");
        c.gridStar = n.FindObject("Root/Offset/Face/Stars").transform;
        c.goUpgrade = n.FindObject("Root/Offset/Face/Upgrade");
        c.Img_Race = n.Find<Image>("Root/Offset/Face/Race");
        c.Img_Class = n.Find<Image>("Root/Offset/Face/Class");
        // Without rows the txtValue fields stay unbound, so code that writes stats must allow for
        // that.
        if (!rows) return;
        c.txtValue_Hp = Row(n, "Hp");
        c.txtValue_Damage = Row(n, "Damage");
        c.txtValue_Skill = Row(n, "Skill");
        c.txtValue_AtkSpd = Row(n, "AtkSpd");
        c.txtValue_MoveSpd = Row(n, "MoveSpd");
        c.txtValue_AtkRange = Row(n, "AtkRange");
        c.txtValue_UnitNum = Row(n, "UnitNum");
    }

    static void BindMonster2(CardItemMonster2 c, UiNode n)
    {
        // Reuses the monster wiring, which works because CardItemMonster2 is a CardItemMonster and
        // Build gives both kinds the same stars, arrow and marks.
        BindMonster(c, n, false);
        c.FightingFlag = n.FindObject("Root/Offset/Face/FightingFlag");
        // Finds the component, not just the node, so it depends on HpStrip having attached HpItem2
        // to the strip.
        c.HpItem2 = n.Find<HpItem2>("Root/Offset/Face/HpItem2");
    }

    /// <summary>
    /// Serves both skill components, as CardItemSkill2 is a CardItemSkill.
    /// </summary>
    static void BindSkill(CardItemSkill c, UiNode n, bool rows)
    {
        BindBase(c, n);
        if (!rows) return;
        c.txtValue_Damage = Row(n, "Damage");
        c.txtValue_Range = Row(n, "Range");
        c.txtValue_CoolDown = Row(n, "CoolDown");
    }

    static void BindGlobal(BaseCardItemGlobal c, UiNode n)
    {
        BindBase(c, n);
        c.gridStar = n.FindObject("Root/Offset/Face/Stars").transform;
        c.Img_Race = n.Find<Image>("Root/Offset/Face/Race");
        c.Img_Class = n.Find<Image>("Root/Offset/Face/Class");
        c.MonsterRoot = n.FindObject("Root/Offset/Face/MonsterRoot");
        c.SkillRoot = n.FindObject("Root/Offset/Face/SkillRoot");
    }

    static void BindCollection(BaseCardItemUI c, UiNode n)
    {
        BindBase(c, n);
        c.LvRoot = n.FindObject("Root/Offset/Face/LvRoot");
        c.SliderRoot = n.FindObject("Root/Offset/Face/SliderRoot");
        // The Slider is looked up on the node made by Ui.Bar, while the arrow and the count are
        // its siblings under SliderRoot.
        c.sliderFragment = n.Find<Slider>("Root/Offset/Face/SliderRoot/Bar");
        c.imgArrow = n.Find<Image>("Root/Offset/Face/SliderRoot/Arrow");
        c.txtFragment = n.Find<Text>("Root/Offset/Face/SliderRoot/Fragment");
        c.Img_Race = n.Find<Image>("Root/Offset/Face/Race");
        c.Img_Class = n.Find<Image>("Root/Offset/Face/Class");
        c.MonsterRoot = n.FindObject("Root/Offset/Face/MonsterRoot");
        c.SkillRoot = n.FindObject("Root/Offset/Face/SkillRoot");
    }
}
