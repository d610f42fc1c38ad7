/*
 * Checks the content tables behind progress, rewards, icons and prices for values the game's rules
 * don't allow. The Check methods read rows through Rows, Get and Has, pass a breach to Report and
 * carry on, so one run can list many problems. None of them uses another's outcome, so their order
 * doesn't matter. CheckRewards hands type 10 rewards to CheckNewChest, CheckIcons goes through
 * AtlasCell and Sprite down to Atlases, and IsCard and QualityHasCards settle what counts as a
 * collectable card.
 */
using Newtonsoft.Json.Linq;

namespace Vendrix.Game.Tests.Content;

public sealed partial class ContentValidator
{
    /// <summary>
    /// Order matters: CheckEquipment takes indexes 0 to 5, Weapon to Bracelet, as pieces, while
    /// Item (6) and Material (7) are not. A new type put before Item moves that boundary.
    /// </summary>
    static readonly string[] EquipTypes = { "Weapon", "SubWeapon", "Armor", "Ring", "Necklace", "Bracelet", "Item", "Material" };

    /// <summary>Price widgets the scene builders place, by their DiamondCostConfig id.</summary>
    public static readonly int[] PriceWidgets = { 1, 2, 3, 4, 5 };

    /// <summary>
    /// The expected number goes up after a mismatch too, so ids 1, 2, 4, 5 give two reports: 4
    /// where 3 was expected, then 5 where 4 was.
    /// </summary>
    void Contiguous(string table, string key)
    {
        int n = 1;
        foreach (var r in Rows(table))
        {
            if (I(r, key) != n) Report(table, r, key, $"expected {n}: rows run 1..N in order");
            n++;
        }
    }

    /// <summary>
    /// Looks for a row with CardsN = 1 for qualities 2 to 5, reading no further than the first row
    /// where Cards5 is 1. A Cards3 = 1 that turns up only after that row doesn't count, and quality
    /// 3 is reported.
    /// </summary>
    void CheckUpgrades()
    {
        Contiguous("UpgradeConfig", "Id");
        // Indexed by quality, so slots 0 and 1 stay unused. 0 means "not found", which works
        // because valid ids begin at 1.
        var start = new int[6];
        foreach (var r in Rows("UpgradeConfig"))
        {
            for (int q = 2; q <= 5; q++) if (I(r, "Cards" + q) == 1) start[q] = I(r, "Id");
            // Tested after the inner loop, so the row that starts quality 5 can still start the
            // lower qualities.
            if (start[5] != 0) break;
        }
        for (int q = 2; q <= 5; q++)
            if (start[q] == 0) Report("UpgradeConfig", "-", "Cards" + q, $"quality {q} never starts (no Cards{q} = 1 at or before the first Cards5 = 1)");
    }

    void CheckLevelUp()
    {
        Contiguous("LevelUp", "Id");
        var rows = Rows("LevelUp").ToList();
        for (int i = 0; i < rows.Count; i++)
        {
            bool last = i == rows.Count - 1;
            // The last row must hold exactly 0 and the others more than 0. In a table of one row,
            // that row is the last and needs 0.
            if (last ? I(rows[i], "LvlUpExp") != 0 : I(rows[i], "LvlUpExp") <= 0)
                Report("LevelUp", rows[i], "LvlUpExp", last ? "the top level shows 0" : "every level but the top needs experience above 0");
            RefList("LevelUp", rows[i], "RewardIds", '|', "Reward", allowEmpty: true);
        }
    }

    /// <summary>
    /// Ids below 10000 are looked up as monsters, which also need a CastCoin above 0; ids above
    /// 10000 are looked up as skills. 10000 itself is neither and gives false.
    /// </summary>
    bool IsCard(int id) => id < 10000 ? Get("Monster", id) is JObject m && I(m, "CastCoin") > 0 : id > 10000 && Has("SkillConfig", id);

