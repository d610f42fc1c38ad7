/*
 * Checks the battle tables of a content set: AI states, monsters, the starting collection and
 * skills. The four Check methods walk the rows and hand a broken rule to Report with its table,
 * row and field, then carry on where the rest can still be judged, so one run can name several
 * faults. A lack that no single row can be blamed for is reported on row "-" or on the missing id.
 * The four need no order among themselves, and CheckSkills leaves the buff texts to BuffProblem.
 */
using Newtonsoft.Json.Linq;

namespace Vendrix.Game.Tests.Content;

public sealed partial class ContentValidator
{
    /// <summary>
    /// Indexed by RaceInt itself, so 1 is "Skeleton"; the empty slot 0 only shifts the names into
    /// place.
    /// </summary>
    static readonly string[] RaceNames = { "", "Skeleton", "Human", "Flying", "Beast" };
    /// <summary>
    /// Indexed by ClassInt - 101, so 103 is "Shooter". Names are compared exactly, so the spelling
    /// here must match the table's.
    /// </summary>
    static readonly string[] ClassNames = { "Caster", "Warrior", "Shooter", "Assasin" };
    static readonly string[] TargetTypes = { "Enemy", "SameSide", "All", "PlayerAll", "ComputerAll" };
    static readonly string[] PassiveTypes = { "OnSpawn", "OnHit", "OnDeath", "OnUnFight", "OnAttack" };
    /// <summary>
    /// Ids that must have a FlySpeed above 0; CheckSkills does not test the speed of other ids.
    /// </summary>
    static readonly int[] FlyingSkills = { 1001, 1002, 1008, 1011, 1019, 1023, 1026, 2003, 2005, 2006, 2007, 2008, 2009, 2010, 2011, 2012, 2014, 2015, 10001, 10004, 10011 };

    /// <summary>
    /// 'and' binds tighter than 'or', so these are four closed ranges of 7 + 26 + 17 + 12 = 62 ids,
    /// the count ContentInPlayTests expects of FactorySkillIds. An id in a gap, such as 108 or
    /// 2018, has no class.
    /// </summary>
    static bool IsClassedSkill(int id) => id is >= 101 and <= 107 or >= 1001 and <= 1026 or >= 2001 and <= 2017 or >= 10001 and <= 10012;

    void CheckAi()
    {
        foreach (var r in Rows("AIConfig"))
        {
            // A new set per row: the same condition may stand in two states but not twice in one.
            var types = new HashSet<int>();
            foreach (var entry in S(r, "ConditionConfig").Split(';'))
            {
                var parts = entry.Split(':');
                if (!IsInt(parts[0])) { Report("AIConfig", r, "ConditionConfig", $"entry '{entry}' has no integer type"); continue; }
                int t = ToInt(parts[0]);
                if (!types.Add(t)) Report("AIConfig", r, "ConditionConfig", $"condition {t} is listed twice");
                if (t == 9 && (parts.Length < 2 || !IsFloat(parts[1]))) Report("AIConfig", r, "ConditionConfig", "walk time (9) needs its seconds");
                if (t == 10)
                {
                    // The threshold is the text before '|': "10:4|1" gives 4 and passes, "10:5" is
                    // reported. The length is tested first because parts[1] does not exist when
                    // the entry has no ':'.
                    if (parts.Length < 2 || !IsInt(parts[1].Split('|')[0])) Report("AIConfig", r, "ConditionConfig", "charge (10) needs its threshold");
                    else if (ToInt(parts[1].Split('|')[0]) > 4) Report("AIConfig", r, "ConditionConfig", "a charge threshold above 4 never holds");
                }
            }
            if (I(r, "ID") == 6 && (!IsInt(S(r, "AIParam")) || !Has("SkillConfig", ToInt(S(r, "AIParam")))))
                Report("AIConfig", r, "AIParam", "the rush state's parameter must be a skill id");
        }
        // The priority checks below compare with this row, so without it the method reports and
        // stops, leaving the monsters' state lists unchecked.
        var stand = Get("AIConfig", 5);
        if (stand == null) { Report("AIConfig", "5", "ID", "the stand state row is missing; battles could not end"); return; }
        // Whole entries are compared, so "8" counts but "18" or "8:1" does not.
        if (!S(stand, "ConditionConfig").Split(';').Contains("8")) Report("AIConfig", stand, "ConditionConfig", "the stand state must wait for condition 8");
        foreach (var m in Rows("Monster"))
        {
            var ids = Ints(S(m, "AIConfig"), ',');
            if (ids == null) { Report("Monster", m, "AIConfig", "is not a ',' list of state ids"); continue; }
            if (!ids.Contains(5)) Report("Monster", m, "AIConfig", "lacks the stand state 5, so a battle with it never ends");
            foreach (var id in ids)
            {
                // The order matters: Get is reached only once Has is true. State 5 is not compared
                // with itself, as an equal priority already counts as outranking.
                if (id is < 1 or > 7) Report("Monster", m, "AIConfig", $"state {id} is not 1-7");
                else if (!Has("AIConfig", id)) Report("Monster", m, "AIConfig", $"names AI state {id}, which has no row");
                else if (id != 5 && I(Get("AIConfig", id)!, "Priority") >= I(stand, "Priority"))
                    Report("Monster", m, "AIConfig", $"state {id} outranks the stand state");
            }
            if (ids.Contains(7) && !S(m, "UnitComs").Split(';').Contains("6"))
                Report("Monster", m, "AIConfig", "the charge state needs the charge component 6");
        }
    }

