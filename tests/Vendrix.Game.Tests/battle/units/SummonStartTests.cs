using Vendrix.Battle;
using Vendrix.Data.DevSwitches;
using Vendrix.Data.Records;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;
using Vendrix.Skills.Runtime;

namespace Vendrix.Game.Tests.Battle.Units;

/// <summary>
/// A unit placed before the fight with the death burst (passive 103, six entries naming row 9): each of its summons
/// starts as the seventh of the row does, with objects of its own, and says what its row makes it say at its start.
/// </summary>
public sealed class SummonStartTests : BattlefieldFixture
{
    const int Burster = 8;
    const int Summoned = 9;

    // The fixture's AI rows, and three that complain when built: a walk without seconds, a condition twice, a bad type.
    const string AiRows = """
        [{"ID":1,"Priority":10,"ConditionConfig":"5"},
         {"ID":2,"Priority":30,"ConditionConfig":"3;5"},
         {"ID":3,"Priority":50,"ConditionConfig":"3;7"},
         {"ID":4,"Priority":40,"ConditionConfig":"3;4"},
         {"ID":5,"Priority":100,"ConditionConfig":"8"},
         {"ID":6,"Priority":60,"ConditionConfig":"3;9"},
         {"ID":7,"Priority":55,"ConditionConfig":"3;3"}]
        """;

    // The switches are looked up (and their absence noted) before any test listens for complaints.
    public SummonStartTests() : base(AiRows) => _ = GameConfig.Instance;

    MonsterData Rows(string summonedAi, string summonedSkills)
    {
        var table = RefMonsterList.Instance.refList;
        table.RemoveAll(r => r.ID is Burster or Summoned);
        var burster = new MonsterData
        {
            ID = Burster, ResName = ModelName, AIConfig = "2,3,5", GroupNum = 1, NavRadius = 0.5f, NavSpeed = 2f, Hp = 100,
            Skills = "1012;103", ExtensionData = "9|9|9|9|9|9",
        };
        var summoned = new MonsterData
        {
            ID = Summoned, ResName = ModelName, AIConfig = summonedAi, GroupNum = 1, NavRadius = 0.5f, NavSpeed = 2f, Hp = 70,
            Skills = summonedSkills,
        };
        table.Add(burster);
        table.Add(summoned);
        return summoned;
    }

    /// <summary>The burster placed before the fight, then the fight running.</summary>
    void PlaceBurster()
    {
        Mode.battleState = BattleState.Ready;
        Spawn(Burster, UnitType.Enemy, new Vector3(0f, 0f, 20f), start: false);
        Mode.battleState = BattleState.Running;
    }

    static Unit Summon(int i)
        => CommonFunction.SummonSpawnUnit(UnitType.Enemy, Summoned, 1, 1, new Vector3(2f * i - 6f, 0f, 10f), 0f, true, 1f, null, true)!;

    /// <summary>What a summon started with: its states with priorities and conditions, its skill records, its numbers.</summary>
    static string Started(Unit u)
    {
        var states = u.aiSystem!.aiList.Select(s => s.stateID + "/" + s.Priority + ":" + string.Join(",", s.conditions.Select(c => c.type)));
        var records = u.skillComponent!.allSkillData.Select(r => r.SkillConfig.ID + "/" + r.cdRunningTime + "/" + r.passiveType);
        var p = u.unitProperty;
        return string.Join(" ", states) + " | " + string.Join(" ", records) + " | " + p.maxHp + "/" + p.curHp + "/" + p.advancePropertys.Count
            + " | " + u.Notify.Keys.Count + " | " + u.buffSystem!.buffList.Count + " | " + u.skillComponent.MinAttackDis;
    }

    static IEnumerable<object> Owned(Unit u)
    {
        yield return u.aiSystem!;
        foreach (var s in u.aiSystem!.aiList)
        {
            yield return s;
            foreach (var c in s.conditions) yield return c;
        }
        yield return u.skillComponent!;
        foreach (var r in u.skillComponent!.allSkillData) yield return r;
        yield return u.buffSystem!;
        yield return u.Notify;
        yield return u.unitProperty;
    }

    static List<string> Complaints() => Log.Captured.Where(l => l.Level != LogLevel.Info).Select(l => l.Text).ToList();

    [Fact]
    public void Each_summon_of_the_burst_starts_with_objects_of_its_own_as_the_next_one_does()
    {
        var row = Rows("2,3,4,5", "1012;103");
        var gone = Spawn(2, UnitType.Player, new Vector3(0f, 0f, -20f));
        PlaceBurster();
        // A model left idle by a gone unit goes to the first summon, with a life made on another model.
        gone.UnitDestroy(true);
        Engine.Step();
        var runtimes = SkillComponentManager.Ins!.skills;
        var before = runtimes.Count;

        var summons = Enumerable.Range(0, 6).Select(Summon).ToList();
        Assert.Same(gone, summons[0]);
        var fresh = Summon(6);

        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        for (var i = 0; i < summons.Count; i++)
        {
            var u = summons[i];
            Assert.Equal(Started(fresh), Started(u));
            // Bound to the unit that started with it.
            Assert.Same(u, u.aiSystem!.curUnit);
            Assert.All(u.aiSystem.aiList, s => Assert.Same(u.aiSystem, s.fsm));
            Assert.Same(u, u.skillComponent!.belongUnit);
            Assert.Same(u, u.buffSystem!.curUnit);
            // Registered in the order the summons started, as runtimes made in the fight are.
            Assert.Same(u.skillComponent, runtimes[before + i]);
            Assert.All(Owned(u), o => Assert.True(seen.Add(o), "shared with an earlier summon: " + o));
        }
        Assert.All(Owned(fresh), o => Assert.True(seen.Add(o), "shared with an earlier summon: " + o));
    }

