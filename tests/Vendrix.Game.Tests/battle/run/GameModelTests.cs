/*
 * Checks the state that GameModel holds during a run: the pool that cards are drawn from, the
 * battle counters and the list of cards fallen today. The pool is built from the owned collection
 * and kept until Reset builds a new one. ResetEveryDay empties the list of the day.
 */
using Vendrix.Battle;
using Vendrix.Data.Cards;

namespace Vendrix.Game.Tests.Battle.Run;

public class GameModelTests : RunFixture
{
    static GameModel Model => GameModel.Instance;

    [Fact]
    public void The_pool_holds_each_owned_card_as_often_as_its_quality_weight()
    {
        // The pool goes from card type to quality to a list of ids, where repeats act as the
        // weight: 71 for quality 1, 1 for quality 5. Unit 3 is not owned, so the quality 2 list
        // exists but is empty.
        var pool = Model.RoleCardPool;

        Assert.Equal(new[] { CardType.Monster, CardType.Skill }, pool.Keys);
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, pool[CardType.Monster].Keys);
        Assert.Equal(71, pool[CardType.Monster][1].Count(id => id == 1));
        Assert.Equal(1, pool[CardType.Monster][5].Count(id => id == 2));
        Assert.Equal(71, pool[CardType.Skill][1].Count(id => id == 10001));
        Assert.Empty(pool[CardType.Monster][2]);
    }

    [Fact]
    public void A_reset_puts_back_every_counter_and_rebuilds_the_pool_with_cards_gained_since()
    {
        var first = Model.RoleCardPool;
        CardData.Instance.AddNum(3, 1);
        Model.Fighting = true;
        Model.ExitingBattle = true;
        Model.RandomGameEventFinish = true;
        Model.ReviveCount = 2;
        // EnemyCount goes back to 1, not 0, so 0 is the value that shows the reset.
        Model.EnemyCount = 0;
        Model.KillCount = 9;
        Model.SkillTriggerCount = 4;
        Model.SkillTriggerCounts[10001] = 4;
        Model.MonsterAttackRates.Add(new Valuer(0, 1.2f));
        Model.ClickModelPos = new Vendrix.Engine.Mathematics.Vector3(1, 2, 3);
        Model.AddToCemeteryEveryDay(Card(1));
        // Reset also reaches outside the model and clears the camera position in GameControl.
        GameControl.Instance.OldMapCameraPos = 12f;

        Model.Reset();

        Assert.Equal((false, false, false, 0, 1, 0, 0), (Model.Fighting, Model.ExitingBattle, Model.RandomGameEventFinish,
            Model.ReviveCount, Model.EnemyCount, Model.KillCount, Model.SkillTriggerCount));
        Assert.Empty(Model.SkillTriggerCounts);
        Assert.Empty(Model.MonsterAttackRates);
        Assert.Empty(Model.ToCemeteryEveryDay);
        Assert.Equal(Vendrix.Engine.Mathematics.Vector3.zero, Model.ClickModelPos);
        Assert.Equal(0f, GameControl.Instance.OldMapCameraPos);
        Assert.NotSame(first, Model.RoleCardPool);
        // Unit 3, gained above, is the one owned card of quality 2, whose weight is 27.
        Assert.Equal(27, Model.RoleCardPool[CardType.Monster][2].Count);
    }

    [Fact]
    public void A_card_that_falls_twice_in_a_day_is_listed_once_and_the_next_day_starts_empty()
    {
        var card = Card(1);
        Model.AddToCemeteryEveryDay(card);
        Model.AddToCemeteryEveryDay(card);
        // Another card of the same unit counts separately, so two remain of three calls.
        Model.AddToCemeteryEveryDay(Card(1));
        Assert.Equal(2, Model.ToCemeteryEveryDay.Count);

        Model.ResetEveryDay();
        Assert.Empty(Model.ToCemeteryEveryDay);
    }
}