    /// <summary>
    /// With monstersOnly a spell can't satisfy the quality. Otherwise a SkillConfig row from ID
    /// 10001 up does as well as a monster with a CastCoin above 0.
    /// </summary>
    bool QualityHasCards(int q, bool monstersOnly)
        => Rows("Monster").Any(m => I(m, "Quality") == q && I(m, "CastCoin") > 0)
           || (!monstersOnly && Rows("SkillConfig").Any(s => I(s, "ID") >= 10001 && I(s, "Quality") == q));

    void CheckRewards()
    {
        // Seven fixed ids, 22001 to 22007. The braces around the inner if tie the else to the Get
        // test, so it reports an absent row and not a wrong type.
        for (int d = 22001; d <= 22007; d++)
            if (Get("Reward", d) is JObject day) { if (I(day, "RewardType") is not (1 or 2 or 3 or 4 or 5 or 7 or 8 or 9)) Report("Reward", day, "RewardType", "sign-in days show types 1-5, 7, 8 and 9"); }
            else Report("Reward", d.ToString(), "ID", "a sign-in day is missing");
        foreach (var r in Rows("LevelConfig")) RefList("LevelConfig", r, "Rewards", ';', "Reward", allowEmpty: true);
        foreach (var r in Rows("SeasonPass")) { RefOne("SeasonPass", r, "FreeReward", "Reward"); RefOne("SeasonPass", r, "Reward", "Reward"); }
        foreach (var r in Rows("Drop")) RefOne("Drop", r, "RewardId", "Reward");
        // Only group 3 lists Reward ids here. In groups 1 and 2 the same column holds a plain
        // number of points, which CheckTasks tests.
        foreach (var r in Rows("Task").Where(t => I(t, "Group") == 3)) RefList("Task", r, "Rewards", '|', "Reward", allowEmpty: false);
        foreach (var r in Rows("Reward"))
        {
            int type = I(r, "RewardType");
            string p = S(r, "RewardParam");
            if (I(r, "ID") == 990000) Report("Reward", r, "ID", "990000 is the id the game builds rewards with");
            // Type 10 parameters contain words such as EQUAL, so they are left as text for
            // CheckNewChest to split.
            var nums = type == 10 ? null : Ints(p, '_');
            switch (type)
            {
                case 0 or 1 or 2 or 3 or 4 or 11:
                    // The length pattern also fails on null, so nums[0] is read only when there is
                    // exactly one number. The cases below lean on the same short circuit.
                    if (nums is not { Length: 1 } || nums[0] <= 0) Report("Reward", r, "RewardParam", "an amount above 0");
                    break;
                case 5:
                    if (nums is not { Length: 1 } || !Has("Equip", nums[0])) Report("Reward", r, "RewardParam", "names no Equip row");
                    break;
                case 7:
                    if (nums is not { Length: 2 } || nums[1] is not (1 or 2)) Report("Reward", r, "RewardParam", "a chest is 'X_type' with type 1 or 2");
                    break;
                case 8:
                    if (nums is not { Length: 2 } || !Has("Equip", nums[0]) || nums[1] <= 0) Report("Reward", r, "RewardParam", "an item is 'equipId_count'");
                    break;
                case 9:
                    // IsCard accepts monsters and spells alike, so '10010_2' passes if SkillConfig
                    // has row 10010.
                    if (nums is not { Length: 2 } || !IsCard(nums[0]) || nums[1] <= 0) Report("Reward", r, "RewardParam", "a card is 'cardId_count' of a collectable card");
                    break;
                case 10: CheckNewChest(r, p); break;
                case 12:
                    if (nums is not { Length: 1 } || !Has("FettersConfig", nums[0])) Report("Reward", r, "RewardParam", "names no FettersConfig row");
                    break;
                // Type 6 lands here along with negative types and those above 12, since no case
                // takes them.
                default: Report("Reward", r, "RewardType", $"type {type} grants nothing"); break;
            }
        }
    }