    void CheckMonsters()
    {
        foreach (var m in Rows("Monster"))
        {
            int id = I(m, "ID");
            if (id is <= 0 or >= 10000) Report("Monster", m, "ID", "unit card ids lie in 1..9999 (no card may be 10000)");
            var skills = Ints(S(m, "Skills"), ';');
            if (skills == null) Report("Monster", m, "Skills", "is not a ';' list of skill ids");
            else foreach (var s in skills)
            {
                var row = Get("SkillConfig", s);
                if (row == null) Report("Monster", m, "Skills", $"names SkillConfig {s}, which does not exist");
                else if (I(row, "Ban") > 0) Report("Monster", m, "Skills", $"names banned skill {s}");
                // Stands outside the else chain, so one id can be reported twice: 9999 lies in no
                // class range and, if it has no row, is named for that as well.
                if (!IsClassedSkill(s)) Report("Monster", m, "Skills", $"skill {s} has no skill class");
            }
            if (I(m, "GroupNum") is not (1 or 2 or 3 or 4 or 6)) Report("Monster", m, "GroupNum", "only groups of 1, 2, 3, 4 or 6 are laid out");
            foreach (var f in new[] { "FirstPlace", "SecondPlace" })
                if (I(m, f) is < 1 or > 3) Report("Monster", m, f, "grid rows are 1-3");
            foreach (var f in new[] { "NavRadius", "NavHeight", "Height" })
                if (F(m, f) <= 0) Report("Monster", m, f, "must be above 0");
            if (I(m, "Hp") <= 0) Report("Monster", m, "Hp", "must be above 0");
            // Entry i of UnitComsParam belongs to entry i of UnitComs: "0;2" with "0;30" gives the
            // shield a strength of 30.
            var coms = S(m, "UnitComs").Split(';');
            var pars = S(m, "UnitComsParam").Split(';');
            if (coms.Length != pars.Length) Report("Monster", m, "UnitComsParam", "needs one parameter per component");
            for (int i = 0; i < coms.Length; i++)
            {
                if (!IsInt(coms[i]) || ToInt(coms[i]) is < 0 or > 7) { Report("Monster", m, "UnitComs", $"'{coms[i]}' is not a component id 0-7"); continue; }
                // Unequal lengths were only reported above, so the index is tested before pars[i]
                // is read.
                if (ToInt(coms[i]) == 2 && (i >= pars.Length || !IsInt(pars[i]))) Report("Monster", m, "UnitComsParam", "the shield needs an integer strength");
                if (ToInt(coms[i]) == 5 && !Has("SkillConfig", 105)) Report("Monster", m, "UnitComs", "recovery needs skill 105");
            }
            if (skills != null && skills.Contains(103))
            {
                var ext = S(m, "ExtensionData").Split('|');
                if (ext.Length != 6) Report("Monster", m, "ExtensionData", "skill 103 needs exactly six '|' entries");
                else if (!IsInt(ext[0]) || !Has("Monster", ToInt(ext[0]))) Report("Monster", m, "ExtensionData", $"names Monster {ext[0]}, which does not exist");
            }
            int race = I(m, "RaceInt"), cls = I(m, "ClassInt");
            // The range test comes first and keeps the index inside the array; RaceInt 0 or 5 is
            // reported without a lookup.
            if (race is < 1 or > 4 || S(m, "Race") != RaceNames[race]) Report("Monster", m, "Race", "race and race number disagree or are unknown");
            if (cls is < 101 or > 104 || S(m, "Class") != ClassNames[cls - 101]) Report("Monster", m, "Class", "class and class number disagree or are unknown");
            if (I(m, "Quality") is < 1 or > 5) Report("Monster", m, "Quality", "qualities are 1-5");
            if (I(m, "CastCoin") > 0 && I(m, "Quality") is < 2 or > 5) Report("Monster", m, "Quality", "a collectable card needs quality 2-5");
            if (I(m, "Ban") != 0) Report("Monster", m, "Ban", "shipped units are not banned");
        }
        foreach (var id in new[] { 2, 6, 13 })
            if (!Has("Monster", id)) Report("Monster", id.ToString(), "ID", "the game's code names this unit");
        // Each quality from 2 to 5 needs a unit and also a Skeleton (race 1); a quality with no
        // unit at all is reported for both.
        foreach (var q in new[] { 2, 3, 4, 5 })
        {
            if (!Rows("Monster").Any(m => I(m, "Quality") == q)) Report("Monster", "-", "Quality", $"no unit of quality {q} for enemy draws");
            if (!Rows("Monster").Any(m => I(m, "Quality") == q && I(m, "RaceInt") == 1)) Report("Monster", "-", "RaceInt", $"no Skeleton of quality {q} for race-limited fights");
        }
    }

