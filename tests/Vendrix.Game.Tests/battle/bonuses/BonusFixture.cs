using Vendrix.Battle;
using Vendrix.Data.Records;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Game.Tests.Battle.Hub;

namespace Vendrix.Game.Tests.Battle.Bonuses;

/// <summary>
/// The hub fixture with a bonus table made in place and a team of two cards: a human caster (monster 11) on
/// cell 2 and a skeleton warrior (monster 12) on cell 3. Language rows for the target texts are loaded too.
/// </summary>
public abstract class BonusFixture : HubFixture
{
    public const int HumanCaster = 11;
    public const int SkeletonWarrior = 12;

    protected readonly FightUnit Caster;
    protected readonly FightUnit Warrior;

    protected static GameEventManager Bonuses => GameEventManager.Instance;

    protected BonusFixture()
    {
        Log.ToConsole = false;
        Log.ClearCapture();
        Monsters(
            new MonsterData { ID = HumanCaster, RaceInt = 2, ClassInt = 101, Hp = 100, GroupNum = 1, FirstPlace = 1, SecondPlace = 2 },
            new MonsterData { ID = SkeletonWarrior, RaceInt = 1, ClassInt = 102, Hp = 100, GroupNum = 1, FirstPlace = 1, SecondPlace = 2 });
        Caster = new FightUnit(HumanCaster, 1, 1, CardType.Monster);
        Warrior = new FightUnit(SkeletonWarrior, 1, 1, CardType.Monster);
        FightData.Instance.AddToTeam(Caster, 2);
        FightData.Instance.AddToTeam(Warrior, 3);
    }

    protected static GameEventConfigData Row(int id, GameEventType kind, int value1, int target = 0, int group = 0, int removal = 2)
        => new()
        {
            ID = id, Group = group == 0 ? id : group, GameEventGroup = removal, GameEventType = (int)kind, Value1 = value1,
            Target = target, DescKey = 141000 + id, DescKeys = (141000 + id).ToString(), IconPath = "Event_Atlas|Bonus_Gold",
        };

    protected static void Table(params GameEventConfigData[] rows)
        => RefGameEventConfigList.Instance.LoadByArray(rows.Cast<object>().ToArray());

    protected static void Texts(params (int Id, string Text)[] rows)
        => RefLanguageList.Instance.LoadByArray(rows.Select(r => (object)new LanguageData { ItemId = r.Id, Name = r.Text, English = r.Text }).ToArray());

    /// <summary>The table is made of the given rows and each is gained, in order.</summary>
    protected static void Gain(params GameEventConfigData[] rows)
    {
        Table(rows);
        foreach (var row in rows) Bonuses.AddItem(row.ID);
    }

    protected static float Prop(FightUnit card, UnitAdvancePropertyType type) => card.GetAdvancePropertyValue(type);
}
