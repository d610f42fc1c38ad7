/*
 * Checks the tables that shape a run and its tutorial, from guide steps and chapters to map cells,
 * points and events, and the settings assets as well. Validate starts the rule methods through the
 * Rules table; they split packed cells such as 'a|b|c' with Split or Ints, look up ids in other
 * tables, and hand findings to Report without stopping at the first. The static lists at the top
 * hold the values the rules accept, so content that uses a new marker, event kind or action name
 * is reported until the list has it.
 */
using Newtonsoft.Json.Linq;

namespace Vendrix.Game.Tests.Content;

public sealed partial class ContentValidator
{
    /// <summary>Guide markers the game places: (large id, flag id); -1 stands for any flag id of that large id.</summary>
    public static readonly (int Large, int Flag)[] GuideMarkers = { (103, 1), (103, 2), (103, 3), (103, 4), (104, -1), (106, -1), (109, -1), (101, 1), (102, -1), (401, 1) };
    static readonly int[] CodeTriggeredGuides = { 101, 301, 302, 303, 304, 401 };
    static readonly string[] FingerEffects = { "GuideFinger" };
    /// <summary>
    /// Accepted values for the first piece of EventParams: 0 to 12 without 6, so a cell with kind 6
    /// is reported.
    /// </summary>
    static readonly HashSet<int> EventKinds = new() { 0, 1, 2, 3, 4, 5, 7, 8, 9, 10, 11, 12 };
    static readonly string[] ActionNames = { "Null", "Weapon", "Armor", "Hp", "HpMax", "Defense", "Gold", "RandomGold", "Skill", "RemoveSkill", "Equip", "Material", "Atk", "AddBlade1", "AddBlade2" };

    void CheckGuides()
    {
        // Gathered up front so that PassCondition can name a guide whose rows come later in the
        // table.
        var large = Rows("GuideConfig").Select(r => I(r, "LargeId")).ToHashSet();
        foreach (var r in Rows("GuideConfig"))
        {
            int type = I(r, "GuideType");
            var param = S(r, "GuideParam");
            if (type is < 1 or > 5) Report("GuideConfig", r, "GuideType", "step kinds are 1-5");
            if (type == 3) Report("GuideConfig", r, "GuideType", "nothing ends a plot step (3)");
            if (S(r, "PaoPaoTalk") != "") Report("GuideConfig", r, "PaoPaoTalk", "stays empty: a second bubble would replace the step's own");
            if (type == 1)
            {
                var p = param.Split('|');
                // The length test stands first so that the indexes after it are in range. p[2] is
                // left out because it is a name, compared with FingerEffects below once the shape
                // is right.
                if (p.Length != 5 || !IsInt(p[0]) || !IsInt(p[1]) || !IsFloat(p[3]) || !IsFloat(p[4]))
                    Report("GuideConfig", r, "GuideParam", "a button step is 'large|flag|finger|delay|maskScale'");
                else
                {
                    int l = ToInt(p[0]), f = ToInt(p[1]);
                    // A Flag of -1 matches any flag: (104, 7) passes, while (103, 5) matches none
                    // of the four 103 entries and is reported.
                    if (!GuideMarkers.Any(m => m.Large == l && (m.Flag == -1 || m.Flag == f)))
                        Report("GuideConfig", r, "GuideParam", $"no screen places the marker ({l}, {f})");
                    if (!FingerEffects.Contains(p[2])) Report("GuideConfig", r, "GuideParam", $"finger effect '{p[2]}' is not built");
                }
            }
            if (type == 2)
            {
                var p = param.Split('|');
                // '10_-20|1|Hello|True' passes: two integers for the position, a number for the
                // scale, and an optional fourth piece that must be exactly True or False. Ints
                // returns null for a bad position, which the negated pattern also catches. A third
                // piece that is an integer is a text id and is left to the text rules.
                if (p.Length is < 3 or > 4 || Ints(p[0], '_') is not { Length: 2 } || !IsFloat(p[1]) || (p.Length == 4 && p[3] is not ("True" or "False")))
                    Report("GuideConfig", r, "GuideParam", "a bubble step is 'x_y|scale|text[|True]'");
                else if (!IsInt(p[2])) CheckBubbleText("GuideConfig", r, "GuideParam", p[2]);
            }
            if (type == 5 && S(r, "GuideParam") is not ("1" or "2")) Report("GuideConfig", r, "GuideParam", "script steps are 1 or 2");
            if (I(r, "PassCondition") != 0 && !large.Contains(I(r, "PassCondition"))) Report("GuideConfig", r, "PassCondition", "names no guide");
            if (CodeTriggeredGuides.Contains(I(r, "LargeId")) && I(r, "IsCodeTrigger") != 1) Report("GuideConfig", r, "IsCodeTrigger", "this guide is started by the game's code");
        }
        foreach (var id in new[] { 304, 401 })
        {
            var steps = Rows("GuideConfig").Where(r => I(r, "LargeId") == id).ToList();
            if (steps.Count == 0) { Report("GuideConfig", "-", "LargeId", $"guide {id} is waited for and must exist"); continue; }
            // One saving step anywhere in the guide is enough; the last step merely carries the
            // issue.
            if (!steps.Any(s => I(s, "Save") == 1)) Report("GuideConfig", steps[^1], "Save", $"guide {id} must save itself");
        }
        // Last means last in table order, so appending a 401 row makes that row the one that must
        // be the button step. A missing guide is already reported above, hence the null test.
        var last401 = Rows("GuideConfig").LastOrDefault(r => I(r, "LargeId") == 401);
        if (last401 != null && (I(last401, "GuideType") != 1 || !S(last401, "GuideParam").StartsWith("401|1|", StringComparison.Ordinal) || I(last401, "Save") != 1))
            Report("GuideConfig", last401, "GuideParam", "guide 401 ends on the start button (401, 1) with Save 1");
        if (Rows("GuideConfig").FirstOrDefault(r => I(r, "LargeId") == 401) is JObject first && I(first, "BattleGuide") == 0)
            Report("GuideConfig", first, "BattleGuide", "guide 401 is a battle guide");
    }