    /// <summary>
    /// Checks each entry by itself while counting relations, then judges the counts together.
    /// '3_EQUAL_100|9_EQUAL_2_5|9_LEAST_4_1' counts one EQUAL, one card EQUAL and one card LEAST,
    /// and passes if collectable cards of qualities 2 and 4 exist.
    /// </summary>
    void CheckNewChest(JObject r, string p)
    {
        int equal = 0, least = 0, most = 0, cardEqual = 0, cardLeast = 0;
        foreach (var entry in p.Split('|'))
        {
            var f = entry.Split('_');
            // Four fields are what make a card entry. '9_EQUAL_5' has three, so it goes on as an
            // amount entry and is reported there because type 9 carries no amount.
            bool card = f.Length == 4 && f[0] == "9";
            // The length test comes first, which keeps f[1] and f[2] within bounds. An empty
            // parameter splits into one empty entry and is reported here. A malformed entry is
            // left out of the counts below.
            if (!(card || f.Length == 3) || !IsInt(f[0]) || !IsInt(f[^1]) || (card && !IsInt(f[2])) || f[1] is not ("EQUAL" or "LEAST" or "MOST"))
            { Report("Reward", r, "RewardParam", $"chest entry '{entry}' is not 'type_REL_num' or '9_REL_quality_num'"); continue; }
            if (card)
            {
                // A card entry with MOST is reported and counted nowhere, so it can't stand in for
                // the EQUAL that a LEAST needs.
                if (f[1] == "EQUAL") cardEqual++; else if (f[1] == "LEAST") cardLeast++; else Report("Reward", r, "RewardParam", "card entries are EQUAL or LEAST");
                if (!QualityHasCards(ToInt(f[2]), false)) Report("Reward", r, "RewardParam", $"no collectable card of quality {f[2]}");
            }
            else
            {
                if (ToInt(f[0]) is not (0 or 1 or 2 or 3 or 4 or 11)) Report("Reward", r, "RewardParam", $"chest entry type {f[0]} carries no amount");
                // An entry with a wrong type is still counted, so the pairing rule below judges
                // the relations as written.
                if (f[1] == "EQUAL") equal++; else if (f[1] == "LEAST") least++; else most++;
            }
        }
        // Three shapes pass: no amount entries, one EQUAL alone, or one LEAST with one MOST. Two
        // EQUALs, or a LEAST without its MOST, are reported.
        if (!(equal + least + most == 0 || (equal == 1 && least + most == 0) || (equal == 0 && least == 1 && most == 1)))
            Report("Reward", r, "RewardParam", "non-card entries are one EQUAL or a LEAST and MOST pair");
        if (cardLeast > 0 && cardEqual == 0) Report("Reward", r, "RewardParam", "a LEAST card entry needs an EQUAL one");
        if (S(r, "Prefab") is not ("Prefab/UI/Chest1_Open" or "Prefab/UI/Chest2_Open")) Report("Reward", r, "Prefab", "a new chest opens Chest1_Open or Chest2_Open");
    }

    /// <summary>
    /// Maps an atlas name to its set of sprite names. If the settings asset or its list is absent
    /// the map is empty, and Sprite then reports whatever it is asked about. When two entries share
    /// a name, the later one replaces the earlier.
    /// </summary>
    Dictionary<string, HashSet<string>> Atlases()
    {
        var result = new Dictionary<string, HashSet<string>>();
        // The spelling 'altas' is the key looked up in the data, so changing it here alone would
        // leave the map empty.
        if (set.Settings.TryGetValue("SOData/ResourcesSO", out var so) && so["altasData"] is JArray list)
            foreach (var a in list.OfType<JObject>())
                result[S(a, "altasName")] = (a["spritesList"] as JArray ?? new JArray()).Select(x => x.ToString()).ToHashSet();
        return result;
    }

    void Sprite(string table, JObject r, string field, string atlas, string sprite)
    {
        // The map is rebuilt on each call, so the atlas list is walked once per sprite checked.
        var atlases = Atlases();
        if (!atlases.TryGetValue(atlas, out var sprites) || !sprites.Contains(sprite))
            Report(table, r, field, $"sprite '{sprite}' is not listed in atlas '{atlas}' (ResourcesSO atlas lists)");
    }

