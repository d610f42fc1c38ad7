/*
 * Builds the timed tasks page in three nested levels, each with its own binding. Cell makes a
 * reward cell, Card places one in its reward row and binds the card, and Build places one card in
 * the scrolling column and binds the page. Each level hands its view one sample child and the
 * container around it, so more cards or cells can be added at run time. The column's height
 * follows its cards, and the ScrollRect is attached last, once the tree it looks through is
 * complete.
 */
using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Home;
using Vendrix.UI.Dialogs;

namespace Vendrix.Assets.Templates.Home;

/// <summary>
/// The timed tasks page: a title, a close button and a scrolling column of task cards. A card: name and
/// description, the rewards in small cells, the state line with its bar and countdown, and the start or receive
/// button.
/// </summary>
public static class WndTimerTaskTemplate
{
    public const string Name = "WndTimerTask";
    public const float CardWidth = 980f;
    public const float CardHeight = 400f;
    public const float CellSize = 120f;

    [Template("Prefab/UI/" + Name)]
    public static GameObject Build()
    {
        // The height starts at zero because the ContentSizeFitter sets it from the cards. The
        // pivot at the top makes the column grow downwards.
        var list = Ui.Node("List").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(CardWidth, 0f)
            .Add<VerticalLayoutGroup>(v =>
            {
                v.spacing = 30f;
                v.childAlignment = TextAnchor.UpperCenter;
                // Cards keep the size they were built with; the layout only stacks them.
                v.childControlWidth = v.childControlHeight = false;
                v.childForceExpandWidth = v.childForceExpandHeight = false;
                // The order is left, right, top, bottom. Three cards come to 20 + 3 * 400 + 2 * 30
                // + 40 = 1320 high.
                v.padding = new RectOffset(0, 0, 20, 40);
            })
            .Add<ContentSizeFitter>(f => f.verticalFit = ContentSizeFitter.FitMode.PreferredSize)
            .Child(Card());
        // The lookups below depend on the exact spelling "ViewPort", with its capital P.
        var view = Ui.Node("Scroll").Stretch(0f, 120f, 0f, 300f).Child(Ui.Node("ViewPort").Stretch().Add<RectMask2D>().Child(list));
        return Ui.Root(Name)
            .Child(Ui.Panel("Bg", new PanelStyle(null, Palette.Ink)).Stretch().Raycast(true))
            .Child(Ui.Label("Title", Styles.TitleText, "", TextAnchor.MiddleCenter).Anchor(0.5f, 1f).At(0f, -200f).Size(760f, 100f).Raycast(false))
            .Child(Ui.Button("BtnClose", Styles.ButtonClose).Anchor(1f, 1f).At(-80f, -200f))
            .Child(view)
            .With<WndTimerTaskMono>((page, n) =>
            {
                // Finds the scroll area, viewport and content by path, so it has to run in the
                // binding step, after the nodes exist.
                var scroll = Vendrix.Assets.Templates.Cards.ArmyPanelTemplates.AddScroll(n, "Scroll", "Scroll/ViewPort", "Scroll/ViewPort/List", false);
                // The column stops dead at its ends instead of springing back.
                scroll.movementType = ScrollRect.MovementType.Clamped;
                page.Root = n.go;
                page.tranGrid = n.Find<RectTransform>("Scroll/ViewPort/List");
                // The one card placed in the column; tranGrid above is the parent that further
                // cards belong under.
                page.wndItemTimerTask = n.Find<WndItemTimerTaskMono>("Scroll/ViewPort/List/Task");
                page.btnClose = n.FindObject("BtnClose");
                page.txtTitle = n.Find<Text>("Title");
            })
            .Hidden();
    }

