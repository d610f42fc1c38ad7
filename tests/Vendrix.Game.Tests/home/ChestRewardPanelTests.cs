/*
 * Drives the chest reward panel built from its template: a test opens it with a reward, presses or
 * lets engine time pass, then reads the counter, the reward cell and the number of close calls.
 * Open hands the panel a callback that raises closed, so that field counts how often the panel
 * reported its end. Press sends one click and steps one frame; the waits between presses decide
 * whether a press hurries the count, is ignored or closes the panel.
 */
using Vendrix.Battle;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Game.Tests.UI;
using Vendrix.Home;
using Vendrix.UI.Counters;

namespace Vendrix.Game.Tests.Home;

/// <summary>The reward reveal from its template, pressed as a player would.</summary>
public class ChestRewardPanelTests : DialogFixture
{
    readonly ChestRewardPanel panel;
    int closed;

    public ChestRewardPanelTests()
    {
        panel = Place(GameControl.ChestRewardPanelTemplate).GetComponent<ChestRewardPanel>()!;
    }

    /// <summary>
    /// Single fails the test unless the panel holds exactly one gold counter, and true lets the
    /// search reach inactive objects as well.
    /// </summary>
    SliderGold Gold => panel.GetComponentsInChildren<SliderGold>(true).Single();

    void Press()
    {
        Input.ClickButton();
        Engine.Step();
    }

    void Open(RewardType type, long amount, RewardData? row = null, ChestRewardPanel.Held? before = null) =>
        panel.Open((int)type, 0, amount, () => closed++, new Vector3(0f, -465f, 0f), false, row, before);

    [Fact]
    public void A_press_while_counting_hurries_the_count_a_press_just_after_it_is_ignored_and_the_next_closes()
    {
        // Gold is 100 without the reward, so the count must run from 100 to 140. At 0.4 s it has
        // barely begun, which leaves the first press something to hurry.
        PlayerData.Instance.Gold = 100;
        Open(RewardType.Gold, 40);
        Assert.Contains("choujianghuode", Sounds);
        Engine.StepSeconds(0.4f);
        Assert.InRange(Gold.curValue, 100, 110);

        Press();
        Engine.StepSeconds(0.06f);
        Assert.Equal(140, Gold.curValue);
        Assert.True(panel.sliderOver);

        // This press comes just after the count ended and must be swallowed, so that a double
        // press meant to hurry does not also close; after a further 0.12 s a press counts again.
        Press();
        Assert.True(panel.gameObject.activeSelf);
        Engine.StepSeconds(0.12f);
        Assert.Equal(0, closed);

        Press();
        Assert.False(panel.gameObject.activeSelf);
        // A press after closing must not run the callback a second time.
        Press();
        Assert.Equal(1, closed);
    }

    [Fact]
    public void Without_a_press_the_count_runs_its_course_from_the_amount_held_before_an_already_paid_reward()
    {
        // Gold already includes the 40, so Held(100, 0) supplies the starting point; the end is
        // still 140, not 180.
        PlayerData.Instance.Gold = 140;
        Open(RewardType.Gold, 40, before: new ChestRewardPanel.Held(100, 0));
        Engine.StepSeconds(0.4f);
        Assert.InRange(Gold.curValue, 100, 110);

        Engine.StepSeconds(1.5f);

        Assert.Equal(140, Gold.curValue);
        Assert.Equal("+40", panel.TxtAddNum!.text);
    }

    public static TheoryData<RewardType, string, string> CellRewards => new()
    {
        { RewardType.Key_1, "1", "+1" },
        { RewardType.Key_2, "2", "+2" },
        { RewardType.Energy, "5", "+5" },
    };

    [Theory, MemberData(nameof(CellRewards))]
    public void A_reward_that_is_no_currency_and_no_card_shows_its_reward_cell_without_a_counter_and_closes_after_a_moment(RewardType type, string param, string shown)
    {
        var row = new RewardData { ID = 7, RewardType = (int)type, RewardParam = param };
        Open(type, int.Parse(param), row);

        Assert.True(panel.Cell!.gameObject.activeSelf);
        Assert.Equal(shown, panel.TxtAddNum!.text);
        Assert.False(panel.ImgQuality!.gameObject.activeSelf);
        Assert.False(panel.MonsterRoot!.activeSelf || panel.SkillRoot!.activeSelf);
        Assert.DoesNotContain(panel.GetComponentsInChildren<SliderCounter>(true), s => s.gameObject.activeSelf);
        // Showing a key or energy must not leave an entry with id 0 among the owned cards.
        Assert.DoesNotContain(Vendrix.Data.Cards.CardData.Instance.Data, c => c.Id == 0);

        // With no count to hurry, the very first press is ignored until 0.12 s have passed.
        Press();
        Assert.Equal(0, closed);
        Engine.StepSeconds(0.12f);
        Press();
        Assert.Equal(1, closed);
    }
}