    void CheckChapters()
    {
        var rows = Rows("LevelConfig").ToList();
        if (rows.Count != 16) Report("LevelConfig", "-", "Level", $"the game has 16 chapters, found {rows.Count}");
        Contiguous("LevelConfig", "Level");
        foreach (var r in rows)
        {
            var battles = S(r, "BattleConfig");
            if (battles == "") Report("LevelConfig", r, "BattleConfig", "may not be empty: a run sets up from it");
            else foreach (var entry in battles.Split('|'))
            {
                // '12_3' becomes [12, 3]; 12 is looked up in BattleConfig, while the count is only
                // required to be an integer.
                var p = Ints(entry, '_');
                if (p is not { Length: 2 }) Report("LevelConfig", r, "BattleConfig", $"entry '{entry}' is not 'id_count'");
                else if (!Has("BattleConfig", p[0])) Report("LevelConfig", r, "BattleConfig", $"names BattleConfig {p[0]}, which does not exist");
            }
            var team = Ints(S(r, "TeamConfig"), '|');
            if (team == null || team.Length < 3) Report("LevelConfig", r, "TeamConfig", "needs at least three run-event ids");
            else foreach (var e in team) if (!Has("LevelEvent", e)) Report("LevelConfig", r, "TeamConfig", $"names LevelEvent {e}, which does not exist");
            var color = S(r, "BgColor");
            if (color.Length != 8 || !color.All(Uri.IsHexDigit)) Report("LevelConfig", r, "BgColor", "8 hex digits RRGGBBAA");
            // The two branches cover 1-9 and 10-13, so S0 and S14 fail. Without the end anchor S14
            // would pass, because its first two characters match S1.
            if (!System.Text.RegularExpressions.Regex.IsMatch(S(r, "Res"), "^S([1-9]|1[0-3])$")) Report("LevelConfig", r, "Res", "level scenes are S1..S13");
            if (I(r, "EventCount") <= 0) Report("LevelConfig", r, "EventCount", "must be above 0");
            if (I(r, "EnergyCost") < 0) Report("LevelConfig", r, "EnergyCost", "may not be negative");
            if (S(r, "MapGrid") == "") Report("LevelConfig", r, "MapGrid", "names the land tiles");
        }
        foreach (var b in Rows("BattleConfig"))
            if (S(b, "UnitIds") != "") RefList("BattleConfig", b, "UnitIds", '|', "Monster", allowEmpty: true);
    }

