/*
 * Builds the encounter window as one hidden object tree: the nodes come first, then a With
 * callback finds them by path and stores them in WndPopMonsterMono. Each path repeats the node
 * names given above it, so renaming or moving a node means changing its path as well. MonsterBac
 * and BossBac are two rims over the same rectangle, and only BossBac starts hidden.
 */
using Vendrix.Assets.Art;
using Vendrix.Assets.Templates.Common;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Map;
using Vendrix.UI.Dialogs;

namespace Vendrix.Assets.Templates.Map;

/// <summary>The encounter window: a dimmed screen, the panel with its title, the enemy's card spot, the rewards and Fight.</summary>
public static class WndPopMonsterTemplate
{
    [Template("Prefab/UI/" + WndPopMonster.Name)]
    public static GameObject Build() =>
        Ui.Root(WndPopMonster.Name)
          .Child(Ui.Panel("Bg", Styles.Scrim).Stretch())
          .Child(Ui.Panel("Panel", Styles.Dialog).Size(960f, 1300f)
              .Child(Ui.Panel("MonsterBac", Styles.DialogRim).Stretch().Raycast(false))
              .Child(Ui.Panel("BossBac", Styles.DialogRim.With(Palette.TextGold)).Stretch().Raycast(false).Hidden())
              .Child(Ui.Label("Title", Styles.TitleText).Anchor(0.5f, 1f).At(0f, -80f).Size(880f, 110f))
              // The card widget sits on the root's centre, under the title.
              .Child(Ui.Node("ModelRoot").Anchor(0.5f, 1f).Pivot(0.5f, 0.5f).At(0f, -430f).Size(400f, 480f))
              .Child(Ui.Node("Grid").Anchor(0.5f, 0f).At(0f, 250f).Size(880f, 320f)
                  .Add<HorizontalLayoutGroup>(h =>
                  {
                      h.spacing = 36f;
                      h.childAlignment = TextAnchor.UpperCenter;
                      // With child control and expansion both off, the layout only places the
                      // cells and leaves each one at its own size.
                      h.childControlWidth = false;
                      h.childControlHeight = false;
                      h.childForceExpandWidth = false;
                      h.childForceExpandHeight = false;
                  })
                  .Child(RewardCellTemplate.Node("Cell")))
              .Child(Ui.Button("FightBtn", Styles.ButtonYes).Anchor(0.5f, 0f).At(0f, 110f)))
          .With<WndPopMonsterMono>((view, n) =>
          {
              view.isScaleOpen = true;
              view.BossBac = n.FindObject("Panel/BossBac");
              view.MonsterBac = n.FindObject("Panel/MonsterBac");
              view.TitleTxt = n.Find<Text>("Panel/Title");
              // The centre lies 430 below the panel's top edge and the node is 480 high, so it
              // covers 190 to 670 below that edge.
              view.ModelRoot = n.Find<RectTransform>("Panel/ModelRoot");
              view.Grid = n.Find<RectTransform>("Panel/Grid");
              // The cell bound here already sits under Grid, so while it is active it takes a slot
              // in the row.
              view.RewardPref = n.Find<WndItemRewardMono>("Panel/Grid/Cell");
              view.FightBtn = n.Find<Button>("Panel/FightBtn");
          })
          .Hidden();
}
