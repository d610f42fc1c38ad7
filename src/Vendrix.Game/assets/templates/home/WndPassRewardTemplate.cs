/*
 * Builds the reward dialog around a looping strip of chapter tiles that is moved by code. Item
 * makes the tile and binds its two labels; Build puts that tile in the strip, adds the reward row
 * and the collect buttons, and composes the panel. During binding, FixedStrip turns the strip into
 * a ScrollRect that cannot be dragged, and a LoopListView then takes that ScrollRect and the tile
 * as its template. The view receives one tile and one reward cell, each together with the
 * container it sits in.
 */
using Vendrix.Assets.Art;
using Vendrix.Assets.Templates.Common;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Home;
using Vendrix.UI.Clicks;
using Vendrix.UI.Dialogs;

namespace Vendrix.Assets.Templates.Home;

/// <summary>
/// The level-clear reward dialog: the title and stage line, a strip of three chapter tiles with the shown one in
/// the middle, the shown chapter's reward cells, its tip and the two collect buttons.
/// </summary>
public static class WndPassRewardTemplate
{
    public const string Name = "WndPassReward";
    public const float ItemSize = 240f;
    public const float ItemSpacing = 40f;

    /// <summary>
    /// Room for three tiles and the two gaps between them: 240 * 3 + 40 * 2 = 800.
    /// </summary>
    const float ListWidth = ItemSize * 3f + ItemSpacing * 2f;

    [Template("Prefab/UI/" + Name)]
    public static GameObject Build()
    {
        // The mask cuts off tiles that lie outside the strip while the content moves beneath it.
        var viewport = Ui.Node("Viewport").Stretch().Add<RectMask2D>()
            .Child(Ui.Node("Content").Anchor(0f, 0.5f).Pivot(0f, 0.5f).Size(ListWidth, ItemSize).Child(Item()));
        var list = Ui.Node("List").Anchor(0.5f, 1f).At(0f, -300f).Size(ListWidth, ItemSize).Child(viewport);
        // The middle slot, behind the shown chapter's tile.
        var marker = Ui.Panel("Current", new PanelStyle(StyleAtlas.Button, Palette.ButtonBlue)).Anchor(0.5f, 1f).At(0f, -288f)
            .Size(ItemSize + 24f, ItemSize + 24f).Raycast(false);
        var rewards = Ui.Node("Rewards").Anchor(0.5f, 1f).At(0f, -690f).Size(880f, RewardCellTemplate.Height + 40f)
            .Add<HorizontalLayoutGroup>(h =>
            {
                h.spacing = 36f;
                h.childAlignment = TextAnchor.MiddleCenter;
                // The layout only places the cells and leaves their sizes alone; with expansion
                // off too, a few rewards stay together in the middle instead of spreading over the
                // row.
                h.childControlWidth = h.childControlHeight = false;
                h.childForceExpandWidth = h.childForceExpandHeight = false;
            })
            .Child(RewardCellTemplate.Node("Cell"));
        // Both collect buttons hang under one node, so the view can show or hide the pair through
        // goRecv.
        var recv = Ui.Node("Recv").Anchor(0.5f, 0f).At(0f, 130f).Size(880f, 150f)
            .Child(Ui.Button("BtnAdRecv", Styles.ButtonAd).At(-220f, 0f))
            .Child(Ui.Button("BtnRecv", Styles.ButtonYes).At(220f, 0f));
        // Children draw in the order they are added: the marker comes before the list so that it
        // stays behind the tiles.
        var panel = Ui.Panel("Panel", Styles.Dialog).Size(960f, 1400f)
            .Child(Ui.Panel("Rim", Styles.DialogRim).Stretch().Raycast(false))
            .Child(Ui.Label("Title", Styles.TitleText).Anchor(0.5f, 1f).At(0f, -90f).Size(700f, 100f))
            .Child(Ui.Button("BtnClose", Styles.ButtonClose).Anchor(1f, 1f).At(-80f, -80f))
            .Child(Ui.Label("Desc", Styles.BodyText).Anchor(0.5f, 1f).At(0f, -190f).Size(800f, 70f))
            .Child(marker)
            .Child(list)
            .Child(Ui.Label("RewardTitle", Styles.BodyText with { Color = Palette.TextGold }).Anchor(0.5f, 1f).At(0f, -600f).Size(800f, 70f))
            .Child(rewards)
            .Child(Ui.Label("Tip", Styles.BodyText).Anchor(0.5f, 0f).At(0f, 300f).Size(860f, 80f))
            .Child(recv);
        return Ui.Root(Name)
            .Child(Ui.Panel("Bg", Styles.Scrim).Stretch().Add<MaskWndClick>())
            .Child(panel)
            .With<WndPassRewardMono>((view, n) =>
            {
                view.isScaleOpen = true;
                // The dialog moves the strip itself; it is not dragged.
                var scroll = FixedStrip(n);
                // Added after FixedStrip because the list needs the ScrollRect made there.
                var loop = n.FindObject("Panel/List").AddComponent<LoopListView>();
                loop.scrollRect = scroll;
                loop.isVertical = false;
                // The same constant sizes the strip, so three tiles and their gaps fill it
                // exactly.
                loop.itemSpacing = ItemSpacing;
                // The placed tile serves as the list's template, and its component is also given
                // to the view as wndItemMono.
                loop.itemTemplates.Add(n.FindObject("Panel/List/Viewport/Content/Level"));
                view.scrollView = loop;
                view.rectContent = n.Find<RectTransform>("Panel/List/Viewport/Content");
                view.wndItemMono = n.Find<WndItemLevelMono>("Panel/List/Viewport/Content/Level");
                view.btnClose = n.Find<Button>("Panel/BtnClose");
                view.txtTitle = n.Find<Text>("Panel/Title");
                view.txtDesc = n.Find<Text>("Panel/Desc");
                view.txtReward = n.Find<Text>("Panel/RewardTitle");
                view.tranRewardGird = n.Find<RectTransform>("Panel/Rewards");
                // A single cell is placed in the row; the view gets it along with its parent,
                // tranRewardGird.
                view.rewardMono = n.Find<WndItemRewardMono>("Panel/Rewards/Cell");
                view.txtRecvTip = n.Find<Text>("Panel/Tip");
                view.goRecv = n.FindObject("Panel/Recv");
                view.btnRecv = n.Find<Button>("Panel/Recv/BtnRecv");
                view.txtRecv = n.Find<Text>("Panel/Recv/BtnRecv/Txt");
                view.btnAdRecv = n.Find<Button>("Panel/Recv/BtnAdRecv");
                view.txtAdRecv = n.Find<Text>("Panel/Recv/BtnAdRecv/Txt");
            })
            .Hidden();
    }

