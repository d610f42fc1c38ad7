/*
 * Builds an effect's description by choosing the format text for the current language and filling
 * it with the '|'-separated fields of Value.
 */
namespace Vendrix.Data.Tables;

public partial class EquipEffectData
{
    /// <summary>The format arguments of the description.</summary>
    public string[] GetValue() => Value.Split('|');

    public string GetDesc()
    {
        // An empty traditional text falls back to the simplified one; settings other than the two
        // Chinese ones read English.
        var format = RefDataLinks.CurrentLanguage switch
        {
            RefDataLinks.Chinese => Description,
            RefDataLinks.Chinese2 => string.IsNullOrEmpty(Description_Traditional) ? Description : Description_Traditional,
            _ => Description_English,
        };
        return TextFormat.Apply(format, GetValue(), "EquipEffect " + Id);
    }
}
