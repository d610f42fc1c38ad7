using Newtonsoft.Json.Linq;

namespace Vendrix.Game.Tests.Content;

/// <summary>
/// The rules that keep every built skill, component and AI state in front of a player and every unit told apart:
/// one change to a copy of the shipped content, and the spot the rule must name.
/// </summary>
public class ContentInPlayTests : GameTestBase
{
    static readonly Lazy<ContentSet> Shipped = new(() => ContentSet.Load(ContentSet.ShippedFolder));

    /// <summary>Takes the skill id out of every monster's skill list.</summary>
    static void DropSkillEverywhere(ContentSet c, int skill)
    {
        foreach (var m in c.Rows("Monster"))
        {
            var kept = ((string)m["Skills"]!).Split(';').Where(s => s != skill.ToString()).ToArray();
            m["Skills"] = kept.Length == 0 ? "1012" : string.Join(";", kept);
        }
    }

    static void Set(ContentSet c, string table, long key, string field, object value) => c.Find(table, key)![field] = JToken.FromObject(value);

    // what changes, the rule, where it must point (Table/Row/Field), a word of the message
    public static TheoryData<string, Action<ContentSet>, string, string, string> Breaks() => new()
    {
        { "the knock-back shot gone from every unit", c => DropSkillEverywhere(c, 2015), "in-play", "SkillConfig/2015/ID", "carries" },
        { "the death clock gone from every unit", c => DropSkillEverywhere(c, 101), "in-play", "SkillConfig/101/ID", "carries" },
        { "a pulled-in special gone from every unit", c => DropSkillEverywhere(c, 2017), "in-play", "SkillConfig/2017/ID", "carries" },
        // The blast bats are met only through the vampire that bursts into them.
        { "the vampire no longer bursts into bats", c => Set(c, "Monster", 23, "ExtensionData", ""), "in-play", "SkillConfig/1021/ID", "carries" },
        // A unit nobody can meet does not put its skill in play: the cult priest is the only way to the cultists.
        { "the cult priest no longer collectable", c => Set(c, "Monster", 33, "CastCoin", 0), "in-play", "SkillConfig/1020/ID", "carries" },
        { "no rusher left", c => Set(c, "Monster", 25, "AIConfig", "1,2,3,4,5"), "in-play", "Monster/-/AIConfig", "AI state 6" },
        { "no unit shows its weapon by component", c => Set(c, "Monster", 20, "UnitComs", "0"), "in-play", "Monster/-/UnitComs", "component 1" },
        { "two units on one model", c => Set(c, "Monster", 28, "ResName", "Crossbowman"), "unit-looks", "Monster/28/ResName", "looks just like monster 7" },
        { "a unit without a model", c => Set(c, "Monster", 31, "ResName", "Nobody"), "unit-looks", "Monster/31/ResName", "no unit model" },
        { "two units of one English name", c => Set(c, "Language", 110033, "English", "Archmage"), "unit-looks", "Monster/33/NameKey", "English name 'Archmage'" },
        { "a unit without its Traditional name", c => Set(c, "Language", 110030, "Traditional", ""), "unit-looks", "Monster/30/NameKey", "Traditional" },
    };

    [Theory, MemberData(nameof(Breaks))]
    public void A_break_is_reported_where_it_is(string what, Action<ContentSet> change, string rule, string at, string says)
    {
        var copy = Shipped.Value.Clone();
        change(copy);
        var issues = ContentValidator.Validate(copy, rule);
        var where = at.Split('/');
        Assert.True(issues.Any(i => i.Table == where[0] && i.Row == where[1] && i.Field == where[2] && i.Message.Contains(says)),
            what + ": " + string.Join("\n", issues));
    }

    [Fact]
    public void The_game_builds_what_the_rules_count()
    {
        // The rules walk these lists; an empty one would pass every content.
        Assert.Equal(62, ContentValidator.FactorySkillIds.Count);
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7 }, ContentValidator.ComponentIds);
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7 }, ContentValidator.StateIds);
    }
}