    static ScrollRect FixedStrip(UiNode n)
    {
        // The parts are found by path from the window root, so the tree must already be complete
        // when this runs.
        var scroll = Vendrix.Assets.Templates.Cards.ArmyPanelTemplates.AddScroll(n, "Panel/List", "Panel/List/Viewport", "Panel/List/Viewport/Content", true);
        // With both axes off a drag moves nothing; the ScrollRect remains for the loop list to
        // work with.
        scroll.horizontal = false;
        scroll.vertical = false;
        // The content may stand outside the viewport's bounds. A tile at the content's left edge
        // needs an offset of 280, one tile and one gap, to reach the middle slot, which leaves the
        // left slot empty.
        scroll.movementType = ScrollRect.MovementType.Unrestricted;
        return scroll;
    }

    // A chapter tile: its number large, its caption below.
    static UiNode Item() =>
        Ui.Panel("Level", new PanelStyle(StyleAtlas.Button, Palette.PanelRaised)).Size(ItemSize, ItemSize).Raycast(false)
            .Child(Ui.Label("Num", Styles.TitleText with { Size = 96 }).Anchor(0.5f, 1f).At(0f, -20f).Size(ItemSize - 20f, 130f))
            .Child(Ui.Label("Name", Styles.CaptionText).Anchor(0.5f, 0f).At(0f, 25f).Size(ItemSize - 20f, 60f))
            .Add<LoopListViewItem>()
            .With<WndItemLevelMono>((item, n) =>
            {
                // Paths are relative to the tile, so they hold wherever the tile hangs.
                item.txtLevel = n.Find<Text>("Num");
                item.txtName = n.Find<Text>("Name");
            });
}
