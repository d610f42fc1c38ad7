using Vendrix.Assets.Art;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.UI.Clicks;

namespace Vendrix.Assets.Templates.Common;

/// <summary>A diamond price tag for buttons and shelves: the diamond icon and the price, bound to a cost-table row.</summary>
public static class PriceTagTemplate
{
    public static UiNode Node(string name, int costId) =>
        Ui.Panel(name, Styles.PriceTag).Size(320f, 110f)
          .Child(Ui.Icon("Icon", MainAtlas.Name, "Icon_Diamond", 86f).Anchor(0f, 0.5f).At(18f, 0f))
          .Child(Ui.Label("Cost", Styles.PriceText).Anchor(0f, 0.5f).At(120f, 0f).Size(180f, 90f))
          .With<DiamondCostMono>((tag, n) =>
          {
              tag.Id = costId;
              tag.ImgCost = n.Find<Image>("Icon");
              tag.TxtCost = n.Find<Text>("Cost");
          });
}
