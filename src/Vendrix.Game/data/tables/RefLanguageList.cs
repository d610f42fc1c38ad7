namespace Vendrix.Data.Tables;

/// <summary>Every user-facing text, by language id, in the three languages.</summary>
public partial class RefLanguageList : BaseRefDataSingleton<RefLanguageList, LanguageData>
{
    readonly RowIndex<LanguageData> byItemId = new(static row => row.ItemId);

    public static string no_breaking_space = "\u00A0";

    public override string AssetPath => "Language";

    /// <summary>
    /// The text of <paramref name="id"/> in the current language, with its {0}, {1} ... filled from
    /// <paramref name="args"/>; empty for an unknown id; unchanged (braces and all) without arguments.
    /// </summary>
    public string Get(int id, params object?[]? args)
    {
        var row = byItemId.Get(refList, id);
        if (row == null) return "";
        var text = LanguageColumns.Pick(row.Name, row.English, row.Traditional) ?? "";
        var made = TextFormat.Apply(text, args, "Language " + id);
        MadeTexts.Note(made, id, args);
        return made;
    }

    public static string ClearSpace(string text)
        => text.Contains(' ') ? text.Replace(" ", no_breaking_space) : text;
}