    void AtlasCell(string table, JObject r, string field, bool allowEmpty)
    {
        var text = S(r, field);
        // Handled before the split, because an empty cell would otherwise be reported as badly
        // formed even where it is allowed.
        if (text == "") { if (!allowEmpty) Report(table, r, field, "is empty"); return; }
        var p = text.Split('|');
        if (p.Length != 2 || p[0] == "" || p[1] == "") { Report(table, r, field, $"'{text}' is not 'atlas|sprite'"); return; }
        Sprite(table, r, field, p[0], p[1]);
    }

    void CheckIcons()
    {
        foreach (var r in Rows("Reward")) AtlasCell("Reward", r, "Icon", false);
        // Only offers of ItemType 1 must have a FixedIcon. Other types may leave it empty, but an
        // icon they do give is still checked.
        foreach (var r in Rows("DailyShopConfig")) AtlasCell("DailyShopConfig", r, "FixedIcon", I(r, "ItemType") != 1);
        foreach (var r in Rows("GameEventConfig")) { AtlasCell("GameEventConfig", r, "IconPath", false); AtlasCell("GameEventConfig", r, "LargeIconPath", false); }
        foreach (var r in Rows("Monster"))
        {
            Sprite("Monster", r, "HeadIconName", "Card_Atlas", S(r, "HeadIconName"));
            Sprite("Monster", r, "Race", "Card_Atlas", S(r, "Race"));
            Sprite("Monster", r, "Class", "Card_Atlas", S(r, "Class"));
        }
        // A spell's icon must be in three atlases, in the last under its name plus '_R', so one
        // wrong name can give three reports.
        foreach (var r in Rows("SkillConfig").Where(s => I(s, "ID") > 10000))
        {
            Sprite("SkillConfig", r, "Icon", "Fight2_Atlas", S(r, "Icon"));
            Sprite("SkillConfig", r, "Icon", "SkillAtlas", S(r, "Icon"));
            Sprite("SkillConfig", r, "Icon", "Skill_R_Atlas", S(r, "Icon") + "_R");
        }
        // The same name has to be in both Equip_Atlas and Runtime; being in one is not enough.
        foreach (var r in Rows("Equip")) { Sprite("Equip", r, "IconName", "Equip_Atlas", S(r, "IconName")); Sprite("Equip", r, "IconName", "Runtime", S(r, "IconName")); }
        foreach (var r in Rows("LevelConfig")) Sprite("LevelConfig", r, "Icon", "Main_Atlas", S(r, "Icon"));
        foreach (var r in Rows("LevelEvent")) Sprite("LevelEvent", r, "Icon", "Event_Atlas", S(r, "Icon"));
    }

    void CheckSeasonPass()
    {
        var rows = Rows("SeasonPass").ToList();
        for (int i = 0; i < rows.Count; i++)
        {
            // Levels count from 0 here, so Contiguous, which counts from 1, can't be used.
            if (I(rows[i], "ID") != i) Report("SeasonPass", rows[i], "ID", $"row {i} must be level {i}: a row's place is its level");
            if (i > 0 && I(rows[i], "Points") <= 0) Report("SeasonPass", rows[i], "Points", "levels above 0 need points");
        }
        if (rows.Count < 36) Report("SeasonPass", "-", "ID", "the track needs levels 0..35");
        // 36 rows give 35 and pass, as do 41; 37 rows give 36 and are reported. An empty table
        // gives -1, which is reported here as well as above.
        if ((rows.Count - 1) % 5 != 0) Report("SeasonPass", "-", "ID", "(rows - 1) should divide by 5 so the tiers span 1..5");
    }

    /// <summary>
    /// Task types allowed in groups 1 and 2; CheckTasks doesn't hold group 3 to them.
    /// </summary>
    static readonly int[] ReportedTaskTypes = { 3, 7, 8, 9, 10, 11, 12, 13, 14 };