    void CheckCollection()
    {
        var units = Rows("Monster").Where(m => I(m, "Own") == 1).ToList();
        var skills = Rows("SkillConfig").Where(s => I(s, "Own") == 1 && I(s, "ID") >= 10001).ToList();
        // Qualities of owned units and owned skill cards are pooled, so a skill card of quality 3
        // makes up for a missing quality 3 unit. The tests on units alone do not accept that.
        var owned = units.Select(u => I(u, "Quality")).Concat(skills.Select(s => I(s, "Quality"))).ToHashSet();
        if (units.Count(u => I(u, "Quality") is >= 2 and <= 5) < 2) Report("Monster", "-", "Own", "the starting collection needs two unit cards of quality 2-5");
        if (!units.Any(u => I(u, "Quality") >= 4)) Report("Monster", "-", "Own", "the starting collection needs a unit card of quality 4 or 5");
        foreach (var q in new[] { 2, 3, 4, 5 })
            if (!owned.Contains(q)) Report("Monster", "-", "Own", $"the starting collection needs a card of quality {q} (daily deals draw it)");
        if (!units.Any(u => I(u, "CastCoin") > 0)) Report("Monster", "-", "Own", "no collectable starting unit: the deck would be empty");
        // Outcomes that occur in the table set the need: if no row has 12, no owned unit of
        // quality 1-2 is asked for.
        var outcomes = Rows("MapPointConfig").Select(r => I(r, "MapPointId")).ToHashSet();
        if (outcomes.Contains(12) && !units.Any(u => I(u, "Quality") <= 2)) Report("Monster", "-", "Own", "map-point outcome 12 needs an owned unit of quality 1-2");
        if (outcomes.Contains(13) && !units.Any(u => I(u, "Quality") >= 3)) Report("Monster", "-", "Own", "map-point outcome 13 needs an owned unit of quality 3-5");
        if (outcomes.Contains(14) && !skills.Any()) Report("SkillConfig", "-", "Own", "map-point outcome 14 needs an owned skill card");
    }