    public static TheoryData<string, string, string?> BadCells => new()
    {
        // the summoned row's AI cell and skill cell, and what a start says for them (a skill without a row: nothing here)
        { "2,x", "1012", "AI状态ID不是整数" },
        { "2,9", "1012", AISystem.BadIdLog },
        { "2,3,2", "1012", AISystem.DuplicateStateLog },
        { "2,6", "1012", "AI条件WalkTime缺少秒数" },
        { "7,5", "1012", AIState_Base.DuplicateConditionLog },
        { "2,3", "x;1012", "技能配置不是整数" },
        { "2,3", "1012;424242", null },
        { "4,5", "1012", null },
    };

    [Theory, MemberData(nameof(BadCells))]
    public void A_burst_whose_summoned_row_complains_says_nothing_at_placement_and_its_summons_say_it_at_their_start(
        string ai, string skills, string? complaint)
    {
        var row = Rows(ai, skills);
        Log.ClearCapture();
        PlaceBurster();
        Assert.True(Complaints().Count == 0, string.Join("\n", Complaints()));

        var said = new List<List<string>>();
        var summons = new List<Unit>();
        for (var i = 0; i < 7; i++)
        {
            Log.ClearCapture();
            summons.Add(Summon(i));
            said.Add(Complaints());
        }
        var fresh = summons[6];
        Assert.All(summons, u => Assert.Equal(Started(fresh), Started(u)));
        if (complaint == null)
        {
            Assert.All(said, Assert.Empty);
            return;
        }
        Assert.Contains(said[0], text => text.Contains(complaint, StringComparison.Ordinal));
        // Every start says exactly what the last one says.
        Assert.All(said, s => Assert.Equal(said[6], s));
    }

    public static TheoryData<string> Changes => new() { "ai cell", "ai table", "condition cell", "skill cell" };

    [Theory, MemberData(nameof(Changes))]
    public void A_summon_whose_row_changed_after_the_placement_starts_from_the_new_text(string change)
    {
        var row = Rows("2,3,4,5", "1012;103");
        PlaceBurster();
        switch (change)
        {
            case "ai cell":
                row.AIConfig = "2,5";
                break;
            case "ai table":
                Load(RefAIConfigList.Instance, AiRows.Replace("\"Priority\":50", "\"Priority\":5", StringComparison.Ordinal));
                break;
            case "condition cell":
                RefAIConfigList.Instance.Get(2)!.ConditionConfig = "3";
                break;
            case "skill cell":
                row.Skills = "103;1012";
                break;
        }

        var summon = Summon(0);
        for (var i = 1; i < 6; i++) Summon(1);
        Assert.Equal(Started(Summon(2)), Started(summon));
    }

    [Fact]
    public void Summons_cards_take_their_uids_in_the_order_they_appear_and_are_cards_of_their_own()
    {
        var row = Rows("2,3,4,5", "1012");
        PlaceBurster();
        static FightUnit Card(int i) => CommonFunction.SummonSpawnUnit(UnitType.Enemy, Summoned, 2, 3,
            new Vector3(2f * i - 6f, 0f, 10f), 0f, true, 1f, new() { [UnitAdvancePropertyType.Crit] = 0.5f }, true)!.fightUnit!;

        // Cards made in the fight between the summons: every uid is the next one, in the order the cards appear.
        var uids = new List<int> { new FightUnit(Summoned, 1, 1, CardType.Monster).uid };
        var cards = new List<FightUnit>();
        for (var i = 0; i < 7; i++)
        {
            cards.Add(Card(i));
            uids.Add(cards[^1].uid);
            uids.Add(new FightUnit(Summoned, 1, 1, CardType.Monster).uid);
        }
        Assert.Equal(Enumerable.Range(uids[0], uids.Count), uids);

        // The seven are cards alike, none shared.
        static string Fields(FightUnit c) => c.Id + "/" + c.Star + "/" + c.Level + "/" + c.CardType + "/" + c.Pos + "/"
            + string.Join(",", c.HPs) + "/" + c.savedHpByOver + "/" + string.Join(",", c.AdvancePropertys.Select(p => p.Type + "=" + p.Value));
        Assert.All(cards, c => Assert.Equal(Fields(cards[6]), Fields(c)));
        Assert.Equal(7, cards.Distinct(ReferenceEqualityComparer.Instance).Count());
        Assert.Equal(7, cards.Select(c => c.HPs).Distinct(ReferenceEqualityComparer.Instance).Count());
    }
}
