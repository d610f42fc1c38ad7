namespace Vendrix.Data.Tables;

/// <summary>Upgrade steps per level, and the starting level of each card quality.</summary>
public partial class RefUpgradeConfigList : BaseRefDataSingleton<RefUpgradeConfigList, UpgradeConfigData>
{
    readonly RowIndex<UpgradeConfigData> byId = new(static row => row.Id);

    /// <summary>The starting level of quality 1 to 5 (index 0 to 4).</summary>
    public static int[] DefaultLevel = new int[5];

    public override string AssetPath => "UpgradeConfig";

    public UpgradeConfigData? Get(int key) => byId.Get(refList, key);

    public static int GetDefaultLv(int quality) => DefaultLevel[quality - 1];

    /// <summary>
    /// A quality starts at the level whose step takes exactly one card of it (the last such step wins);
    /// the scan ends at the first step that settles quality 5.
    /// </summary>
    public override void OnLoaded()
    {
        Array.Clear(DefaultLevel);
        DefaultLevel[0] = 1;
        foreach (var row in refList)
        {
            if (row.Cards2 == 1) DefaultLevel[1] = row.Id;
            if (row.Cards3 == 1) DefaultLevel[2] = row.Id;
            if (row.Cards4 == 1) DefaultLevel[3] = row.Id;
            if (row.Cards5 == 1) DefaultLevel[4] = row.Id;
            if (DefaultLevel[4] != 0) break;
        }
    }

    /// <summary>The cost of rising from <paramref name="level"/> to the next, for qualities 2 to 5; 0 otherwise.</summary>
    public int GetCost(int level, int quality, UpgradeParms parm)
    {
        var row = Get(level + 1);
        if (row == null) return 0;
        return (quality, parm) switch
        {
            (2, UpgradeParms.Card) => row.Cards2,
            (3, UpgradeParms.Card) => row.Cards3,
            (4, UpgradeParms.Card) => row.Cards4,
            (5, UpgradeParms.Card) => row.Cards5,
            (2, UpgradeParms.Gold) => row.Gold2,
            (3, UpgradeParms.Gold) => row.Gold3,
            (4, UpgradeParms.Gold) => row.Gold4,
            (5, UpgradeParms.Gold) => row.Gold5,
            (2, _) => row.EXP2,
            (3, _) => row.EXP3,
            (4, _) => row.EXP4,
            (5, _) => row.EXP5,
            _ => 0,
        };
    }

    internal static void ResetDefaultLevels() => DefaultLevel = new int[5];
}
