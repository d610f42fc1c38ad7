using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.UI.Dialogs;

namespace Vendrix.Assets.Templates.Common;

/// <summary>The reward cell: a quality frame with the icon and count, the name below, extras hidden until used.</summary>
public static class RewardCellTemplate
{
    public const float Width = 240f;
    public const float Height = 300f;

    [Template("Prefab/UI/WndItemReward")]
    public static GameObject Build() => Node("WndItemReward");

    /// <summary>The cell's tree; <paramref name="nameStyle"/> for a cell drawn smaller than its size (its name stays readable).</summary>
    public static UiNode Node(string name, TextStyle? nameStyle = null) =>
        Ui.Node(name).Size(Width, Height)
          // The frame's pivot is its centre: the cell puts the icon back at the frame's local zero.
          .Child(Ui.Panel("Quality", Styles.Frame).Anchor(0.5f, 1f).Pivot(0.5f, 0.5f).At(0f, -Width * 0.5f).Size(Width, Width)
              .Child(Ui.Icon("Icon", MainAtlas.Name, "Icon_Gold", 150f))
              .Child(Ui.Icon("Type", "Equip_Atlas", "Type_Weapon", 64f).Anchor(0f, 1f).At(10f, -10f))
              .Child(Ui.Label("Lv", Styles.LevelText).Anchor(0f, 1f).At(16f, -12f).Size(120f, 44f))
              .Child(Ui.Label("Num", Styles.CountText).Anchor(1f, 0f).At(-14f, 8f).Size(200f, 56f))
              .Child(Ui.Icon("Recved", MainAtlas.Name, "ArrowUp_Green", 80f).Hidden()))
          .Child(Ui.Label("Name", nameStyle ?? Styles.NameText).Anchor(0.5f, 0f).At(0f, 0f).Size(Width + 40f, 56f))
          .Child(Ui.Label("Desc", Styles.CaptionText).Anchor(0.5f, 0f).At(0f, -60f).Size(Width + 80f, 90f))
          .Child(Ui.Label("ExtInfo", Styles.CaptionText.With(Palette.TextGold)).Anchor(0.5f, 1f).At(0f, 44f).Size(Width + 40f, 44f).Hidden())
          .With<WndItemRewardMono>((cell, n) =>
          {
              cell.imgQuality = n.Find<Image>("Quality");
              cell.imgIcon = n.Find<Image>("Quality/Icon");
              cell.imgType = n.Find<Image>("Quality/Type");
              cell.txtLv = n.Find<Text>("Quality/Lv");
              cell.txtNum = n.Find<Text>("Quality/Num");
              cell.goRecved = n.FindObject("Quality/Recved");
              cell.txtName = n.Find<Text>("Name");
              cell.txtDesc = n.Find<Text>("Desc");
              cell.TxtExtInfo = n.Find<Text>("ExtInfo");
          });
}
