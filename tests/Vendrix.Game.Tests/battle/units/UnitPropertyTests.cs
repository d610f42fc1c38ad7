using Vendrix.Battle;
using Vendrix.Data.Records;
using Vendrix.Data.Tables;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Battle.Units;

public sealed class UnitPropertyTests : GameTestBase
{
    static FightUnit Card(int level = 1, int star = 1, bool saved = false, float[]? hps = null, params (UnitAdvancePropertyType, float)[] bonuses)
        => new(1001, star, level, CardType.Monster)
        {
            savedHpByOver = saved,
            HPs = (hps ?? Array.Empty<float>()).ToList(),
            AdvancePropertys = bonuses.Select(b => new AdvancePropertyData { Type = b.Item1, Value = b.Item2 }).ToList(),
        };

    static readonly MonsterData Row = new() { ID = 1001, Hp = 100 };

    static UnitProperty Init(FightUnit card, float rate = 1f, int member = 0)
    {
        var p = new UnitProperty();
        p.Init(card, Row, rate, member);
        return p;
    }

    public static TheoryData<FightUnit, float, int, float, float> Inits => new()
    {
        // card, rate, member -> maxHp, curHp
        { Card(), 1f, 0, 100f, 100f },
        { Card(bonuses: (UnitAdvancePropertyType.MaxHp, 0.2f)), 1f, 0, 120f, 120f },
        { Card(level: 2, star: 2), 0.5f, 0, 165f, 165f },
        { Card(saved: true, hps: new[] { 40f, 0f, 75f }), 1f, 0, 100f, 40f },
        { Card(saved: true, hps: new[] { 40f, 0f, 75f }), 1f, 1, 100f, 0f },
        { Card(saved: true, hps: new[] { 40f, 0f, 75f }), 1f, 2, 100f, 75f },
        // The bonus raises the maximum; saved HPs below it stay.
        { Card(saved: true, hps: new[] { 40f, 0f, 75f }, bonuses: (UnitAdvancePropertyType.MaxHp, 0.2f)), 1f, 2, 120f, 75f },
        // A saved full HP follows the raised maximum.
        { Card(saved: true, hps: new[] { 100f }, bonuses: (UnitAdvancePropertyType.MaxHp, 0.2f)), 1f, 0, 120f, 120f },
        // Healed against a higher collection level than the card's: clamped to the unit's maximum.
        { Card(saved: true, hps: new[] { 180f }), 1f, 0, 100f, 100f },
        // A member past the end of a shortened list starts full instead of failing.
        { Card(saved: true, hps: new[] { 40f }), 1f, 2, 100f, 100f },
        // Two MaxHp bonuses compound in card order; the second stored value wins the key.
        { Card(bonuses: new[] { (UnitAdvancePropertyType.MaxHp, 0.5f), (UnitAdvancePropertyType.Crit, 1f), (UnitAdvancePropertyType.MaxHp, 1f) }), 1f, 0, 300f, 300f },
    };

    [Theory]
    [MemberData(nameof(Inits))]
    public void Init_levels_hp_takes_the_saved_member_and_applies_max_hp_bonuses(FightUnit card, float rate, int member, float max, float cur)
    {
        var p = Init(card, rate, member);
        Assert.Equal(max, p.maxHp, 3);
        Assert.Equal(cur, p.curHp, 3);
        Assert.False(p.HideSelected);
    }

    [Fact]
    public void A_floored_full_hp_saved_on_the_card_enters_a_fraction_below_the_real_maximum()
    {
        // Level 3 of 333 is 402.93 in the real form and 402 floored, as the card's refill stores it.
        var floored = CommonFunction.GetPropertyValue(333, 3, 1, 0.1f);
        var card = Card(level: 3, saved: true, hps: new[] { (float)floored });
        var p = new UnitProperty();
        p.Init(card, new MonsterData { ID = 1001, Hp = 333 }, 1f, 0);

        Assert.Equal(402, floored);
        Assert.Equal(402.93f, p.maxHp, 2);
        Assert.Equal(402f, p.curHp);
        Assert.True(p.curHp < p.maxHp);
    }

    [Fact]
    public void Unset_properties_read_0_and_other_types_change_no_numbers()
    {
        var p = Init(Card());
        Assert.Equal(0f, p.GetAdvancePropertyValue(UnitAdvancePropertyType.Revive));
        p.SetAdvancePropertyValue(UnitAdvancePropertyType.Suck, 0.5f);
        Assert.Equal(0.5f, p.GetAdvancePropertyValue(UnitAdvancePropertyType.Suck));
        Assert.Equal(100f, p.maxHp);
    }

    [Fact]
    public void SetHpMax_ignores_bonuses_and_SetFixedHp_raises_the_maximum_only_without_advance()
    {
        var p = Init(Card(bonuses: (UnitAdvancePropertyType.MaxHp, 0.2f)), rate: 2f);
        p.curHp = 10f;
        p.SetHpMax();
        Assert.Equal((200f, 200f), (p.maxHp, p.curHp));

        p.SetFixedHp(250f, true);
        Assert.Equal((200f, 250f), (p.maxHp, p.curHp));
        p.SetFixedHp(300f, false);
        Assert.Equal((300f, 300f), (p.maxHp, p.curHp));
        p.SetFixedHp(50f, false);
        Assert.Equal((300f, 50f), (p.maxHp, p.curHp));
    }
}
