/*
 * Turns the system's culture or locale settings into one SystemLanguage value. Detect picks a
 * single name, from the UI culture or else from the environment lookup its caller passes in, and
 * hands it to FromCultureName, which reduces it to lower-case parts. Chinese is settled there by
 * script and region, while other languages go through the ByCode table. Whatever is not recognised
 * comes out as English, so callers get no failure for an odd name.
 */
using System.Globalization;

namespace Vendrix.Engine.Platform;

/// <summary>Maps culture names ("zh-TW", "zh_CN.UTF-8", "de-DE") to <see cref="SystemLanguage"/>.</summary>
internal static class SystemLanguages
{
    /// <summary>
    /// Keys are lower case and compared ordinally, so a lookup must lower its code first. Chinese
    /// has no entry because the language code alone cannot choose between its variants.
    /// </summary>
    static readonly Dictionary<string, SystemLanguage> ByCode = new(StringComparer.Ordinal)
    {
        ["en"] = SystemLanguage.English, ["ar"] = SystemLanguage.Arabic, ["cs"] = SystemLanguage.Czech,
        ["da"] = SystemLanguage.Danish, ["nl"] = SystemLanguage.Dutch, ["fi"] = SystemLanguage.Finnish,
        ["fr"] = SystemLanguage.French, ["de"] = SystemLanguage.German, ["el"] = SystemLanguage.Greek,
        ["he"] = SystemLanguage.Hebrew, ["iw"] = SystemLanguage.Hebrew, ["hi"] = SystemLanguage.Hindi,
        ["hu"] = SystemLanguage.Hungarian, ["id"] = SystemLanguage.Indonesian, ["in"] = SystemLanguage.Indonesian,
        ["it"] = SystemLanguage.Italian, ["ja"] = SystemLanguage.Japanese, ["ko"] = SystemLanguage.Korean,
        ["ms"] = SystemLanguage.Malay, ["nb"] = SystemLanguage.Norwegian, ["nn"] = SystemLanguage.Norwegian,
        ["no"] = SystemLanguage.Norwegian, ["pl"] = SystemLanguage.Polish, ["pt"] = SystemLanguage.Portuguese,
        ["ro"] = SystemLanguage.Romanian, ["ru"] = SystemLanguage.Russian, ["es"] = SystemLanguage.Spanish,
        ["sv"] = SystemLanguage.Swedish, ["th"] = SystemLanguage.Thai, ["tr"] = SystemLanguage.Turkish,
        ["uk"] = SystemLanguage.Ukrainian, ["vi"] = SystemLanguage.Vietnamese,
    };

    /// <summary>The UI culture when it names a language, else the locale variables, else English.</summary>
    public static SystemLanguage Detect(CultureInfo uiCulture, Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(uiCulture.Name)) return FromCultureName(uiCulture.Name);
        // An invariant culture (LANG=C, or no ICU) may still sit beside a locale variable that names one.
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = environment(variable);
            // The first variable that is not empty decides, even when its name is unknown:
            // LC_ALL=C gives English without LANG being read.
            if (!string.IsNullOrEmpty(value)) return FromCultureName(value);
        }
        return SystemLanguage.English;
    }

    public static SystemLanguage FromCultureName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return SystemLanguage.English;
        var text = name.Trim();
        int cut = text.IndexOfAny(new[] { '.', '@' });
        if (cut >= 0) text = text[..cut];
        // "zh_TW.UTF-8" has lost its suffix by now and becomes "zh", "tw", which ends as
        // ChineseTraditional.
        var parts = text.Replace('_', '-').ToLowerInvariant().Split('-', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return SystemLanguage.English;
        if (parts[0] != "zh") return ByCode.GetValueOrDefault(parts[0], SystemLanguage.English);

        // The script decides when given; otherwise the region does.
        foreach (var part in parts.Skip(1))
        {
            // All parts are checked for a script before any region, so "zh-Hans-HK" is simplified
            // despite its region.
            if (part is "hans" or "chs") return SystemLanguage.ChineseSimplified;
            if (part is "hant" or "cht") return SystemLanguage.ChineseTraditional;
        }
        foreach (var part in parts.Skip(1))
        {
            if (part is "cn" or "sg" or "my") return SystemLanguage.ChineseSimplified;
            if (part is "tw" or "hk" or "mo") return SystemLanguage.ChineseTraditional;
        }
        return SystemLanguage.Chinese;
    }
}
