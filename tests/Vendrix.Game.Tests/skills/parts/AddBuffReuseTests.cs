using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;
using Vendrix.Game.Tests.Skills.Special;

namespace Vendrix.Game.Tests.Skills.Parts;

/// <summary>
/// A group's buffs on its caster last as long as the group. One that left before the group ended (its time ran out,
/// or the gate refused it) is left alone by that end: it undoes nothing twice, and other units' buffs of its kind,
/// given before or after, keep their state.
/// </summary>
public class AddBuffReuseTests : SpecialFixture
{
    const int Row = 900;

    public AddBuffReuseTests() => Rows(SpecialSkillTests.Row(Row));

    public static TheoryData<string, bool> Early() => new()
    {
        { "ran out", true },
        { "ran out", false },
        { "refused", true },
        { "refused", false },
    };

    [Theory]
    [MemberData(nameof(Early))]
    public void A_buff_that_left_its_group_early_is_not_ended_again_and_other_units_buffs_keep_their_state(string how, bool takenAgainBeforeTheEnd)
    {
        var refused = how == "refused";
        var (kind, state) = refused ? (BuffType.Freeze, UnitStateType.Freeze) : (BuffType.Invincible, UnitStateType.Invincible);
        var caster = Fighter("caster", UnitType.Player, Vector3.zero);
        var b = Fighter("b", UnitType.Enemy, new Vector3(3f, 0f, 0f));
        var c = Fighter("c", UnitType.Enemy, new Vector3(-3f, 0f, 3f));
        if (refused) caster.UnitState[(int)UnitStateType.Unstoppable] = 1;
        SkillPart_AddBuff? part = null;
        var (cast, group) = Compose(Row, caster, null, g => new SkillPartBase[]
        {
            part = new SkillPart_AddBuff(g, Always(), new List<BuffData> { new() { buffType = kind, buffTime = 0.1f, buffIttTime = 999f } }),
        });
        Run(0.2f, cast);
        var laid = part!.bases.Single();
        Assert.Equal(0, caster.UnitState[(int)state]);
        Assert.DoesNotContain(laid, caster.buffSystem!.buffList);
        var lasting = new List<BuffData> { new() { buffType = kind, buffTime = -1f, buffIttTime = 999f } };

        if (takenAgainBeforeTheEnd)
        {
            BuffManager.Ins.GiveBuffs(b, lasting, null, 1);
            Assert.NotSame(laid, b.buffSystem!.buffList.Single());
        }
        cast.EneityEnd();
        Frame();
        Frame();
        if (!takenAgainBeforeTheEnd) BuffManager.Ins.GiveBuffs(b, lasting, null, 1);
        BuffManager.Ins.GiveBuffs(c, lasting, null, 1);
        Frame();

        Assert.True(group.isEnd);
        var onB = b.buffSystem!.buffList.Single();
        var onC = c.buffSystem!.buffList.Single();
        Assert.NotSame(onB, onC);
        Assert.False(onB.IsEnd || onC.IsEnd);
        Assert.Equal((1, 1), (b.UnitState[(int)state], c.UnitState[(int)state]));
        Assert.Equal(0, caster.UnitState[(int)state]);
    }
}
