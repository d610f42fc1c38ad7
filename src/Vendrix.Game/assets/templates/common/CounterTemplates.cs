/*
 * Builds the counters and wires each to its own component. The card counter has a tree of its own,
 * a level label beside a progress bar, while gold and diamond share the generic Currency builder
 * and differ only in component type, node name and icon. The builders return a node where a
 * GameObject is declared, relying on the conversion that UiNode provides.
 */
using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.UI.Counters;

namespace Vendrix.Assets.Templates.Common;

/// <summary>The reward panels' counters: a card's fragment bar, and the gold and diamond amounts.</summary>
public static class CounterTemplates
{
    /// <summary>
    /// The upgrade badge starts hidden and is handed over as CanUpgrade, so that it can be switched
    /// on later.
    /// </summary>
    [Template("Prefab/UI/SliderCard")]
    public static GameObject Card() =>
        Ui.Node("SliderCard").Size(760f, 130f)
          .Child(Ui.Label("Lv", Styles.NameText.With(TextAnchor.MiddleLeft)).Anchor(0f, 0.5f).Size(150f, 80f))
          .Child(Ui.Node("SliderRoot").Anchor(0f, 0.5f).At(160f, 0f).Size(600f, 70f)
              .Child(Ui.Bar("Bar", 600f, 64f, MainAtlas.Name, "Progress_FillBlue").Stretch())
              .Child(Ui.Icon("Arrow", MainAtlas.Name, "ArrowUp_Blue", 72f).Anchor(0f, 0.5f).At(-24f, 0f))
              .Child(Ui.Label("Fragment", Styles.NameText).Stretch())
              .Child(Ui.Panel("CanUpgrade", new PanelStyle(StyleAtlas.Pill, Palette.ButtonYes)).Anchor(1f, 1f).At(16f, 30f).Size(110f, 52f).Hidden()
                  .Child(Ui.Label("Up", Styles.CaptionText.With(Palette.TextOnButton), "UP").Stretch())))
          .With<SliderCard>((card, n) =>
          {
              card.SliderRoot = n.FindObject("SliderRoot");
              card.sliderFragment = n.Find<Slider>("SliderRoot/Bar");
              card.imgArrow = n.Find<Image>("SliderRoot/Arrow");
              card.txtFragment = n.Find<Text>("SliderRoot/Fragment");
              card.CanUpgrade = n.FindObject("SliderRoot/CanUpgrade");
              card.Lv = n.Find<Text>("Lv");
              // FillArea and Fill are not named in the tree above: Ui.Bar creates them. The shine
              // goes on the fill alone, so it does not run over the empty part of the bar.
              var fill = n.FindObject("SliderRoot/Bar/FillArea/Fill");
              card.fxShiny = fill.AddComponent<UIShiny>();
          });

    [Template("Prefab/UI/SliderGold")]
    public static GameObject Gold() => Currency<SliderGold>("SliderGold", "Icon_Gold");

    [Template("Prefab/UI/SliderDiamond")]
    public static GameObject Diamond() => Currency<SliderDiamond>("SliderDiamond", "Icon_Diamond");

    /// <summary>
    /// The constraint lets one callback fill the fields for both currencies.
    /// </summary>
    static GameObject Currency<T>(string name, string icon) where T : SliderCurrency, new() =>
        Ui.Panel(name, new PanelStyle(StyleAtlas.Pill, Palette.Well)).Size(620f, 150f)
          .Child(Ui.Icon("Icon", MainAtlas.Name, icon, 110f).Anchor(0f, 0.5f).At(24f, 0f))
          .Child(Ui.Label("Yours", Styles.CaptionText.With(TextAnchor.LowerLeft)).Anchor(0f, 1f).At(160f, -8f).Size(420f, 50f))
          .Child(Ui.Label("Amount", Styles.TitleText.With(Palette.TextMain).With(TextAnchor.MiddleLeft)).Anchor(0f, 0f).At(160f, 6f).Size(440f, 90f))
          .With<T>((counter, n) =>
          {
              // Here the root field is the whole panel, not a child as in the card counter. The
              // icon fills the imgArrow field and also carries the shine, and the amount goes into
              // txtFragment.
              counter.SliderRoot = n.go;
              counter.imgArrow = n.Find<Image>("Icon");
              counter.fxShiny = n.FindObject("Icon").AddComponent<UIShiny>();
              counter.txtYours = n.Find<Text>("Yours");
              counter.txtFragment = n.Find<Text>("Amount");
          });
}
