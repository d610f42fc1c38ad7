/*
 * Runs named rules over a set of JSON content tables and gathers what they find as a list of
 * issues. Validate builds a new validator for each call, walks the Rules array in order, stores
 * the current name in rule and invokes the check; the Report overloads stamp that name on the
 * issues they add. The cell readers return a default for a missing or mistyped value, so rules can
 * read without null tests, while CheckCells compares the cell types with the row classes.
 */
using System.Globalization;
using System.Reflection;
using Newtonsoft.Json.Linq;
using Vendrix.Data.Tables;

namespace Vendrix.Game.Tests.Content;

/// <summary>
/// Checks the content tables against each other and against what the game's code expects of them.
/// Each rule is named; <see cref="Validate"/> runs one rule or all of them and lists every broken spot.
/// </summary>
public sealed partial class ContentValidator
{
    readonly ContentSet set;
    readonly List<ContentIssue> issues = new();
    string rule = "";

    ContentValidator(ContentSet set) => this.set = set;

    /// <summary>The rules in the order they run.</summary>
    public static IReadOnlyList<string> RuleNames => Rules.Select(r => r.Name).ToList();

    /// <summary>
    /// Validate runs only the checks listed here, and the position decides where a rule's issues
    /// land in the result. The name is also the value callers pass as only, so two entries with one
    /// name would run together.
    /// </summary>
    static readonly (string Name, Action<ContentValidator> Check)[] Rules =
    {
        ("cells", v => v.CheckCells()),
        ("keys", v => v.CheckKeys()),
        ("language", v => v.CheckLanguage()),
        ("formats", v => v.CheckFormats()),
        ("text-references", v => v.CheckTextReferences()),
        ("bubbles", v => v.CheckBubbles()),
        ("ai", v => v.CheckAi()),
        ("monsters", v => v.CheckMonsters()),
        ("collection", v => v.CheckCollection()),
        ("skills", v => v.CheckSkills()),
        ("in-play", v => v.CheckInPlay()),
        ("unit-looks", v => v.CheckUnitLooks()),
        ("upgrades", v => v.CheckUpgrades()),
        ("level-up", v => v.CheckLevelUp()),
        ("rewards", v => v.CheckRewards()),
        ("icons", v => v.CheckIcons()),
        ("season-pass", v => v.CheckSeasonPass()),
        ("tasks", v => v.CheckTasks()),
        ("drops", v => v.CheckDrops()),
        ("equipment", v => v.CheckEquipment()),
        ("fetters", v => v.CheckFetters()),
        ("run-bonuses", v => v.CheckRunBonuses()),
        ("daily-shop", v => v.CheckDailyShop()),
        ("shop-chests", v => v.CheckShopChests()),
        ("diamond-costs", v => v.CheckDiamondCosts()),
        ("guides", v => v.CheckGuides()),
        ("chapters", v => v.CheckChapters()),
        ("run-events", v => v.CheckRunEvents()),
        ("map-plots", v => v.CheckMapPlots()),
        ("map-routes", v => v.CheckMapRoutes()),
        ("map-points", v => v.CheckMapPoints()),
        ("map-events", v => v.CheckMapEvents()),
        ("settings", v => v.CheckSettings()),
    };

    /// <summary>Every issue of <paramref name="content"/>, or only those of the rule named <paramref name="only"/>.</summary>
    public static IReadOnlyList<ContentIssue> Validate(ContentSet content, string? only = null)
    {
        var v = new ContentValidator(content);
        foreach (var (name, check) in Rules)
        {
            // A value that matches no rule name runs nothing and gives an empty list.
            if (only != null && only != name) continue;
            v.rule = name;
            // An exception ends only the current rule: issues it reported before stay in the list,
            // one more marks the failure, and the next rule still runs. Exception types outside
            // the filter reach the caller.
            try { check(v); }
            catch (Exception ex) when (ex is FormatException or InvalidCastException or ArgumentException or NullReferenceException or IndexOutOfRangeException or OverflowException)
            {
                v.issues.Add(new ContentIssue(name, "?", "?", "?", "the check itself failed on malformed content: " + ex.Message));
            }
        }
        return v.issues;
    }

    // ---------- helpers ----------

    void Report(string table, JObject? r, string field, string message)
        => issues.Add(new ContentIssue(rule, table, r == null ? "-" : KeyOf(r), field, message));

    void Report(string table, string row, string field, string message)
        => issues.Add(new ContentIssue(rule, table, row, field, message));

    /// <summary>
    /// The key is the first property of the row whatever its name, so the order of properties in
    /// the JSON matters. An object without properties gives '?'.
    /// </summary>
    static string KeyOf(JObject r) => r.Properties().FirstOrDefault()?.Value.ToString() ?? "?";

    IEnumerable<JObject> Rows(string table) => set.Rows(table);

    /// <summary>
    /// A cell of the wrong type reads as the default: the string '5' gives 0 here, and S turns the
    /// number 5 into an empty string. An integer too large for int throws instead, and Validate
    /// records that as a failed check.
    /// </summary>
    static int I(JObject r, string f) => r[f] is JValue { Type: JTokenType.Integer } v ? v.Value<int>() : 0;
    static float F(JObject r, string f) => r[f] is JValue { Type: JTokenType.Integer or JTokenType.Float } v ? v.Value<float>() : 0f;
    static string S(JObject r, string f) => r[f] is JValue { Type: JTokenType.String } v ? v.Value<string>() ?? "" : "";
    static bool B(JObject r, string f) => r[f] is JValue { Type: JTokenType.Boolean } v && v.Value<bool>();