    void CheckTasks()
    {
        if (Rows("Task").Count(t => I(t, "Group") == 2) < 2) Report("Task", "-", "Group", "at least two special tasks (group 2)");
        foreach (var t in Rows("Task"))
        {
            int g = I(t, "Group");
            var value = S(t, "Value");
            // Without a '|' the split returns the whole text, so '5' gives 5, and '3|10005' gives
            // 3 with 10005 left as the skill.
            var count = value.Split('|')[0];
            if (!IsInt(count)) Report("Task", t, "Value", "starts with a count");
            if (g is 1 or 2)
            {
                if (!IsInt(S(t, "Rewards"))) Report("Task", t, "Rewards", "season tasks give an integer of points");
                if (!ReportedTaskTypes.Contains(I(t, "Type"))) Report("Task", t, "Type", $"the game never reports progress of type {I(t, "Type")}");
                // The order guards the reads: the second field must exist before it is tested as a
                // number, and be a number before it is looked up.
                if (I(t, "Type") == 14 && (value.Split('|').Length < 2 || !IsInt(value.Split('|')[1]) || !Has("SkillConfig", ToInt(value.Split('|')[1]))))
                    Report("Task", t, "Value", "a skill task names its skill");
            }
            else if (g == 3)
            {
                if (Ints(value, '|') is not { Length: 2 }) Report("Task", t, "Value", "a timed task is 'seconds|runs'");
            }
            else Report("Task", t, "Group", "groups are 1, 2 and 3");
            // Applies to tasks of any group, and text made only of spaces counts as empty.
            foreach (var c in new[] { "Name", "English", "Traditional", "Desc", "DescEnglish", "DescTraditional" })
                if (S(t, c).Trim() == "") Report("Task", t, c, "is empty");
        }
    }

    void CheckDrops()
    {
        foreach (var type in new[] { 1, 2 })
        {
            // Level 0 rows count too. Rows alone don't satisfy the check: their chances must add
            // up to more than 0.
            var pool = Rows("Drop").Where(d => I(d, "Type") == type && I(d, "Level") <= 1).ToList();
            if (pool.Count == 0 || pool.Sum(d => I(d, "Chance")) <= 0)
                Report("Drop", "-", "Level", $"chest type {type} has nothing to drop at player level 1");
        }
    }

    void CheckEquipment()
    {
        foreach (var id in new[] { 10001, 20004 })
            if (!Has("Equip", id)) Report("Equip", id.ToString(), "Id", "a new profile wears this piece");
        foreach (var e in Rows("Equip"))
        {
            var type = S(e, "TypeString");
            if (!EquipTypes.Contains(type)) Report("Equip", e, "TypeString", $"'{type}' is not an equipment type");
            // An unknown type has index -1 and is not a piece, so it gets the type report but not
            // the id one.
            bool piece = Array.IndexOf(EquipTypes, type) is >= 0 and <= 5;
            if (piece && I(e, "Id") < 10000) Report("Equip", e, "Id", "equipment ids stay at 10000 or above, apart from the materials");
            if (S(e, "FixedEffect") != "" && (!IsInt(S(e, "FixedEffect")) || !Has("EquipEffect", ToInt(S(e, "FixedEffect")))))
                Report("Equip", e, "FixedEffect", $"names EquipEffect {S(e, "FixedEffect")}, which does not exist");
            if (S(e, "Name") == "" || S(e, "Name_enUS") == "") Report("Equip", e, "Name", "needs its Chinese and English names");
            if (I(e, "Price") <= 0) Report("Equip", e, "Price", "shop goods need a price");
        }
        var pieces = Rows("Equip").Where(e => Array.IndexOf(EquipTypes, S(e, "TypeString")) is >= 0 and <= 5 && I(e, "Quality") is >= 0 and <= 4)
            .Select(e => I(e, "Id")).ToList();
        // Two pieces pair up if their ids are more than 5999 apart or their distance is no
        // multiple of 1000. 10001 and 20004 differ by 10003 and pass; 10001 and 11001 differ by
        // 1000 and don't; 10001 and 16001 differ by 6000 and pass.
        bool pair = pieces.Any(a => pieces.Any(b => a != b && (Math.Abs(a - b) > 5999 || Math.Abs(a - b) % 1000 != 0)));
        if (!pair) Report("Equip", "-", "Id", "the map shop needs two pieces of quality 0-4 whose ids differ by more than a multiple of 1000");
        if (!Rows("Equip").Any(e => S(e, "TypeString") == "Material" && I(e, "Quality") is >= 0 and <= 5))
            Report("Equip", "-", "TypeString", "the map shop needs a material of quality 0-5");
        // The default of 0 keeps Max from throwing on an empty Equip table, and the loop below
        // then doesn't run.
        int maxLevel = Rows("Equip").Select(e => I(e, "MaxLevel")).DefaultIfEmpty(0).Max();
        for (int lv = 1; lv <= maxLevel; lv++)
            if (!Has("EquipLevel", lv)) Report("EquipLevel", lv.ToString(), "Level", "every level up to the highest MaxLevel needs a row");
    }

