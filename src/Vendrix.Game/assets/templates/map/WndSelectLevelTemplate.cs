/*
 * Builds the hidden chapter select window around a single card, which serves as the item template
 * of a looping vertical list. Build lays out the list and its clipped viewport and calls Card for
 * the template, then attaches the scroll and the loop list and binds the window's view. Card binds
 * its own view, so the window looks up only the card's root, never its inner parts. ViewHeight and
 * CardHeight set both the sizes and the list's end padding, which keeps the two in step.
 */
using Vendrix.Assets.Art;
using Vendrix.Assets.Templates.Cards;
using Vendrix.Assets.Templates.Common;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Map;
using Vendrix.UI.Dialogs;

namespace Vendrix.Assets.Templates.Map;

/// <summary>
/// The chapter select window: a vertical list of large chapter cards (colour, picture, name, state, rewards,
/// energy cost, Enter) over a dimmed screen, and the close button below it.
/// </summary>
public static class WndSelectLevelTemplate
{
    const float ViewHeight = 1500f;
    const float CardWidth = 900f;
    const float CardHeight = 1040f;

    [Template("Prefab/UI/" + WndSelectLevel.Name)]
    public static GameObject Build()
    {
        // RectMask2D cuts off cards that run past the viewport. Content is anchored and pivoted at
        // the top, so it grows downwards from a height of 0 and its first card stays at the upper
        // end.
        var viewport = Ui.Node("Viewport").Stretch().Add<RectMask2D>()
            .Child(Ui.Node("Content").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(CardWidth + 100f, 0f).Child(Card()));
        var list = Ui.Node("List").Anchor(0.5f, 1f).Pivot(0.5f, 1f).At(0f, -80f).Size(1080f, ViewHeight).Child(viewport);
        var root = Ui.Root(WndSelectLevel.Name)
            .Child(Ui.Panel("Bg", Styles.Scrim).Stretch().Raycast(true))
            .Child(list)
            .Child(Ui.Button("BtnClose", Styles.ButtonNo).Anchor(0.5f, 0f).At(0f, 130f));
        return root.With<WndSelectLevelMono>((view, n) =>
        {
            // The scroll has to exist before the loop list is set up, since the list and the view
            // are both given this same object.
            var scroll = ArmyPanelTemplates.AddScroll(n, "List", "List/Viewport", "List/Viewport/Content", false);
            var loop = n.FindObject("List").AddComponent<LoopListView>();
            loop.scrollRect = scroll;
            loop.isVertical = true;
            loop.itemSpacing = 40f;
            // Room above the first card and below the last, so each can be brought to the middle.
            loop.paddingStart = loop.paddingEnd = (ViewHeight - CardHeight) * 0.5f;
            // The list's template and the view's wndItemLevel below are the same Chapter object,
            // reached once as an object and once through its component.
            loop.itemTemplates.Add(n.FindObject("List/Viewport/Content/Chapter"));
            view.scrollRect = scroll;
            view.LoopListView = loop;
            view.wndItemLevel = n.Find<WndItemCharpterMono>("List/Viewport/Content/Chapter");
            view.btnClose = n.Find<Button>("BtnClose");
            view.txtClose = n.Find<Text>("BtnClose/Txt");
        }).Hidden();
    }

    static UiNode Card()
    {
        var rewards = Ui.Node("Rewards").Anchor(0.5f, 0f).At(0f, 280f).Size(CardWidth - 60f, RewardCellTemplate.Height)
            .Add<HorizontalLayoutGroup>(h =>
            {
                h.spacing = 30f;
                h.childAlignment = TextAnchor.MiddleCenter;
                // The cells keep the size they were built with; the row only spaces and centres
                // them.
                h.childControlWidth = h.childControlHeight = false;
                h.childForceExpandWidth = h.childForceExpandHeight = false;
            })
            // Side cards shrink to 0.7 of their size: the reward names are set large enough to stay 12 px there.
            .Child(RewardCellTemplate.Node("Reward", Styles.NameText with { Size = 36 }));
        // Siblings draw in the order they are added, so Colour lies at the back, the
        // half-transparent Shade over it and the texts and pictures on top. Shade is inset by 24,
        // which leaves a rim of plain Colour around the card. The energy icon spans x -362 to -298
        // and its cost label starts at -290, 8 to the right.
        var content = Ui.Node("Content").Stretch()
            .Child(Ui.Panel("Colour", Styles.Dialog with { Color = Color.white }).Stretch().Raycast(false))
            .Child(Ui.Panel("Shade", Styles.Well with { Color = new Color(0.05f, 0.06f, 0.1f, 0.55f) }).Stretch(24f).Raycast(false))
            .Child(Ui.Label("txtChapter", Styles.TitleText).Anchor(0.5f, 1f).At(0f, -40f).Size(CardWidth - 80f, 90f))
            .Child(Ui.Icon("imgChapter", MainAtlas.Name, "Chapter_1", 250f).Anchor(0.5f, 1f).At(0f, -140f))
            .Child(Ui.Label("txtState", Styles.BodyText).Anchor(0.5f, 1f).At(0f, -395f).Size(CardWidth - 80f, 60f))
            .Child(rewards)
            .Child(Ui.Icon("Energy", MainAtlas.Name, "Icon_Energy", 64f).Anchor(0.5f, 0f).At(-330f, 90f))
            .Child(Ui.Label("TxtEnergyCost", Styles.PriceText).Anchor(0.5f, 0f).Pivot(0f, 0.5f).At(-290f, 90f).Size(160f, 70f))
            .Child(Ui.Button("btnEnter", Styles.ButtonYes).Anchor(0.5f, 0f).At(150f, 50f));
        // The list item component and the card's view share this outer node of fixed size, while
        // the visible parts sit one level down in Content. Content can therefore be scaled or
        // moved without changing the rectangle the list works with.
        return Ui.Node("Chapter").Size(CardWidth, CardHeight)
            .Child(content)
            .Add<LoopListViewItem>()
            .With<WndItemCharpterMono>((card, n) =>
            {
                card.goContent = n.Find<RectTransform>("Content");
                // This is the Colour panel behind Shade, not an image on the Content node held by
                // goContent.
                card.imgContent = n.Find<Image>("Content/Colour");
                card.imgChapter = n.Find<Image>("Content/imgChapter");
                card.txtChapter = n.Find<Text>("Content/txtChapter");
                card.txtState = n.Find<Text>("Content/txtState");
                card.tranRewards = n.Find<RectTransform>("Content/Rewards");
                card.rewardMono = n.Find<WndItemRewardMono>("Content/Rewards/Reward");
                card.TxtEnergyCost = n.Find<Text>("Content/TxtEnergyCost");
                card.btnEnter = n.Find<Button>("Content/btnEnter");
                card.txtEnter = n.Find<Text>("Content/btnEnter/Txt");
            });
    }
}