    void CheckRunEvents()
    {
        if (!Rows("LevelEvent").Any()) Report("LevelEvent", "-", "ID", "the run-event draw needs a row");
        foreach (var r in Rows("LevelEvent"))
        {
            if (I(r, "ID") is < 1 or > 13) Report("LevelEvent", r, "ID", "run events are 1-13");
            foreach (var c in new[] { "TitlezhCN", "Title", "DesczhCN", "Desc" }) if (S(r, c) == "") Report("LevelEvent", r, c, "is empty");
        }
    }

    void CheckMapPlots()
    {
        // A plot is identified by level and index together, so PlotIndex 1 on levels 1 and 2 makes
        // two groups. GroupBy does not need the rows of a plot to be adjacent.
        var groups = Rows("MapConfig").GroupBy(r => (Level: I(r, "MapLevel"), Plot: I(r, "PlotIndex"))).ToList();
        foreach (var (level, need) in new[] { (1, 1), (2, 5), (3, 1), (4, 1) })
            if (groups.Count(g => g.Key.Level == level) < need) Report("MapConfig", "-", "MapLevel", $"the generator needs {need} group(s) of level {level}");
        foreach (var g in groups)
        {
            var rows = g.ToList();
            string where = $"group {g.Key.Level}/{g.Key.Plot}";
            if (rows.Count != 36) Report("MapConfig", rows[0], "PlotIndex", $"{where} has {rows.Count} rows; a plot is 6 x 6 = 36");
            // Home is stated twice, by IsRoleInitPos and by a third BaseParams piece of 1. Both
            // are counted, as a group may have the right number of one and not of the other; the
            // row loop below then checks that they meet in the same cell.
            int homes = rows.Count(r => I(r, "IsRoleInitPos") == 1);
            int homeCells = rows.Count(r => S(r, "BaseParams").Split('|') is { Length: 4 } p && p[2] == "1");
            if (g.Key.Level == 1 && (homes != 1 || homeCells != 1)) Report("MapConfig", rows[0], "IsRoleInitPos", $"{where} needs exactly one home cell");
            if (g.Key.Level != 1 && (homes != 0 || homeCells != 0)) Report("MapConfig", rows[0], "IsRoleInitPos", $"{where} is not a start group and may hold no home");
            if (g.Key.Level == 4)
            {
                // The first EventParams piece is the event kind; an empty cell yields an empty
                // string, which matches neither kind. The two kinds may sit in any rows of the
                // group.
                var kinds = rows.Select(r => S(r, "EventParams").Split('|')[0]).ToHashSet();
                if (!kinds.Contains("1") || !kinds.Contains("12")) Report("MapConfig", rows[0], "EventParams", $"{where} needs a boss and a port");
            }
        }
        foreach (var r in Rows("MapConfig"))
        {
            if (I(r, "IsRoleInitPos") == 1 && S(r, "BaseParams").Split('|') is { Length: 4 } hp && hp[2] != "1")
                Report("MapConfig", r, "BaseParams", "the start cell must be the home cell");
            // Carries the ground from BaseParams to the ObstacleParams test of the same row, so
            // BaseParams must stay first in the list below. It is reset for each row and stays
            // null when the ground is empty or malformed, which skips the mountain test.
            int[]? b = null;
            foreach (var f in new[] { "BaseParams", "ObstacleParams", "EventParams" })
            {
                var text = S(r, f);
                if (text == "") continue;
                var p = Ints(text, '|');
                // Ints gives null for an empty piece, so '0||1|0' is refused along with lists of
                // three or five. The continue protects the indexes used below.
                if (p is not { Length: 4 }) { Report("MapConfig", r, f, "write all four integers, or the row inherits values"); continue; }
                if (f == "BaseParams") { b = p; if (p[1] is < 0 or > 4) Report("MapConfig", r, f, "ground kinds are 0-4"); }
                if (f == "ObstacleParams" && b != null && b[1] != 0) Report("MapConfig", r, f, "mountains stand on land only");
                if (f == "EventParams")
                {
                    if (!EventKinds.Contains(p[0])) Report("MapConfig", r, f, $"event kind {p[0]} does not exist");
                    if (p[0] == 7 && !(Get("ShopChestConfig", p[1]) is JObject chest && I(chest, "CostDiamond") == 0))
                        Report("MapConfig", r, f, $"names ShopChestConfig {p[1]}, which does not exist or is not free");
                    if (p[0] == 11 && p[1] != -1 && !Has("FettersConfig", p[1])) Report("MapConfig", r, f, $"names FettersConfig {p[1]}, which does not exist");
                    if (p[0] is 0 or 1 && p[2] < 1) Report("MapConfig", r, f, "a fight draws at least one candidate");
                }
            }
            if (S(r, "BaseParams") == "") Report("MapConfig", r, "BaseParams", "every cell needs its ground");
        }
    }

