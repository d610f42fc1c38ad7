/*
 * Builds the lottery reward panel in code, opens it with a gold reward and an added count, and
 * checks its labels, its closing and its callback.
 */
using Vendrix.Assets.Art;
using Vendrix.Assets.Templates.Common;
using Vendrix.Data.Tables;
using Vendrix.Engine.UI;
using Vendrix.UI.Dialogs;

namespace Vendrix.Game.Tests.UI.Dialogs;

public class LotteryRewardTests : DialogFixture
{
    [Fact]
    public void The_panel_shows_one_reward_with_its_added_count_and_calls_back_once_on_OK()
    {
        LoadLanguage((2085, "You got"), (1108, "OK"), (2013, "Gold"));
        // No prefab supplies the references here, so the With callback fills the panel's fields by
        // looking up the child nodes by name. Renaming a node means changing its lookup as well.
        var node = Ui.Panel("Lottery", Styles.Dialog).Size(800f, 700f).Hidden()
            .Child(Ui.Label("Title", Styles.TitleText))
            .Child(RewardCellTemplate.Node("Cell"))
            .Child(Ui.Button("BtnOk", Styles.ButtonYes).At(0f, -250f))
            .With<WndLotteryReward>((panel, n) =>
            {
                panel.TxtTitle = n.Find<Text>("Title");
                panel.wndItem = n.Find<WndItemRewardMono>("Cell");
                panel.BtnOk = n.Find<Button>("BtnOk");
                panel.TxtBtnOk = n.Find<Text>("BtnOk/Txt");
            });
        node.rect.SetParent(Root, false);
        var panel = node.go.GetComponent<WndLotteryReward>()!;
        var calls = 0;
        panel.OnOpen(new RewardData { RewardType = (int)RewardType.Gold, RewardParam = "10" }, 5, () => calls++);
        Engine.Step();
        Assert.True(node.go.activeSelf);
        // The count is the reward's own 10 plus the 5 passed to OnOpen.
        Assert.Equal(("You got", "OK", "x15", "Gold"), (panel.TxtTitle!.text, panel.TxtBtnOk!.text, panel.wndItem!.txtNum!.text, panel.wndItem.txtName!.text));
        Click(panel.BtnOk!.transform);
        Assert.False(node.go.activeSelf);
        // Calls the handler on the hidden panel, where a second press must not run the callback
        // again.
        panel.ClickOk();
        Assert.Equal(1, calls);
    }
}
