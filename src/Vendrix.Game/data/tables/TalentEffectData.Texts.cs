/*
 * Builds a talent's name and description from its language columns, filling the description with
 * the value at a level: BaseValue 10 and Upgarde 5 give 20 at level 3.
 */
namespace Vendrix.Data.Tables;

public partial class TalentEffectData
{
    public string GetName() => LanguageColumns.Pick(Title, Title_enUS, Title_zhTW);

    public string GetDescription(params object?[] args) =>
        TextFormat.Apply(LanguageColumns.Pick(Description, Description_enUS, Description_zhTW), args, "TalentEffect " + ID);

    /// <summary>The description with the talent's value at that level.</summary>
    public string GetDescriptionByLevel(int lv) => GetDescription(BaseValue + Upgarde * (lv - 1));
}
