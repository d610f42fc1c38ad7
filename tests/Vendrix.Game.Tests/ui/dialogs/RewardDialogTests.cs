/*
 * Shows the reward dialog for timed tasks, extra rewards and previews, and checks its cells,
 * labels, buttons and the multiplier handed to the callback. The constructor loads four reward
 * rows, then binds the shared controller to a placed view. Tests name the rewards by id, joined
 * with "|" for a list. The dialog keeps its cells between shows and hides those it does not need,
 * so the tests look at the active ones through Shown.
 */
using Vendrix.Data.Tables;
using Vendrix.UI.Common;
using Vendrix.UI.Dialogs;

namespace Vendrix.Game.Tests.UI.Dialogs;

public class RewardDialogTests : DialogFixture
{
    readonly WndRewardInfo _dialog;
    readonly WndRewardInfoMono _view;
    readonly List<float> _received = new();

    public RewardDialogTests()
    {
        // Row 2 holds a single piece, and row 3 carries its count after the underscore, so 1_3
        // means three. Rows 3 and 4 have no Name or Icon of their own.
        Load(RefRewardList.Instance, """
            [{"ID":1,"RewardType":1,"RewardParam":"7","Name":2013,"Icon":"Main_Atlas|Icon_Gold"},
             {"ID":2,"RewardType":2,"RewardParam":"1","Name":1054,"Icon":"Main_Atlas|Icon_Diamond"},
             {"ID":3,"RewardType":9,"RewardParam":"1_3"},
             {"ID":4,"RewardType":3,"RewardParam":"5"}]
            """);
        _view = Place("Prefab/UI/WndRewardInfo").GetComponent<WndRewardInfoMono>()!;
        _dialog = WndRewardInfo.Instance;
        _dialog.OnInit(_view);
    }

    /// <summary>
    /// Filters anew on each access, so it reflects the latest show.
    /// </summary>
    List<WndItemRewardMono> Shown => _dialog.lstReward.Where(c => c.gameObject.activeSelf).ToList();

    [Fact]
    public void Three_rewards_at_twice_show_doubled_counts_except_single_ones()
    {
        _dialog.ShowTimerTaskReward("1|2|3", 2f, m => _received.Add(m));
        // The factor 2 turns 7 into 14 and 3 into 6, while the single diamond stays at x1.
        Assert.Equal(new[] { "x14", "x1", "x6" }, Shown.Select(c => c.txtNum!.text));
        Assert.Equal("Task reward", _view.txtTitle!.text);
        Assert.True(_view.goBtn!.activeSelf);
        Assert.False(_view.goSpace!.activeSelf);
        Assert.True(_view.btnRecv!.gameObject.activeSelf);
        Assert.Equal(("Watch", "Receive"), (_view.txtAdRecv!.text, _view.txtRecv!.text));
    }

    [Fact]
    public void Cells_left_from_a_longer_list_are_hidden()
    {
        _dialog.ShowTimerTaskReward("1|2|3", 1f, null);
        _dialog.ShowTimerTaskReward("4", 1f, null);
        // The list still has the three cells of the first show. The second show reuses one and
        // hides the other two.
        Assert.Equal(3, _dialog.lstReward.Count);
        Assert.Single(Shown);
        Assert.Equal("x5", Shown[0].txtNum!.text);
    }

    [Fact]
    public void Receive_and_watch_ad_give_multipliers_one_and_two_and_close_gives_none()
    {
        _dialog.ShowTimerTaskReward("1", 1f, m => _received.Add(m));
        Engine.StepSeconds(0.6f);
        Click(_view.btnRecv!.transform);
        _dialog.ShowTimerTaskReward("1", 1f, m => _received.Add(m));
        Engine.StepSeconds(0.6f);
        Click(_view.btnAdRecv!.transform);
        _dialog.ShowTimerTaskReward("1", 1f, m => _received.Add(m));
        Engine.StepSeconds(0.6f);
        Click(_view.btnClose!.transform);
        // The 2 comes from the ad button itself, since all three shows passed 1f. Close adds no
        // entry.
        Assert.Equal(new[] { 1f, 2f }, _received);
        Assert.False(_dialog.IsShow);
    }

    [Fact]
    public void The_extra_reward_keeps_only_the_watch_ad_button()
    {
        _dialog.ShowExtraReward("2", 1f, null);
        Assert.False(_view.btnRecv!.gameObject.activeSelf);
        // The ad button is labelled "Receive" here, where the timed task labels it "Watch".
        Assert.Equal(("Extra reward", "Receive"), (_view.txtTitle!.text, _view.txtAdRecv!.text));
    }

    [Fact]
    public void The_preview_takes_its_title_from_the_reward_and_hides_the_buttons()
    {
        _dialog.Show(3, 7001);
        Assert.Equal("Knight", _view.txtTitle!.text);
        // The reward's name has gone to the title, so the cell's own name is left empty and does
        // not repeat it.
        Assert.Equal("", _view.wndItemReward!.txtName!.text);
        Assert.Equal("Hint text", _view.txtTip!.text);
        Assert.False(_view.goBtn!.activeSelf);
        Assert.True(_view.goSpace!.activeSelf);
    }

    [Fact]
    public void An_unknown_reward_id_hides_its_cell()
    {
        // Id 99 has no row. Its cell is hidden, and reward 1 is still shown.
        _dialog.ShowTimerTaskReward("1|99", 1f, null);
        Assert.Single(Shown);
    }
}
