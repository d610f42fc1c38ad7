namespace Vendrix.Data.Tables;

/// <summary>
/// Where each text the language table made came from (its id and arguments), so a change of language can make the
/// same text again in the new language for every label that shows it.
/// </summary>
public static class MadeTexts
{
    // Texts with changing numbers (countdowns) would grow the list without end: past this it starts again.
    const int Room = 4096;

    static readonly Dictionary<string, (int Id, object?[]? Args)> made = new(StringComparer.Ordinal);

    public static void Note(string text, int id, object?[]? args)
    {
        if (text.Length == 0) return;
        if (made.Count >= Room) made.Clear();
        made[text] = (id, args);
    }

    /// <summary>A copy of what is known now, to look up while new texts are being made.</summary>
    public static Dictionary<string, (int Id, object?[]? Args)> Snapshot() => new(made, StringComparer.Ordinal);

    internal static void ResetForTests() => made.Clear();
}
