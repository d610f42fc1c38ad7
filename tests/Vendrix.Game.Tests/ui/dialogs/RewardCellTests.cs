/*
 * Fills a reward cell from rows of different types and compares its name, count, frame, icon,
 * grade, extra line and glow. The constructor loads the two config rows behind the map equipment
 * case and places the cell prefab. Several tests fill the same cell more than once, so they also
 * check that SetData clears what the reward before it had set.
 */
using Vendrix.Framework;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.UI.Dialogs;

namespace Vendrix.Game.Tests.UI.Dialogs;

public class RewardCellTests : DialogFixture
{
    readonly WndItemRewardMono _cell;

    public RewardCellTests()
    {
        // The two rows work together for the MapEquip case. Row 5 supplies the name and the grade
        // 3, and its GameEventId 42 leads to the event row, which supplies the icon.
        Load(RefGameEventConfigList.Instance, """[{"ID":42,"NameKey":7001,"IconPath":"Event_Atlas|Bonus_42"}]""");
        Load(RefFettersConfigList.Instance, """[{"ID":5,"NameKey":9001,"Quality":3,"GameEventId":42}]""");
        _cell = Place("Prefab/UI/WndItemReward").GetComponent<WndItemRewardMono>()!;
    }

    /// <summary>
    /// Gives the atlas and name of the drawn sprite, or "-" when the image is missing, disabled or
    /// has no sprite. A hidden image and an empty one therefore read the same.
    /// </summary>
    static string SpriteOf(Image? image) => image != null && image.enabled && image.sprite != null ? image.sprite.atlasName + "/" + image.sprite.name : "-";

    /// <summary>
    /// One row per reward type and chest flag: name, count label, frame, icon, icon height, grade. The fixture's
    /// cards have no portrait, so their icon is hidden.
    /// </summary>
    public static TheoryData<RewardType, string, bool, int, string> Cases => new()
    {
        { RewardType.Energy, "5", true, 2, "Energy|x7|Main_Atlas/Quality_Normal|Main_Atlas/Icon_Energy|10|0" },
        { RewardType.Energy, "5", false, 0, "Energy|x5|-|Main_Atlas/Icon_Energy|10|0" },
        { RewardType.Gold, "7", false, 0, "|x7|-|Main_Atlas/Icon_Gold|10|0" },
        { RewardType.Gold, "7", true, 0, "Gold|x7|Main_Atlas/Quality_Gold|Main_Atlas/Icon_Gold|10|0" },
        { RewardType.Diamond, "3", true, 1, "Diamonds|x4|Main_Atlas/Quality_Diamond|Main_Atlas/Icon_Diamond|10|0" },
        { RewardType.Key_1, "1", false, 0, "Silver key|x1|-|Main_Atlas/Icon_Key_1|0|0" },
        { RewardType.Key_2, "2", true, 0, "Gold key|x2|Main_Atlas/Quality_Normal|Main_Atlas/Icon_Key_2|0|0" },
        { RewardType.Equip, "30005", false, 0, "|" + "|Main_Atlas/Quality_Orange|Equip_Atlas/ring|0|5" },
        { RewardType.Item, "3001_1", true, 0, "|" + "|Main_Atlas/Quality_Normal|Equip_Atlas/ore|10|0" },
        { RewardType.Item, "3001_2", true, 1, "|x3|Main_Atlas/Quality_Normal|Equip_Atlas/ore|10|0" },
        { RewardType.Card, "1_1", true, 9, "Knight||Main_Atlas/Quality_Green|-|0|2" },
        { RewardType.Card, "1_3", true, 9, "Knight|x3|Main_Atlas/Quality_Green|-|0|2" },
        { RewardType.Card, "10002_2", false, 0, "Frost|x2|Main_Atlas/Quality_Blue|-|0|3" },
        { RewardType.MapEquip, "5", false, 0, "Old box||Main_Atlas/Quality_Blue|Event_Atlas/Bonus_42|0|3" },
    };

