namespace Vendrix.Data.Tables;

/// <summary>Which column of an upgrade step <see cref="RefUpgradeConfigList.GetCost"/> reads.</summary>
public enum UpgradeParms
{
    Card = 0,
    Gold = 1,
    Exp = 2,
}