    void CheckFetters()
    {
        var rows = Rows("FettersConfig").ToList();
        for (int i = 1; i < rows.Count; i++)
            if (I(rows[i], "Quality") < I(rows[i - 1], "Quality")) Report("FettersConfig", rows[i], "Quality", "rows are sorted by quality");
        // The guard protects rows[0] on an empty table. The first and last rows serve as lowest
        // and highest quality, which holds only when the sorting rule above does. Qualities 2, 2,
        // 4 report 3 as a gap, and the next check reports it again.
        if (rows.Count > 0)
            for (int q = I(rows[0], "Quality"); q <= I(rows[^1], "Quality"); q++)
                if (!rows.Any(r => I(r, "Quality") == q)) Report("FettersConfig", "-", "Quality", $"quality {q} between the lowest and highest has no row");
        foreach (var q in new[] { 3, 4, 5 })
            if (!rows.Any(r => I(r, "Quality") == q)) Report("FettersConfig", "-", "Quality", $"map points draw quality {q}");
        foreach (var id in new[] { 2, 4, 7, 8 })
            if (!Has("FettersConfig", id)) Report("FettersConfig", id.ToString(), "ID", "the map event's weapon choice draws this fetter");
        foreach (var r in rows)
        {
            RefOne("FettersConfig", r, "GameEventId", "GameEventConfig");
            if (I(r, "Cost") <= 0) Report("FettersConfig", r, "Cost", "must be above 0");
            if (S(r, "Model") == "") Report("FettersConfig", r, "Model", "needs a map model");
        }
    }

    void CheckRunBonuses()
    {
        foreach (var id in new[] { 1, 2, 3, 4 })
            if (!Has("GameEventConfig", id)) Report("GameEventConfig", id.ToString(), "ID", "the wish and the map events name this bonus");
        // An absent row is skipped, as the loop above has already reported it. Bonuses 3 and 4
        // share type 3 and differ in the sign of Value1.
        if (Get("GameEventConfig", 3) is JObject up && (I(up, "GameEventType") != 3 || I(up, "Value1") <= 0)) Report("GameEventConfig", up, "Value1", "bonus 3 is the attack rise");
        if (Get("GameEventConfig", 4) is JObject down && (I(down, "GameEventType") != 3 || I(down, "Value1") >= 0)) Report("GameEventConfig", down, "Value1", "bonus 4 is the attack fall");
        foreach (var r in Rows("GameEventConfig"))
        {
            if (I(r, "GameEventType") is < 1 or > 10) Report("GameEventConfig", r, "GameEventType", "kinds are 1-10");
            // 'and' binds tighter than 'or', so the allowed values are 0, 1 to 4 and 101 to 104; 5
            // and 100 are reported.
            if (I(r, "Target") is not (0 or >= 1 and <= 4 or >= 101 and <= 104)) Report("GameEventConfig", r, "Target", "targets are 0, a race or a class");
            var color = S(r, "NameColor");
            // The digits stand without a '#': '#FF8800' has seven characters and is reported.
            if (color.Length is not (6 or 8) || !color.All(Uri.IsHexDigit)) Report("GameEventConfig", r, "NameColor", "6 or 8 hex digits");
        }
    }