    HashSet<int> Keys(string table) => Rows(table).Select(r => r.Properties().FirstOrDefault()?.Value)
        .OfType<JValue>().Where(v => v.Type == JTokenType.Integer).Select(v => v.Value<int>()).ToHashSet();

    bool Has(string table, int key) => set.Find(table, key) != null;
    JObject? Get(string table, int key) => set.Find(table, key);

    /// <summary>
    /// Accepts '-5' and '+5' but no spaces or decimals. ToInt uses the same style and culture, so
    /// it does not throw on a string that passed this test.
    /// </summary>
    static bool IsInt(string s) => int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);
    static int ToInt(string s) => int.Parse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
    static bool IsFloat(string s) => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out _);

    /// <summary>Parses "a{sep}b{sep}c" as integers; null when a piece is empty or not a plain integer.</summary>
    static int[]? Ints(string text, char sep)
    {
        // Split on an empty string gives one empty piece, so an empty text yields null and not an
        // empty array; '1|2' gives [1, 2] and '1||2' gives null. A leading plus is refused
        // although IsInt accepts it.
        var parts = text.Split(sep);
        if (parts.Any(p => !IsInt(p) || p.StartsWith('+') || p.Contains(' '))) return null;
        return parts.Select(ToInt).ToArray();
    }

    /// <summary>Checks a ';', '|' or '_' list of ids against a table and reports each broken piece.</summary>
    void RefList(string table, JObject r, string field, char sep, string target, bool allowEmpty)
    {
        var text = S(r, field);
        // Empty is settled before parsing, because Ints would return null for it and the issue
        // would speak of a malformed list.
        if (text == "") { if (!allowEmpty) Report(table, r, field, "is empty"); return; }
        var ids = Ints(text, sep);
        if (ids == null) { Report(table, r, field, $"'{text}' is not a '{sep}' list of integers"); return; }
        foreach (var id in ids)
            if (!Has(target, id)) Report(table, r, field, $"names {target} {id}, which does not exist");
    }

    /// <summary>
    /// A missing cell reads as 0, so with zeroAllowed it passes unnoticed, and without it 0 is
    /// looked up like any other id.
    /// </summary>
    void RefOne(string table, JObject r, string field, string target, bool zeroAllowed = false)
    {
        int id = I(r, field);
        if (zeroAllowed && id == 0) return;
        if (!Has(target, id)) Report(table, r, field, $"names {target} {id}, which does not exist");
    }

    // ---------- row classes and cell types ----------

    static readonly Dictionary<string, Type> RowTypes = MgrRefData.AllTables().ToDictionary(t => t.AssetPath, t => t.RowType);

    /// <summary>
    /// GetFields promises no order; sorting by MetadataToken gives the declared order within a
    /// class, which CheckCells needs when it compares the fields with the row's keys.
    /// </summary>
    static List<FieldInfo> FieldsOf(Type t) => t.GetFields(BindingFlags.Public | BindingFlags.Instance)
        .OrderBy(f => f.MetadataToken).ToList();

    void CheckCells()
    {
        foreach (var (table, type) in RowTypes)
        {
            // The loop follows the row classes, so a table that is absent from the set is noticed,
            // and the continue avoids indexing it below.
            if (!set.Tables.ContainsKey(table)) { Report(table, "-", "-", "the table file is missing"); continue; }
            var fields = FieldsOf(type);
            foreach (var token in set.Tables[table])
            {
                if (token is not JObject r) { Report(table, "?", "-", "a row is not a JSON object"); continue; }
                var names = r.Properties().Select(p => p.Name).ToList();
                if (!names.SequenceEqual(fields.Select(f => f.Name)))
                {
                    foreach (var f in fields.Where(f => !names.Contains(f.Name))) Report(table, r, f.Name, "is missing");
                    foreach (var n in names.Where(n => fields.All(f => f.Name != n))) Report(table, r, n, "is not a field of " + type.Name);
                    // Only when both sides hold the same names can the mismatch be one of order,
                    // so a row with a missing or surplus key does not get this issue as well.
                    if (fields.All(f => names.Contains(f.Name)) && names.All(n => fields.Any(f => f.Name == n)))
                        Report(table, r, "-", "keys are not in the row class's declared order");
                }
                foreach (var f in fields)
                    if (r[f.Name] is JToken cell && !Fits(cell, f.FieldType))
                        Report(table, r, f.Name, $"holds {cell.Type}, which does not fit {f.FieldType.Name}");
            }
        }
    }

    /// <summary>
    /// A whole number fits a float column, but 1.0 does not fit an int one, as its token is a
    /// Float. A JSON null fits none of the listed types, and a type not listed accepts anything.
    /// </summary>
    static bool Fits(JToken cell, Type t) => t switch
    {
        _ when t == typeof(int) || t == typeof(long) => cell.Type == JTokenType.Integer,
        _ when t == typeof(float) || t == typeof(double) => cell.Type is JTokenType.Integer or JTokenType.Float,
        _ when t == typeof(bool) => cell.Type == JTokenType.Boolean,
        _ when t == typeof(string) => cell.Type == JTokenType.String,
        _ when t == typeof(List<int>) || t == typeof(int[]) => cell is JArray a && a.All(x => x.Type == JTokenType.Integer),
        _ => true,
    };

    void CheckKeys()
    {
        foreach (var (table, rows) in set.Tables)
        {
            // The set is new for each table, so keys may repeat across tables. Keys are compared
            // as text, so 7 and '7' collide; the first row passes and later ones are reported.
            var seen = new HashSet<string>();
            foreach (var r in rows.OfType<JObject>())
                if (!seen.Add(KeyOf(r))) Report(table, r, r.Properties().First().Name, "duplicate key");
        }
    }
}