    void CheckMapPoints()
    {
        bool points = Rows("MapConfig").Any(r => S(r, "PointParams") != "");
        var open = Rows("MapLargePointConfig").Where(r => I(r, "Ban") == 0).ToList();
        if (points && open.Count == 0) Report("MapLargePointConfig", "-", "Ban", "the map holds points, so a point kind must be open");
        // Condition is tested per open kind, so a kind whose outcomes have only conditions 1 and 2
        // is reported even if another kind has an outcome with 0.
        foreach (var lp in open)
            if (!Rows("MapPointConfig").Any(r => I(r, "LargeId") == I(lp, "Id") && I(r, "Condition") == 0))
                Report("MapLargePointConfig", lp, "Id", "needs an outcome with condition 0");
        foreach (var r in Rows("MapPointConfig"))
        {
            RefOne("MapPointConfig", r, "LargeId", "MapLargePointConfig");
            if (I(r, "MapPointId") is < 1 or > 24) Report("MapPointConfig", r, "MapPointId", "outcomes are 1-24");
            if (I(r, "Rate") <= 0) Report("MapPointConfig", r, "Rate", "a weight of 0 is never drawn");
            if (I(r, "Condition") is < 0 or > 7) Report("MapPointConfig", r, "Condition", "conditions are 0-7");
            if (S(r, "Desc") == "" || S(r, "DescEnglish") == "") Report("MapPointConfig", r, "Desc", "needs its text in both columns");
        }
        // This id is fixed in the rule, so removing or renumbering the row raises an issue even
        // when no other table refers to it.
        if (!Has("MapPointConfig", 101006)) Report("MapPointConfig", "101006", "Id", "the developer key runs this outcome");
    }

