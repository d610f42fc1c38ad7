using Vendrix.Assets.Art;
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;

namespace Vendrix.Assets.Templates.Battle;

/// <summary>
/// The free-placement scene's templates: the unit card button of the offers and the bar (head icon, price, empty
/// count, selection frame, upgrade mark, three star marks), and the ghost's tile, whose first child is the facing
/// arrow the erase marker leaves out.
/// </summary>
public static class FreePlacementTemplates
{
    public const float ButtonWidth = 160f;
    public const float ButtonHeight = 200f;
    public const int StarMarks = 3;
    public const string IndicatorName = "Indicator";

    public static GameObject UnitButton()
    {
        var node = Ui.Button("UnitButton", Styles.ButtonBlue, "").Size(ButtonWidth, ButtonHeight);
        var label = node.FindObject("Txt");
        label.name = "CastCoin";
        var price = label.GetComponent<Text>()!;
        price.alignment = TextAnchor.LowerCenter;
        price.resizeTextMaxSize = 38;
        var selected = Ui.Panel("Selected", new PanelStyle(null, new Color(Palette.Gold.r, Palette.Gold.g, Palette.Gold.b, 0.55f))).Stretch(-8f).Raycast(false);
        node.Child(selected);
        selected.rect.SetAsFirstSibling();
        var icon = Ui.Node("Icon").Size(110f, 110f).At(0f, 22f);
        var image = icon.go.AddComponent<Image>();
        image.preserveAspect = true;
        image.raycastTarget = false;
        node.Child(icon);
        var times = Ui.Label("CastTimes", Styles.CaptionText, "", TextAnchor.UpperRight).Size(ButtonWidth - 16f, 40f).At(0f, 74f).Raycast(false);
        node.Child(times);
        var upgrade = Ui.Panel("Upgrade", new PanelStyle(null, Palette.TextGood)).Size(28f, 28f).At(ButtonWidth / 2f - 18f, ButtonHeight / 2f - 18f).Raycast(false);
        node.Child(upgrade);
        var stars = new List<GameObject>();
        for (var i = 0; i < StarMarks; i++)
        {
            var star = Ui.Panel("Star" + i, new PanelStyle(null, Palette.TextGold)).Size(24f, 24f)
                .At((i - (StarMarks - 1) / 2f) * 32f, ButtonHeight / 2f - 20f).Raycast(false);
            node.Child(star);
            stars.Add(star.go);
        }
        var item = node.go.AddComponent<UnitButton_Item>();
        item.icon = image;
        item.castCoinTxt = price;
        item.castTimesTxt = times.go.GetComponent<Text>();
        item.toggle = selected.go;
        item.upgradetoggle = upgrade.go;
        item.starsToggleList = stars;
        return node.go;
    }

    /// <summary>A flat tile with an arrow toward the enemy side as its first child; no collider, so rays pass it.</summary>
    public static GameObject Indicator()
    {
        var root = new GameObject(IndicatorName);
        var arrow = Primitives.Create(PrimitiveKind.Cube, "Arrow", withCollider: false);
        arrow.transform.SetParent(root.transform, false);
        arrow.transform.localPosition = new Vector3(0f, 0.5f, 0.9f);
        arrow.transform.localScale = new Vector3(0.25f, 1f, 0.6f);
        var tile = Primitives.Create(PrimitiveKind.Cube, "Tile", withCollider: false);
        tile.transform.SetParent(root.transform, false);
        foreach (var renderer in root.GetComponentsInChildren<Renderer>(true))
            renderer.sharedMaterial = new Material(Shader.Find(ShaderNames.UnlitAlphaWithFade)) { name = "FreeIndicator", color = Color.white };
        return root;
    }
}
