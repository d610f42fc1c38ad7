namespace Vendrix.Data.Tables;

/// <summary>
/// Which of the three text columns the language setting reads: English for "English", traditional Chinese
/// for "Chinese2" when that column has text, simplified Chinese otherwise.
/// </summary>
internal static class LanguageColumns
{
    public static string Pick(string simplified, string english, string traditional)
    {
        switch (RefDataLinks.CurrentLanguage)
        {
            case RefDataLinks.English:
                return english;
            case RefDataLinks.Chinese2:
                return string.IsNullOrEmpty(traditional) ? simplified : traditional;
            default:
                return simplified;
        }
    }
}
