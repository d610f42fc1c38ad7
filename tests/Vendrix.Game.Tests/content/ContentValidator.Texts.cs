/*
 * Checks the game's texts for blank columns, broken placeholders, dangling ids and words a speech
 * bubble would misread. The four rule methods are started by Validate through the Rules table; the
 * others are helpers they share. They read rows with Rows, Get and the typed cell readers, and
 * findings leave through Report. No rule here depends on the result of another, so their order
 * changes only the order of the issues.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace Vendrix.Game.Tests.Content;

public sealed partial class ContentValidator
{
    static readonly string[] LanguageColumns = { "Name", "English", "Traditional" };

    /// <summary>
    /// The window repeats every 500100 ids: 50, 500199 (remainder 99) and 1000200 (remainder 0)
    /// pass, 500200 (remainder 100) does not. The remainder keeps the sign of the id, so a negative
    /// id is below 100 and passes too.
    /// </summary>
    static bool IsTipId(long id) => id % 500100 < 100;

    void CheckLanguage()
    {
        var ids = Keys("Language");
        foreach (var id in CodeTexts.Args.Keys)
            if (!ids.Contains(id)) Report("Language", id.ToString(CultureInfo.InvariantCulture), "ItemId", "a text the game's code shows is missing");
        if (!Rows("Language").Any(r => I(r, "ItemId") >= 0 && IsTipId(I(r, "ItemId"))))
            Report("Language", "-", "ItemId", "no loading tip (an id with id % 500100 below 100)");
        foreach (var r in Rows("Language"))
        {
            int id = I(r, "ItemId");
            // Negative ids go first, as they would also pass IsTipId. The second branch leaves
            // 500100-500199 as the one allowed window, so id 50 is reported while 500150 is not.
            if (id < 0) Report("Language", r, "ItemId", "negative ids count as loading tips");
            else if (IsTipId(id) && !(id >= 500100 && id < 500200))
                Report("Language", r, "ItemId", "lies in a loading-tip window; only tips may use it");
            foreach (var c in LanguageColumns)
                if (S(r, c).Trim() == "") Report("Language", r, c, "is empty");
        }
    }

    /// <summary>Formats <paramref name="text"/> with <paramref name="args"/> arguments; the error text when it fails.</summary>
    static string? FormatError(string text, int args)
    {
        if (args == 0) return null;
        try
        {
            // The dummy arguments a0, a1 and so on are strings, which ignore a format such as N0,
            // so the trial tests braces and indexes, not number formats. With two arguments, {2}
            // throws FormatException and its message becomes the result.
            string.Format(CultureInfo.InvariantCulture, text, Enumerable.Range(0, args).Select(i => (object)("a" + i)).ToArray());
            return null;
        }
        catch (FormatException ex) { return ex.Message; }
    }

    static int HighestPlaceholder(string text)
    {
        int max = -1;
        // Escaped braces are removed first so that {{0}} is not taken for a placeholder, and [^}]*
        // lets {2:N0} count as 2. A text with no placeholder gives -1.
        foreach (Match m in Regex.Matches(text.Replace("{{", "").Replace("}}", ""), @"\{(\d+)[^}]*\}"))
            max = Math.Max(max, int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
        return max;
    }

    void CheckFormatted(string table, JObject r, string field, string text, int args)
    {
        // A text may use fewer placeholders than it has arguments, but its highest index must stay
        // below args: two arguments permit {0} and {1}.
        var err = FormatError(text, args);
        if (err != null) Report(table, r, field, $"'{text}' does not format with {args} argument(s): {err}");
        else if (args > 0 && HighestPlaceholder(text) >= args)
            Report(table, r, field, $"'{text}' uses a placeholder beyond its {args} argument(s)");
    }

    void CheckLanguageFormatted(int id, int args, string why)
    {
        var r = Get("Language", id);
        // A missing row is passed over here; CheckLanguage reports missing code texts and
        // CheckTextReferences missing DescKey ids.
        if (r == null) return;
        foreach (var c in LanguageColumns) CheckFormatted("Language", r, c, S(r, c), args);
        _ = why;
    }

    void CheckFormats()
    {
        foreach (var (id, args) in CodeTexts.Args) CheckLanguageFormatted(id, args, "code");
        foreach (var r in Rows("GameEventConfig"))
        {
            CheckLanguageFormatted(I(r, "DescKey"), 2, "bonus description");
            if (Get("Language", I(r, "NameKey")) is JObject name)
                foreach (var c in LanguageColumns)
                    if (S(name, c).IndexOfAny(new[] { '{', '}' }) >= 0)
                        Report("Language", name, c, "a run-bonus name is part of a format string and may hold no brace");
        }
        foreach (var r in Rows("Task"))
        {
            // The pieces of Value are the arguments, so '5|10' gives two. An empty Value is set to
            // 0 by hand, since Split returns one empty piece for it.
            int pieces = S(r, "Value") == "" ? 0 : S(r, "Value").Split('|').Length;
            foreach (var c in new[] { "Desc", "DescEnglish", "DescTraditional" }) CheckFormatted("Task", r, c, S(r, c), pieces);
        }
        foreach (var r in Rows("EquipEffect"))
        {
            int pieces = S(r, "Value").Split('|').Length;
            foreach (var c in new[] { "Description", "Description_English", "Description_Traditional" }) CheckFormatted("EquipEffect", r, c, S(r, c), pieces);
        }
        foreach (var r in Rows("TalentEffect"))
            foreach (var c in new[] { "Description", "Description_enUS", "Description_zhTW" }) CheckFormatted("TalentEffect", r, c, S(r, c), 1);
        foreach (var r in Rows("MapPointConfig"))
        {
            int outcome = I(r, "MapPointId");
            if (outcome is >= 10 and <= 15)
                foreach (var c in new[] { "Desc", "DescEnglish" })
                {
                    CheckFormatted("MapPointConfig", r, c, S(r, c), 1);
                    if (!S(r, c).Contains("{0}")) Report("MapPointConfig", r, c, "outcomes 10-15 name their target as {0}");
                }
        }
    }

    /// <summary>
    /// Missing or blank texts are reported against the row that refers to them, not against the
    /// Language row, so the issue points at the reference.
    /// </summary>
    void NeedText(string table, JObject r, string field, int id)
    {
        var text = Get("Language", id);
        if (text == null) Report(table, r, field, $"names text {id}, which the language table lacks");
        else foreach (var c in LanguageColumns)
            if (S(text, c).Trim() == "") Report(table, r, field, $"text {id} has no {c} column");
    }

    void CheckTextReferences()
    {
        foreach (var r in Rows("Monster")) NeedText("Monster", r, "NameKey", I(r, "NameKey"));
        foreach (var r in Rows("SkillConfig")) NeedText("SkillConfig", r, "NameKey", I(r, "NameKey"));
        foreach (var r in Rows("FettersConfig")) NeedText("FettersConfig", r, "NameKey", I(r, "NameKey"));
        foreach (var r in Rows("GameEventConfig"))
        {
            NeedText("GameEventConfig", r, "NameKey", I(r, "NameKey"));
            NeedText("GameEventConfig", r, "DescKey", I(r, "DescKey"));
            var keys = Ints(S(r, "DescKeys"), '|');
            if (keys == null) Report("GameEventConfig", r, "DescKeys", "is not a '|' list of text ids");
            else foreach (var k in keys) NeedText("GameEventConfig", r, "DescKeys", k);
            int target = I(r, "Target");
            // A non-zero Target maps to the text at 400000 plus its value, so Target 3 needs text
            // 400003; 0 needs none.
            if (target != 0) NeedText("GameEventConfig", r, "Target", 400000 + target);
        }
        foreach (var (table, field) in new[] { ("Reward", "Name"), ("DailyShopConfig", "Name"), ("ShopChestConfig", "Name") })
            foreach (var r in Rows(table))
                if (I(r, field) != 0) NeedText(table, r, field, I(r, field));
        // The third piece of a bubble step is either a text id or the words themselves. Only an
        // integer is looked up, and the pattern skips rows with fewer than three pieces.
        foreach (var r in Rows("GuideConfig"))
            if (I(r, "GuideType") == 2 && S(r, "GuideParam").Split('|') is { Length: >= 3 } p && IsInt(p[2]))
                NeedText("GuideConfig", r, "GuideParam", ToInt(p[2]));
    }

    static string? BubbleProblem(string text)
    {
        if (text.Contains('|')) return "holds '|', which splits the speech-bubble parameter";
        // The length test matters because All is true for an empty string, which would otherwise
        // be reported as digits. '700' is a problem, '700 gold' is not.
        if (text.Length > 0 && text.All(char.IsDigit)) return "is digits only, which the bubble takes for a text id";
        return null;
    }

    void CheckBubbleText(string table, JObject r, string field, string text)
    {
        if (BubbleProblem(text) is string p) Report(table, r, field, $"'{text}' {p}");
    }

    void CheckBubbles()
    {
        // Ids from several sources can repeat, so Distinct below keeps one bad text from being
        // reported several times. Ids without a Language row are skipped in this rule.
        var ids = new List<int>();
        ids.AddRange(Rows("Monster").Select(r => I(r, "NameKey")));
        ids.AddRange(Rows("SkillConfig").Where(r => I(r, "ID") > 10000).Select(r => I(r, "NameKey")));
        ids.AddRange(new[] { 2000018, 2000019, 2000020, 2000021 });
        ids.AddRange(Enumerable.Range(700122, 10));
        foreach (var r in Rows("GuideConfig"))
            if (I(r, "GuideType") == 2 && S(r, "GuideParam").Split('|') is { Length: >= 3 } p && IsInt(p[2])) ids.Add(ToInt(p[2]));
        foreach (var id in ids.Distinct())
            if (Get("Language", id) is JObject t)
                foreach (var c in LanguageColumns) CheckBubbleText("Language", t, c, S(t, c));
        foreach (var r in Rows("MapPointConfig"))
            foreach (var c in new[] { "Desc0", "Desc0English", "Desc", "DescEnglish" }) CheckBubbleText("MapPointConfig", r, c, S(r, c));
    }
}
