using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Assets.Templates.Common;

namespace Vendrix.Assets.Templates.Dev;

/// <summary>The develop showcase's price tags: a cheap and a dear one, red while the balance is short.</summary>
public static class DevPriceTagsTemplate
{
    [Template("Prefab/UI/DevPriceTags")]
    public static GameObject Build() =>
        Ui.Panel("DevPriceTags", Styles.Dialog).At(0f, -560f).Size(900f, 260f)
          .Child(Ui.Label("Title", Styles.CaptionText, "DiamondCostConfig 5 / 1").Anchor(0.5f, 1f).At(0f, -16f).Size(860f, 60f))
          .Child(PriceTagTemplate.Node("Cheap", 5).At(-200f, -30f))
          .Child(PriceTagTemplate.Node("Dear", 1).At(200f, -30f));
}