    void CheckMapEvents()
    {
        if (!Rows("MapEvent").Any(r => I(r, "Type") is 1 or 2)) Report("MapEvent", "-", "Type", "the random event needs a row");
        // The fetter rows are demanded only when some event offers a weapon. Contains looks at the
        // raw cell, so the word is found in any entry of the list.
        if (Rows("MapEvent").Any(r => S(r, "EventItem1").Contains("Weapon") || S(r, "EventItem2").Contains("Weapon") || S(r, "EventItem3").Contains("Weapon")))
            foreach (var id in new[] { 2, 4, 7, 8 })
                if (!Has("FettersConfig", id)) Report("MapEvent", "-", "EventItem1", $"the weapon choice needs fetter {id}");
        foreach (var r in Rows("MapEvent"))
        {
            int type = I(r, "Type");
            if (type is not (1 or 2)) Report("MapEvent", r, "Type", "events are 1 (choices) or 2 (shop)");
            for (int n = 1; n <= 3; n++)
            {
                var text = S(r, "EventItem" + n);
                // An unused slot is skipped along with its four choice texts.
                if (text == "") continue;
                if (!Vendrix.Data.Tables.MapEventData.EventAction.IsReadable(text))
                    Report("MapEvent", r, "EventItem" + n, $"'{text}' cannot be read by the game");
                // Entries are split by ';' and their pieces by '|': 'Gold|50;Hp|10' gives two
                // entries, each a name with one integer. A malformed entry is reported and passed
                // over, so the tests after it see a known name and at most two integers.
                var entries = text.Split(';');
                for (int i = 0; i < entries.Length; i++)
                {
                    var f = entries[i].Split('|');
                    if (!ActionNames.Contains(f[0]) || f.Length > 3 || f.Skip(1).Any(x => !IsInt(x)))
                    { Report("MapEvent", r, "EventItem" + n, $"entry '{entries[i]}' is not 'Name|v|p'"); continue; }
                    if (f.Length < 2) Report("MapEvent", r, "EventItem" + n, $"entry '{entries[i]}' needs its value");
                    if (f[0] == "Weapon" && entries.Length > 1) Report("MapEvent", r, "EventItem" + n, "a weapon choice stands alone");
                    if (f[0] == "Material" && f.Length < 3) Report("MapEvent", r, "EventItem" + n, "a material needs value and count");
                    if (type == 2 && i == 0 && f[0] is not ("Equip" or "Material")) Report("MapEvent", r, "EventItem" + n, "shop goods are Equip or Material");
                    // The or belongs to the pattern after is and joins the names only, so the
                    // tests on type and i apply to all of them.
                    if (type == 1 && i == 0 && f[0] is "Armor" or "AddBlade1" or "AddBlade2" or "Skill" or "RemoveSkill" or "Material")
                        Report("MapEvent", r, "EventItem" + n, $"a choice that starts with {f[0]} does nothing");
                }
                foreach (var c in new[] { $"Choice{n}", $"Choice{n}English", $"Choice{n}Desc", $"Choice{n}DescEnglish" })
                {
                    // The number of entries is the number of arguments, so a slot with two entries
                    // allows {0} and {1} in its texts.
                    CheckFormatted("MapEvent", r, c, S(r, c), entries.Length);
                    if (S(r, c) == "") Report("MapEvent", r, c, "is empty");
                }
            }
        }
    }

    void CheckSettings()
    {
        foreach (var path in ContentSet.SettingsPaths)
            if (!set.Settings.ContainsKey(path)) Report(path, "-", "-", "the settings asset is missing");
        if (set.Settings.TryGetValue("global", out var global))
        {
            // Reports a value that is present and not empty; a missing key or a JSON null passes.
            foreach (var key in new[] { "APPID", "CHANNELID" })
                if (global[key]?.ToString() is { Length: > 0 }) Report("global", "-", key, "ships empty");
            if (global["Level_Limits"] is not JArray) Report("global", "-", "Level_Limits", "the unlock levels are a list");
        }
        // The name filter is case-sensitive and the type filter leaves out nulls and objects, so
        // an issue is raised only for a material name that is an empty string.
        if (set.Settings.TryGetValue("SOData/ResourcesSO", out var so))
            foreach (var p in so.Properties().Where(p => p.Name.Contains("Material", StringComparison.Ordinal) && p.Value.Type == JTokenType.String))
                if (p.Value.ToString() == "") Report("SOData/ResourcesSO", "-", p.Name, "unit materials must be named");
    }
}
