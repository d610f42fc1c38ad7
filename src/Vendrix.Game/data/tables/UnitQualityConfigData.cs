/*
 * Plain row holder that RefUnitQualityConfigList indexes by Level, not by a separate id.
 */
namespace Vendrix.Data.Tables;

/// <summary>Per-quality unit stat percentages.</summary>
public partial class UnitQualityConfigData
{
    public int Level;
    public string AIDes = "";
    public float HpPercent;
    public float AttackPercent;
}
