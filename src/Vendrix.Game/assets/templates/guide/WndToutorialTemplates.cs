using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.UI.Guide;

namespace Vendrix.Assets.Templates.Guide;

/// <summary>
/// The menu tutorial overlay, placed hidden in the menu over the pages: nothing of its own takes a press, so only
/// the copies it makes do. Its hand is a gold arrow (pointing up; the overlay turns it over to point down), its step
/// panel stays hidden. The glows are gold rims just inside the copy they are put on.
/// </summary>
public static class WndToutorialTemplates
{
    public const string Name = "WndToutorial";
    const float HandSize = 120f;
    // Inside the copy's rect: the pager's outer tabs touch the screen's edges.
    const float GlowInset = 4f;

    [Template("Prefab/UI/" + Name)]
    public static GameObject Build() =>
        Ui.Root(Name)
          .Child(Ui.Panel("Step", Styles.Dialog).Anchor(0.5f, 0.8f).Size(900f, 200f).Raycast(false)
              .Child(Ui.Label("Txt", Styles.BodyText, "", TextAnchor.MiddleCenter).Stretch(30f)))
          .Child(Ui.Icon("Hand", MainAtlas.Name, "ArrowUp_Green", HandSize).Hidden())
          .With<WndToutorialMono>((view, n) =>
          {
              view.rectPoint = n.Find<RectTransform>("Hand");
              view.rectStep = n.Find<RectTransform>("Step");
              view.txtStep = n.Find<Text>("Step/Txt");
          })
          .Hidden().go;

    [Template(WndToutorial.GlowFolder + "Shop_1_glow")]
    public static GameObject ShopTabGlow() => Glow("Shop_1_glow");

    [Template(WndToutorial.GlowFolder + "Shop_Btn_5_Glow")]
    public static GameObject FreeChestGlow() => Glow("Shop_Btn_5_Glow");

    static GameObject Glow(string name) =>
        Ui.Panel(name, new PanelStyle(StyleAtlas.PanelRim, Palette.Gold)).Stretch(GlowInset).Raycast(false).go;
}
