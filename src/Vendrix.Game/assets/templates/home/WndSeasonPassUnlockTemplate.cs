/*
 * Builds the sale dialog and binds its close button, unlock button and price to
 * WndSeasonPassUnlockMono. The title and the description carry fixed text ids through LanguageMono
 * and are not bound, so the view only has the price to fill in. Build makes the unlock button and
 * the two texts first, then the panel that holds them, then the root, and returns the window
 * hidden.
 */
using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Home;
using Vendrix.UI.Clicks;

namespace Vendrix.Assets.Templates.Home;

/// <summary>The paid-track sale, placed hidden in the menu: the pass's name and emblem, what it opens, and the diamond price on the unlock button.</summary>
public static class WndSeasonPassUnlockTemplate
{
    public const string Name = "WndSeasonPassUnlock";
    public const int DescText = 2000800;

    [Template("Prefab/UI/" + Name)]
    public static GameObject Build()
    {
        var unlock = Ui.Button("BtnUnlock", Styles.ButtonYes).Anchor(0.5f, 0f).Pivot(0.5f, 0f).At(0f, 70f).Size(420f, 140f);
        // The button's own caption gives way to the diamond icon and the price added next.
        unlock.go.transform.Find("Txt")!.gameObject.SetActive(false);
        // The price label runs from 170 to 400 on a button 420 wide, so a longer price has little
        // room to grow.
        unlock.Child(Ui.Icon("ImgCost", MainAtlas.Name, "Icon_Diamond", 80f).Anchor(0f, 0.5f).At(80f, 0f))
              .Child(Ui.Label("TxtCost", Styles.PriceText with { Size = 54 }, "").Anchor(0f, 0.5f).Pivot(0f, 0.5f).At(170f, 0f).Size(230f, 100f).Raycast(false));
        var title = Ui.Label("Title", Styles.TitleText, "", TextAnchor.MiddleCenter).Anchor(0.5f, 1f).At(0f, -80f).Size(600f, 100f).Raycast(false);
        // The name's text id is shared with WndSeasonPassMono, so changing it there changes this
        // title as well.
        title.go.AddComponent<LanguageMono>().Key = WndSeasonPassMono.UnlockedNameText;
        var desc = Ui.Label("Desc", Styles.BodyText, "", TextAnchor.MiddleCenter).Anchor(0.5f, 0.5f).At(0f, -60f).Size(740f, 200f).Raycast(false);
        desc.go.AddComponent<LanguageMono>().Key = DescText;
        var panel = Ui.Panel("Panel", Styles.Dialog).Size(860f, 820f)
            .Child(Ui.Panel("Rim", Styles.DialogRim).Stretch().Raycast(false))
            .Child(title)
            .Child(Ui.Button("BtnClose", Styles.ButtonClose).Anchor(1f, 1f).At(-70f, -70f))
            .Child(Ui.Icon("Emblem", SeasonPassArt.Atlas, SeasonPassArt.Pass, 200f).Anchor(0.5f, 1f).At(0f, -170f).Raycast(false))
            .Child(desc)
            .Child(unlock);
        return Ui.Root(Name)
            .Child(Ui.Panel("Bg", Styles.Scrim).Stretch().Add<MaskWndClick>())
            .Child(panel)
            .With<WndSeasonPassUnlockMono>((view, n) =>
            {
                view.isScaleOpen = true;
                view.btnClose = n.FindObject("Panel/BtnClose");
                view.btnUnlock = n.FindObject("Panel/BtnUnlock");
                // The cost icon is bound along with the amount, so the view can set both.
                view.imgUnlockCost = n.Find<Image>("Panel/BtnUnlock/ImgCost");
                view.txtUnlockCost = n.Find<Text>("Panel/BtnUnlock/TxtCost");
            })
            .Hidden();
    }
}