    void CheckDailyShop()
    {
        foreach (var r in Rows("DailyShopConfig"))
        {
            int type = I(r, "ItemType");
            var cost = Ints(S(r, "Cost"), '_');
            if (type is < 1 or > 3) Report("DailyShopConfig", r, "ItemType", "offers are 1 (gold), 2 or 3 (cards)");
            // The chain stops at the first breach, so the later branches can index cost freely.
            // For type 2, '1_500' passes and '0_0' is reported.
            if (cost is not { Length: 2 } || cost[0] is not (0 or 1)) Report("DailyShopConfig", r, "Cost", "'kind_amount' with kind 0 (free) or 1 (gold)");
            else if (type == 1 && cost[0] != 0) Report("DailyShopConfig", r, "Cost", "the gold pack is free ('0_0')");
            else if (type is 2 or 3 && (cost[0] != 1 || cost[1] <= 0)) Report("DailyShopConfig", r, "Cost", "card packs cost gold ('1_price')");
            if (type == 1 && !IsInt(S(r, "ItemParam"))) Report("DailyShopConfig", r, "ItemParam", "the gold amount");
        }
    }

    void CheckShopChests()
    {
        // Gathers the chest ids named by map cells whose EventParams have four fields starting
        // with 7: '7|12|0|0' gives 12. Being a set, it yields one report per unknown id, however
        // many cells name it.
        var mapChests = Rows("MapConfig").Select(r => S(r, "EventParams").Split('|'))
            .Where(p => p.Length == 4 && p[0] == "7" && IsInt(p[1])).Select(p => ToInt(p[1])).ToHashSet();
        if (Rows("ShopChestConfig").Any() && !QualityHasCards(5, true)) Report("ShopChestConfig", "-", "BestRate", "every chest may add a quality-5 unit, so one must exist");
        foreach (var r in Rows("ShopChestConfig"))
        {
            var entries = S(r, "QualityCount").Split('|').Select(e => Ints(e, '_')).ToList();
            // One malformed entry skips the quality lookup for the whole row, which is why e can
            // be read without a null test in the else.
            if (entries.Any(e => e is not { Length: 2 })) Report("ShopChestConfig", r, "QualityCount", "is 'quality_count|...'");
            else foreach (var e in entries)
                if (!QualityHasCards(e![0], true)) Report("ShopChestConfig", r, "QualityCount", $"no collectable unit of quality {e[0]}");
            if (I(r, "ChestId") is not (1 or 2)) Report("ShopChestConfig", r, "ChestId", "chest models are 1 and 2");
            // Ties the two tables together: a chest that a map cell names must cost 0 diamonds.
            if (mapChests.Contains(I(r, "ID")) && I(r, "CostDiamond") != 0) Report("ShopChestConfig", r, "CostDiamond", "map chests are free");
        }
        foreach (var id in mapChests)
            if (!Has("ShopChestConfig", id)) Report("MapConfig", "-", "EventParams", $"a chest cell names ShopChestConfig {id}, which does not exist");
        // Only rows of Type 1 count, and chapters 1 to 16 need at least one each.
        for (int c = 1; c <= 16; c++)
            if (!Rows("ShopChestConfig").Any(r => I(r, "Type") == 1 && I(r, "Chapter") == c))
                Report("ShopChestConfig", "-", "Chapter", $"chapter {c} has no shop chest");
    }

    void CheckDiamondCosts()
    {
        // As with the sign-in days, the braces make the else answer for an absent row and not for
        // a bad cost.
        foreach (var id in PriceWidgets)
            if (Get("DiamondCostConfig", id) is JObject r) { if (I(r, "Cost") <= 0) Report("DiamondCostConfig", r, "Cost", "must be above 0"); }
            else Report("DiamondCostConfig", id.ToString(), "ID", "a price widget has no row");
    }
}