    static UiNode Card()
    {
        // Four cells take 4 * 120 + 3 * 16 = 528 of the 560 width. A fifth would need 664 and run
        // into the button on the right.
        var rewards = Ui.Node("Rewards").Anchor(0f, 0f).Pivot(0f, 0f).At(40f, 40f).Size(560f, CellSize + 10f)
            .Add<HorizontalLayoutGroup>(h =>
            {
                h.spacing = 16f;
                h.childAlignment = TextAnchor.MiddleLeft;
                // Cells keep their own square size and pack to the left, however few there are.
                h.childControlWidth = h.childControlHeight = false;
                h.childForceExpandWidth = h.childForceExpandHeight = false;
            })
            .Child(Cell());
        // The label sits in a node of its own so that the view can hide the whole state line
        // through goState.
        var state = Ui.Node("State").Anchor(1f, 1f).Pivot(1f, 1f).At(-40f, -40f).Size(340f, 60f)
            .Child(Ui.Label("Txt", Styles.NameText with { Color = Palette.TextGold }, "", TextAnchor.MiddleRight).Stretch().Raycast(false));
        // The binding asks this node for a Slider, so Ui.Bar has to supply one.
        var bar = Ui.Bar("Bar", 340f, 36f, MainAtlas.Name, "Progress_FillBlue").Anchor(1f, 0.5f).Pivot(1f, 0.5f).At(-40f, 50f);
        // The card has two columns: the texts on the left run from 40 to 580, and the right column
        // starts at 980 - 40 - 340 = 600. The reward title stands 6 units above the reward row, at
        // 176 against 170. BtnStart and BtnReceive share one place, with BtnReceive on top, so the
        // view should show one at a time.
        return Ui.Panel("Task", new PanelStyle(StyleAtlas.Button, Palette.PanelRaised)).Size(CardWidth, CardHeight).Raycast(false)
            .Child(Ui.Label("Name", Styles.NameText with { Size = 42 }, "", TextAnchor.MiddleLeft).Anchor(0f, 1f).Pivot(0f, 1f).At(40f, -30f).Size(540f, 60f).Raycast(false))
            .Child(Ui.Label("Desc", Styles.CaptionText with { Size = 30 }, "", TextAnchor.UpperLeft).Anchor(0f, 1f).Pivot(0f, 1f).At(40f, -96f).Size(540f, 80f).Raycast(false))
            .Child(Ui.Label("RewardTitle", Styles.CaptionText with { Size = 30 }, "", TextAnchor.MiddleLeft).Anchor(0f, 0f).Pivot(0f, 0f).At(40f, CellSize + 56f).Size(400f, 44f).Raycast(false))
            .Child(rewards)
            .Child(state)
            .Child(bar)
            .Child(Ui.Label("Countdown", Styles.BodyText with { Size = 34 }, "", TextAnchor.MiddleRight).Anchor(1f, 0.5f).Pivot(1f, 0.5f).At(-40f, 0f).Size(340f, 50f).Raycast(false))
            .Child(Ui.Button("BtnStart", Styles.ButtonBlue).Anchor(1f, 0f).Pivot(1f, 0f).At(-40f, 40f).Size(300f, 120f))
            .Child(Ui.Button("BtnReceive", Styles.ButtonYes).Anchor(1f, 0f).Pivot(1f, 0f).At(-40f, 40f).Size(300f, 120f))
            .Add<LayoutElement>(e => { e.preferredWidth = CardWidth; e.preferredHeight = CardHeight; })
            .With<WndItemTimerTaskMono>((item, n) =>
            {
                item.txtName = n.Find<Text>("Name");
                item.txtDesc = n.Find<Text>("Desc");
                item.txtReward = n.Find<Text>("RewardTitle");
                item.transGrid = n.Find<RectTransform>("Rewards");
                item.goState = n.FindObject("State");
                item.txtState = n.Find<Text>("State/Txt");
                // The fill is driven through the Slider's value, not by resizing an image.
                item.slider = n.Find<Slider>("Bar");
                item.txtCountdown = n.Find<Text>("Countdown");
                // Despite the similar names, btnRecvTask is the start button and btnRecvReward is
                // the one that collects the reward.
                item.btnRecvTask = n.FindObject("BtnStart");
                item.txtRecvTask = n.Find<Text>("BtnStart/Txt");
                item.btnRecvReward = n.FindObject("BtnReceive");
                item.txtRecvReward = n.Find<Text>("BtnReceive/Txt");
            });
    }

    // A small reward cell: the frame with the icon and the count (a share "15/60" while a long task runs).
    static UiNode Cell() =>
        Ui.Node("Cell").Size(CellSize, CellSize)
            .Child(Ui.Panel("Quality", Styles.Frame).Stretch()
                .Child(Ui.Icon("Icon", MainAtlas.Name, "Icon_Gold", CellSize * 0.66f).Raycast(false))
                .Child(Ui.Label("Num", Styles.CountText with { Size = 26 }, "", TextAnchor.LowerRight).Anchor(1f, 0f).Pivot(1f, 0f).At(-6f, 4f).Size(CellSize - 8f, 36f).Raycast(false)))
            .With<WndItemRewardMono>((cell, n) =>
            {
                // The icon and the count hang under the frame, so their paths pass through
                // "Quality" and hiding the frame hides them too. The icon is 120 * 0.66 = 79.2
                // units across, and the count is added after it so that the number draws on top.
                cell.imgQuality = n.Find<Image>("Quality");
                cell.imgIcon = n.Find<Image>("Quality/Icon");
                cell.txtNum = n.Find<Text>("Quality/Num");
            });
}