    void CheckSkills()
    {
        foreach (var id in new[] { 105, 10001, 10002, 10003, 10004 })
            if (!Has("SkillConfig", id)) Report("SkillConfig", id.ToString(), "ID", "the game's code names this skill");
        foreach (var s in Rows("SkillConfig"))
        {
            int id = I(s, "ID");
            if (id == 10000) Report("SkillConfig", s, "ID", "no card may have id 10000");
            if (!TargetTypes.Contains(S(s, "SkillTargetType"))) Report("SkillConfig", s, "SkillTargetType", $"'{S(s, "SkillTargetType")}' is not a target kind");
            if (I(s, "Quality") is < 2 or > 5) Report("SkillConfig", s, "Quality", "skill qualities are 2-5");
            if (I(s, "Ban") != 0) Report("SkillConfig", s, "Ban", "shipped skills are not banned");
            if (id <= 10000 && I(s, "Own") != 0) Report("SkillConfig", s, "Own", "only skill cards (ids above 10000) can be owned");
            if (id <= 10000 && S(s, "Icon") != "") Report("SkillConfig", s, "Icon", "unit skills carry no icon (the spell page lists every icon)");
            bool passive = B(s, "IsPassive");
            // Each id range has rules of its own; an id outside the three ranges gets only the
            // common tests before and after.
            if (id is >= 101 and <= 107)
            {
                if (!passive) Report("SkillConfig", s, "IsPassive", "passives 101-107 must be passive");
                if (!PassiveTypes.Contains(S(s, "PassiveType"))) Report("SkillConfig", s, "PassiveType", "is not a trigger kind");
                if (id == 105 && S(s, "PassiveType") != "OnUnFight") Report("SkillConfig", s, "PassiveType", "105 runs through the recovery component only");
                // The 'or' belongs to the pattern, so damage and cooldown count for both triggers:
                // OnHit with Damage 5 and CD 0 is reported, with Damage 0 it passes.
                if (S(s, "PassiveType") is "OnAttack" or "OnHit" && I(s, "Damage") > 0 && F(s, "CD") <= 0) Report("SkillConfig", s, "CD", "a damaging hit passive needs a cooldown");
            }
            else if (id is >= 1001 and <= 2017)
            {
                if (passive) Report("SkillConfig", s, "IsPassive", "unit attacks are active");
                if (I(s, "Priority") <= 0) Report("SkillConfig", s, "Priority", "priority 0 is never chosen");
                if (F(s, "AttackDistance") <= F(s, "AttackDistanceMin")) Report("SkillConfig", s, "AttackDistance", "must exceed AttackDistanceMin");
                if (F(s, "SkillRange") <= 0) Report("SkillConfig", s, "SkillRange", "must be above 0");
            }
            else if (id is >= 10001 and <= 10012)
            {
                if (S(s, "SkillTargetType") is not ("PlayerAll" or "ComputerAll")) Report("SkillConfig", s, "SkillTargetType", "master skills hit PlayerAll or ComputerAll");
                // A heal aimed at ComputerAll passes the line above and is caught here; one aimed
                // at Enemy is reported by both.
                if (id is 10006 or 10007 && S(s, "SkillTargetType") != "PlayerAll") Report("SkillConfig", s, "SkillTargetType", "the heals target PlayerAll");
                if (F(s, "CD") <= 0) Report("SkillConfig", s, "CD", "must be above 0");
                if (F(s, "SkillRange") <= 0.5f) Report("SkillConfig", s, "SkillRange", "must exceed 0.5");
                if (S(s, "Icon") == "") Report("SkillConfig", s, "Icon", "skill cards need an icon");
            }
            if (FlyingSkills.Contains(id) && F(s, "FlySpeed") <= 0) Report("SkillConfig", s, "FlySpeed", "this skill moves or flies and needs a speed");
            // A null result means no problem and does not match 'string p'; otherwise p is the
            // first problem found, so a cell gets at most one report here.
            foreach (var f in new[] { "SkillBuff", "SelfSkillBuff" })
                if (BuffProblem(S(s, f)) is string p) Report("SkillConfig", s, f, p);
            // An empty name passes, because Any is false for a text without characters.
            foreach (var f in new[] { "SkillCastObjName", "SkillAttackObjName", "SkillHitEffectObjName", "AttackAniName" })
                if (S(s, f).Any(c => !(char.IsAsciiLetterOrDigit(c) || c == '_'))) Report("SkillConfig", s, f, "resource names use A-Z, a-z, 0-9 and '_'");
        }
        // A missing row fails the pattern and is skipped, having been reported at the top of the
        // method.
        foreach (var id in new[] { 10001, 10002, 10003 })
            if (Get("SkillConfig", id) is JObject s && I(s, "Own") != 1) Report("SkillConfig", s, "Own", "the starting spells are owned");
    }

    /// <summary>What is wrong with a buff text ('|' entries of ':' fields), or null.</summary>
    static string? BuffProblem(string text)
    {
        // Splitting an empty text would give one empty entry, so a cell without buffs is let
        // through first.
        if (text == "") return null;
        foreach (var entry in text.Split('|'))
        {
            var p = entry.Split(':');
            if (!IsInt(p[0])) return $"buff entry '{entry}' has no integer type";
            int t = ToInt(p[0]);
            // The number includes the type field: type 6 needs 5, so "6:2:3:0:5" is long enough.
            // Types not listed need no further fields and are not rejected.
            int need = t switch { 1 or 2 or 8 or 9 => 3, 3 or 4 or 5 => 2, 6 or 10 => 5, _ => 1 };
            if (p.Length < need) return $"buff entry '{entry}' needs {need} fields";
            // Only the required fields are tested; extra ones are ignored. "6:2:x:0:5" fails on
            // its third field.
            if (p.Skip(1).Take(need - 1).Any(x => !IsFloat(x))) return $"buff entry '{entry}' has a field that is not a number";
            if (t is 6 or 10 && (!IsInt(p[3]) || ToInt(p[3]) is not (0 or 1 or 2 or 8 or 9 or 10))) return $"buff entry '{entry}' has an unknown damage type";
            // The list above lets 10 through so that it gets this more exact message.
            if (t is 6 or 10 && ToInt(p[3]) == 10) return $"buff entry '{entry}': damage type 10 always yields 0";
        }
        return null;
    }
}