    /// <summary>
    /// The added count goes on top of the row's own amount for currencies and items: Energy 5 with
    /// 2 added shows x7, and Item 3001_2 with 1 added shows x3. Cards ignore it: 1_3 with 9 added
    /// still shows x3. A single card or item shows no count, while a single key shows x1.
    /// </summary>
    [Theory, MemberData(nameof(Cases))]
    public void Each_reward_type_fills_the_cell_as_its_row_says(RewardType type, string param, bool chest, int add, string expected)
    {
        var row = new RewardData { ID = 1, RewardType = (int)type, RewardParam = param };
        // The other types leave Icon unset, so the cell has to find their icon from the type and
        // the config tables.
        if (type == RewardType.Item) row.Icon = "Equip_Atlas|ore";
        _cell.SetData(row, chest, add, "");
        // The icon's height depends on the type: 10 for currencies and items, 0 for keys,
        // equipment, cards and map equipment.
        var raised = _cell.imgIcon!.transform.localPosition.y;
        var seen = string.Join("|", _cell.txtName!.text, _cell.txtNum!.text, SpriteOf(_cell.imgQuality), SpriteOf(_cell.imgIcon), raised.ToString("0"), _cell.m_quality);
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void Name_colours_follow_the_grade_and_gold_is_white()
    {
        _cell.SetData(new RewardData { RewardType = (int)RewardType.Key_2, RewardParam = "1" }, true, 0, "");
        // The name takes the colour of grade 5 although the cell's m_quality is 0 for this key, so
        // the colour cannot be read off that field.
        Assert.Equal(CommonFunction.GetQualityColor(5), _cell.txtName!.color);
        _cell.SetData(new RewardData { RewardType = (int)RewardType.Gold, RewardParam = "1" }, true, 0, "");
        Assert.Equal(Color.white, _cell.txtName!.color);
    }

    [Fact]
    public void Equipment_without_a_row_hides_the_cell_and_only_equipment_shows_a_type_and_level()
    {
        _cell.SetData(new RewardData { RewardType = (int)RewardType.Equip, RewardParam = "20004" }, false, 0, "");
        Assert.Equal(("Equip_Atlas/Type_Weapon", "Lv.1"), (SpriteOf(_cell.imgType), _cell.txtLv!.text));
        // Refilling with gold must clear the type icon and level that the weapon left behind.
        _cell.SetData(new RewardData { RewardType = (int)RewardType.Gold, RewardParam = "1" }, false, 0, "");
        Assert.Equal(("-", ""), (SpriteOf(_cell.imgType), _cell.txtLv!.text));
        // No equipment row has the id 777, so the whole cell is hidden instead of keeping the gold
        // shown before.
        _cell.SetData(new RewardData { RewardType = (int)RewardType.Equip, RewardParam = "777" }, false, 0, "");
        Assert.False(_cell.gameObject.activeSelf);
    }

    [Fact]
    public void The_extra_line_shows_only_with_text()
    {
        var gold = new RewardData { RewardType = (int)RewardType.Gold, RewardParam = "1" };
        _cell.SetData(gold, false, 0, "first clear");
        Assert.Equal((true, "first clear"), (_cell.TxtExtInfo!.gameObject.activeSelf, _cell.TxtExtInfo.text));
        // An empty text must also hide the line that the fill before it had switched on.
        _cell.SetData(gold, false, 0, "");
        Assert.False(_cell.TxtExtInfo.gameObject.activeSelf);
    }

    [Fact]
    public void The_glow_of_a_currency_sits_behind_the_cell_and_a_refill_removes_it()
    {
        _cell.SetData(new RewardData { RewardType = (int)RewardType.Energy, RewardParam = "1" }, true, 0, "");
        // The cell has to be filled first, because the glow follows its content: Energy gets the
        // currency glow, and the grade 3 card below gets the blue one.
        _cell.AttachFx(0f);
        Assert.NotNull(_cell.m_goFx);
        Assert.StartsWith("Quality_glow_Currency", _cell.m_goFx!.name);
        // Siblings are drawn in order, so index 0 puts the glow behind the rest of the cell.
        Assert.Equal(0, _cell.m_goFx.transform.GetSiblingIndex());
        var glow = _cell.m_goFx;
        _cell.SetData(new RewardData { RewardType = (int)RewardType.Card, RewardParam = "10002_1" }, true, 0, "");
        // The old glow is checked after a frame has run, not straight after the refill.
        Engine.Step();
        // The local still refers to the old object, so this relies on the engine's == treating a
        // destroyed object as null. Assert.Null would look at the reference itself and fail.
        Assert.True(glow == null);
        _cell.AttachFx(1.5f);
        Assert.StartsWith("Quality_glow_Blue", _cell.m_goFx!.name);
    }

    [Fact]
    public void GetName_names_rewards_by_type()
    {
        Assert.Equal("Gold", WndItemRewardMono.GetName(new RewardData { RewardType = (int)RewardType.Gold }));
        Assert.Equal("Frost", WndItemRewardMono.GetName(new RewardData { RewardType = (int)RewardType.Card, RewardParam = "10002_1" }));
        // A type without a name gives an empty string, not null.
        Assert.Equal("", WndItemRewardMono.GetName(new RewardData { RewardType = (int)RewardType.Exp }));
    }
}
