using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Game.Tests.Skills.Special;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;

namespace Vendrix.Game.Tests.Skills.Model;

/// <summary>
/// Skills that lay a buff on their caster: a later cast, by the same caster or another, lays the buff a first cast
/// would (its giver included) with records of its own, and the record an earlier cast laid stays as it was: a buff of
/// that cast may still hold it.
/// </summary>
public class CasterBuffRecordsTests : SpecialFixture
{
    // id, its row, whether the record names the caster as giver
    public static TheoryData<int, string, bool> Skills => new()
    {
        { 2005, SpecialSkillTests.Row(2005, 14f, "Fx_Slam", "Fx_DiveTrail"), true },
        { 1020, Melee(1020, extra: ",\"SkillRange\":50"), false },
        { 105, """{"ID":105,"IsPassive":true,"PassiveType":"OnSpawn","Damage":20,"SkillRange":3,"CD":1,"SkillTargetType":"Enemy","SkillBuff":"8:0.5:2|3:1"}""", true },
    };

    public static IEnumerable<object[]> SameOrOtherCaster()
    {
        foreach (var row in Skills)
        {
            yield return new[] { row[0], row[1], row[2], (object)false };
            yield return new[] { row[0], row[1], row[2], (object)true };
        }
    }

    static string Look(BuffData d, Unit? x, Unit? y)
        => d.buffType + " " + d.buffTime.ToString("R") + " " + d.buffIttTime.ToString("R") + " " + d.buffMainValue.ToString("R") + " "
           + d.damageType + " '" + d.buffEffectName + "' from " + (d.fromUnit == null ? "none" : d.fromUnit == x ? "x" : d.fromUnit == y ? "y" : "?");

    // The records the cast's buff part laid, once it has started.
    List<BuffData> Laid(SkillEntityBase cast)
    {
        static IEnumerable<SkillGroupBase> All(SkillGroupBase g) => g.nextGroupList.SelectMany(All).Prepend(g);
        var part = cast.skillNormalList.Concat(cast.skillAniFinishList).SelectMany(All).SelectMany(g => g.skillPartBases).OfType<SkillPart_AddBuff>().First();
        Assert.NotEqual(-1f, Until(() => part.bases.Count > 0, cast, 100));
        return part.bases.Select(b => b.buffData).ToList();
    }

    // Cut short before the bomber's jump ends (it would take the caster with it), then a frame for the buffs to go.
    void Finish(SkillEntityBase cast)
    {
        Run(0.1f, cast);
        if (!cast.IsEnd) cast.EneityEnd();
        Frame();
        Frame();
    }

    [Theory, MemberData(nameof(SameOrOtherCaster))]
    public void A_later_cast_lays_the_buff_a_first_cast_would_and_leaves_the_earlier_record_as_it_was(int id, string row, bool namesGiver, bool otherCaster)
    {
        Rows(row);
        var x = Fighter("x", UnitType.Player, Vector3.zero);
        var y = Fighter("y", UnitType.Player, new Vector3(-2f, 0f, 0f));
        var enemy = Fighter("enemy", UnitType.Enemy, new Vector3(0f, 0f, 4f));

        var first = SkillManager.Ins.GetEntity(id)!;
        var fresh = SkillManager.Ins.GetEntity(id)!;
        first.InitSkill(x, enemy, 1);
        var earlier = Laid(first);
        var earlierLooks = earlier.Select(d => Look(d, x, y)).ToList();
        Finish(first);

        var second = SkillManager.Ins.GetEntity(id)!;
        Assert.NotSame(first, second);
        var caster = otherCaster ? y : x;
        second.InitSkill(caster, enemy, 1);
        var later = Laid(second);
        Finish(second);

        fresh.InitSkill(caster, enemy, 1);
        var expected = Laid(fresh).Select(d => Look(d, x, y)).ToList();

        Assert.Equal(expected, later.Select(d => Look(d, x, y)).ToList());
        Assert.Equal(earlierLooks, earlier.Select(d => Look(d, x, y)).ToList());
        Assert.All(later, d => Assert.Equal(namesGiver ? caster : null, d.fromUnit));
        // every cast lays records of its own
        Assert.All(later, d => Assert.DoesNotContain(d, earlier));
    }
}
