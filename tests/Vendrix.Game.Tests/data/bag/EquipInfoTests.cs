/*
 * Pins down the figures an equipment piece derives from its table rows: costs, effects, refund and
 * sort order. The constructor loads equipment, level and effect rows of its own after the base
 * fixture has loaded its set. Pieces are built directly by Piece() and never enter the bag.
 * CheckUpgradable, however, reads gold and material from the shared PlayerData and PlayerBag, so
 * those are set before it is called.
 */
using Vendrix.Data.Bag;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;

namespace Vendrix.Game.Tests.Data.Bag;

public class EquipInfoTests : EconomyFixture
{
    public EquipInfoTests()
    {
        Load(RefEquipList.Instance, """
            [{"Id":20004,"TypeString":"Weapon","Quality":2,"MaxLevel":3,"UpgradeGD":100,"UpgradeMat":10,"SellGD":51,"Attack":10,"Hp":7,"FixedEffect":"8"},
             {"Id":20005,"TypeString":"SubWeapon","Quality":4,"MaxLevel":3},
             {"Id":30005,"TypeString":"Ring","Quality":5,"MaxLevel":3},
             {"Id":3001,"TypeString":"Material","Quality":1}]
            """);
        // Costs here are percentages added to the piece's base price. At level 2 gold is 100 + 50%
        // = 150, and material is 10 + 25% = 12.5, cut to 12.
        Load(RefEquipLevelList.Instance, """[{"Level":1,"CostGD":0,"CostMat":0},{"Level":2,"CostGD":50,"CostMat":25},{"Level":3,"CostGD":100,"CostMat":100}]""");
        Load(RefEquipEffectList.Instance, """[{"Id":8,"Type":1,"Value":"5|3","Description":"攻击+{0}","Description_English":"Attack +{0}, {1}s"},{"Id":9,"Type":4,"Value":"2","Description_English":"Crit {0}"}]""");
    }

    /// <summary>
    /// The Uid follows the level, so pieces of equal level share one; that does no harm while they
    /// stay out of the bag.
    /// </summary>
    static EquipInfo Piece(int id, int level, string effect = "") =>
        new(new PlayerBag.Item { Uid = 40 + level, Id = id, Level = level, Effect = effect }, null);

    [Fact]
    public void A_piece_takes_its_fixed_effect_first_and_its_costs_from_its_level_row()
    {
        var piece = Piece(20004, 2, "9");

        Assert.Equal(new[] { 8, 9 }, piece.Effects);
        Assert.Equal((150, 12), (piece.CostGD, piece.UpgradeMat));
        Assert.Equal((10, 7), (piece.Attack, piece.Hp));
        // The value "5|3" is split at the bar to fill {0} and {1}, and each effect ends with a
        // line break.
        Assert.Equal("Attack +5, 3s\nCrit 2\n", piece.GetEffectDesc());
        // The order is the reverse of Effects, so the two lists must not be matched by index.
        Assert.Equal(new[] { 9, 8 }, piece.GetEffectData().Select(e => e.Id));
    }

    [Fact]
    public void Resolving_gives_back_half_of_what_was_paid_with_the_sale_price_rounded_to_even()
    {
        var piece = Piece(20004, 3);
        int gold = 0, mat = 0;
        // With false the sums come back unhalved: gold 100 + 150 = 250, material 10 + 12 = 22, the
        // steps below level 3.
        piece.GetResolveMatsNum(ref gold, ref mat, false);
        Assert.Equal((250, 22), (gold, mat));

        gold = 0;
        mat = 0;
        piece.GetResolveMatsNum(ref gold, ref mat, true);
        // (100 + 150 + 51) / 2 = 150.5 -> 150; (10 + 12 + 20) / 2 = 21.
        Assert.Equal((150, 21), (gold, mat));
    }

    [Fact]
    public void A_piece_can_be_upgraded_only_below_its_top_with_material_and_gold_enough()
    {
        var piece = Piece(20004, 2);
        // Exactly the price at level 2, which must be enough; one gold less is refused below.
        PlayerData.Instance.Gold = 150;
        PlayerBag.Instance.Set(3001, 12);
        piece.CheckUpgradable();
        Assert.True(piece.CanUpgrade);

        PlayerData.Instance.Gold = 149;
        piece.CheckUpgradable();
        Assert.False(piece.CanUpgrade);

        PlayerData.Instance.Gold = 1000;
        var top = Piece(20004, 3);
        top.CheckUpgradable();
        Assert.False(top.CanUpgrade);
    }

    [Fact]
    public void Sorting_puts_higher_quality_then_higher_level_first_and_by_kind_keeps_weapons_together()
    {
        var pieces = new List<EquipInfo> { Piece(20004, 1), Piece(30005, 1), Piece(20004, 2), Piece(20005, 1) };
        pieces.Sort((a, b) => a.CompareTo(b, 1));
        Assert.Equal(new[] { "30005:1", "20005:1", "20004:2", "20004:1" }, pieces.Select(p => $"{p.Data.Id}:{p.Lvl}"));

        // Mode 2 treats SubWeapon and Weapon as one kind placed before rings, so the quality 5
        // ring drops from first to last.
        pieces.Sort((a, b) => a.CompareTo(b, 2));
        Assert.Equal(new[] { "20005:1", "20004:2", "20004:1", "30005:1" }, pieces.Select(p => $"{p.Data.Id}:{p.Lvl}"));
    }

    [Fact]
    public void A_bag_entry_without_an_equipment_row_shows_without_stats()
    {
        var piece = Piece(99999, 1);
        Assert.Equal((99999, 0, 0), (piece.Data.Id, piece.Attack, piece.CostGD));
    }
}
