/*
 * Holds one event row and returns its texts in the current language. Each getter hands its two
 * language columns, the caller's format arguments and its column name to Pick, which chooses one
 * column and passes it to TextFormat.Apply with a label built from the row's ID. The language is
 * read on every call, so a changed setting shows at the next call without reloading the table.
 */
namespace Vendrix.Data.Tables;

/// <summary>A random event of the chapter map: title, description, icon and up to three choices.</summary>
public partial class MapEventData
{
    public int ID;
    public int Type;
    public int UnLockChapter;
    public string IconName = "";
    public string EventItem1 = "";
    public string EventItem2 = "";
    public string EventItem3 = "";
    public string Title = "";
    public string TitleEnglish = "";
    public string Desc = "";
    public string DescEnglish = "";
    public string Choice1 = "";
    public string Choice1English = "";
    public string Choice1Desc = "";
    public string Choice1DescEnglish = "";
    public string Choice2 = "";
    public string Choice2English = "";
    public string Choice2Desc = "";
    public string Choice2DescEnglish = "";
    public string Choice3 = "";
    public string Choice3English = "";
    public string Choice3Desc = "";
    public string Choice3DescEnglish = "";

    /// <summary>
    /// With ID 12 and the language set to "English", TitleEnglish goes to TextFormat.Apply under
    /// the label "MapEvent 12 Title"; an empty English column does not fall back to Title.
    /// </summary>
    public string GetTitle(params object?[]? args) => Pick(Title, TitleEnglish, args, "Title");
    public string GetDesc(params object?[]? args) => Pick(Desc, DescEnglish, args, "Desc");
    public string GetChoice1(params object?[]? args) => Pick(Choice1, Choice1English, args, "Choice1");
    public string GetChoice2(params object?[]? args) => Pick(Choice2, Choice2English, args, "Choice2");
    public string GetChoice3(params object?[]? args) => Pick(Choice3, Choice3English, args, "Choice3");
    public string GetChoice1Desc(params object?[]? args) => Pick(Choice1Desc, Choice1DescEnglish, args, "Choice1Desc");
    public string GetChoice2Desc(params object?[]? args) => Pick(Choice2Desc, Choice2DescEnglish, args, "Choice2Desc");
    public string GetChoice3Desc(params object?[]? args) => Pick(Choice3Desc, Choice3DescEnglish, args, "Choice3Desc");

    // Only an exact "English" reads the English column; both Chinese settings read the first.
    string Pick(string first, string english, object?[]? args, string column)
        => TextFormat.Apply(RefDataLinks.IsEnglish ? english : first, args, "MapEvent " + ID + " " + column);
}
