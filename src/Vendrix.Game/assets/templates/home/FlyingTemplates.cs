using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Home;

namespace Vendrix.Assets.Templates.Home;

/// <summary>
/// The currency fly-ins: a handful of the currency's icons that scatter around the grant and fly to the home page's
/// counter, in canvas units (the effect sits on the menu canvas).
/// </summary>
public static class FlyingTemplates
{
    public const int IconCount = 6;
    public const float IconSize = 72f;

    [Template(HomeFlights.TemplateFolder + HomeFlights.GoldFlying)]
    public static GameObject Gold() => Build(HomeFlights.GoldFlying, "Icon_Gold");

    [Template(HomeFlights.TemplateFolder + HomeFlights.DiamondFlying)]
    public static GameObject Diamond() => Build(HomeFlights.DiamondFlying, "Icon_Diamond");

    [Template(HomeFlights.TemplateFolder + HomeFlights.EnergyFlying)]
    public static GameObject Energy() => Build(HomeFlights.EnergyFlying, "Icon_Energy");

    [Template(HomeFlights.TemplateFolder + HomeFlights.ExpFlying)]
    public static GameObject Exp() => Build(HomeFlights.ExpFlying, "Icon_Star");

    static GameObject Build(string name, string sprite)
    {
        var root = Ui.Node(name).Size(10f, 10f).Raycast(false);
        var goods = root.go.AddComponent<RewardGoodsAnimMono>();
        goods.radius = RewardGoodsAnimMono.DefaultRadius;
        // Icons fade as they reach the counter, so the counter's change is what stays.
        goods.AlphaDisappearAnim = true;
        for (var i = 0; i < IconCount; i++)
        {
            var icon = Ui.Icon("Icon" + i, MainAtlas.Name, sprite, IconSize).At(0f, 0f);
            icon.go.AddComponent<CanvasGroup>();
            icon.go.SetActive(false);
            root.Child(icon);
            goods.objs.Add(icon.go.GetComponent<Image>()!);
        }
        return root.go;
    }
}
