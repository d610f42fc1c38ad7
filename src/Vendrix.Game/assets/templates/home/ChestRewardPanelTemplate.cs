using Vendrix.Assets.Art;
using Vendrix.Assets.Templates.Common;
using Vendrix.Battle;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Home;
using Vendrix.UI.Dialogs;

namespace Vendrix.Assets.Templates.Home;

/// <summary>
/// The reward reveal: a dim background and the body callers place (`Root`). The body stands above its origin, the
/// name over the picture (kept clear of the home page's side buttons), the amount and stats under it, the counter at the bottom, so a caller lowering it keeps
/// it on screen.
/// </summary>
public static class ChestRewardPanelTemplate
{
    // The counters are wider than the body; they show smaller inside it.
    const float SliderScale = 0.6f;

    [Template(GameControl.ChestRewardPanelTemplate)]
    public static GameObject Build()
    {
        var sliders = Ui.Node("SliderRoot").Anchor(0.5f, 0f).At(0f, 0f).Size(760f, 150f);
        sliders.rect.localScale = new Engine.Mathematics.Vector3(SliderScale, SliderScale, 1f);
        return Ui.Root("ChestRewardPanel")
          .Child(Ui.Panel("Background", Styles.Scrim).Stretch())
          .Child(Ui.Node("Root").Size(700f, 0f)
              .Child(Ui.Label("Name", Styles.TitleText, "", TextAnchor.MiddleCenter).Anchor(0.5f, 0f).At(0f, 530f).Size(500f, 70f).BestFit(40))
              .Child(Ui.Panel("Quality", Styles.Frame).Anchor(0.5f, 0f).At(0f, 190f).Size(280f, 340f).Raycast(false)
                  .Child(Ui.Panel("Quality2", Styles.Frame).Stretch(10f).Raycast(false))
                  .Child(Ui.Icon("Icon", MainAtlas.Name, "Icon_Gold", 256f))
                  .Child(Ui.Node("MonsterRoot").Stretch().Hidden()
                      .Child(Ui.Icon("Race", MainAtlas.Name, "Icon_Star", 56f).Anchor(0f, 1f).At(8f, -8f))
                      .Child(Ui.Icon("Class", MainAtlas.Name, "Icon_Star", 56f).Anchor(1f, 1f).At(-8f, -8f)))
                  .Child(Ui.Node("SkillRoot").Stretch().Hidden())
                  .Child(Ui.Label("Name2", Styles.NameText, "", TextAnchor.MiddleCenter).Anchor(0.5f, 0f).At(0f, 6f).Size(270f, 44f).BestFit(24)))
              .Child(RewardCellTemplate.Node("Cell").Anchor(0.5f, 0f).At(0f, 210f).Hidden())
              .Child(Ui.Label("AddNum", Styles.TitleText.With(Palette.TextMain), "", TextAnchor.MiddleCenter).Anchor(0.5f, 0f).At(0f, 110f).Size(600f, 70f))
              .Child(Ui.Label("Property", Styles.CaptionText, "", TextAnchor.MiddleCenter).Anchor(0.5f, 0f).At(0f, 62f).Size(600f, 46f))
              .Child(sliders))
          .With<ChestRewardPanel>((panel, n) =>
          {
              panel.Background = n.FindObject("Background");
              panel.Root = n.FindObject("Root");
              panel.TxtName = n.Find<Text>("Root/Name");
              panel.ImgQuality = n.Find<Image>("Root/Quality");
              panel.ImgQuality2 = n.Find<Image>("Root/Quality/Quality2");
              panel.ImgIcon = n.Find<Image>("Root/Quality/Icon");
              panel.MonsterRoot = n.FindObject("Root/Quality/MonsterRoot");
              panel.ImgRace = n.Find<Image>("Root/Quality/MonsterRoot/Race");
              panel.ImgClass = n.Find<Image>("Root/Quality/MonsterRoot/Class");
              panel.SkillRoot = n.FindObject("Root/Quality/SkillRoot");
              panel.TxtName2 = n.Find<Text>("Root/Quality/Name2");
              // The name on the card's foot has one line: a long one shrinks to fit it instead of wrapping out.
              var foot = panel.TxtName2!;
              foot.resizeTextForBestFit = true;
              foot.resizeTextMaxSize = foot.fontSize;
              foot.resizeTextMinSize = Math.Max(16, foot.fontSize / 2);
              foot.horizontalOverflow = HorizontalWrapMode.Overflow;
              panel.Cell = n.Find<WndItemRewardMono>("Root/Cell");
              panel.TxtAddNum = n.Find<Text>("Root/AddNum");
              panel.TxtProperty = n.Find<Text>("Root/Property");
              panel.SliderRoot = n.FindObject("Root/SliderRoot");
          })
          .Hidden().go;
    }
}
