using System.Diagnostics;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;

namespace Vendrix.Data.Tables;

/// <summary>Loads the 30 configuration tables, in their fixed order, in one go at start-up.</summary>
public class MgrRefData
{
    static MgrRefData? ins;

    /// <summary>Where a table's JSON text comes from, by table name. Tests feed text here directly.</summary>
    public static Func<string, string?> TextSource = ReadFromResources;

    List<RefBase>? loadingList;
    Action? onLoaded;

    public static MgrRefData Ins => ins ??= new MgrRefData();

    /// <summary>The 30 tables in load order (creating each table's instance).</summary>
    public static IReadOnlyList<RefBase> AllTables() => new RefBase[]
    {
        RefAIConfigList.Instance,
        RefBattleConfigList.Instance,
        RefDropList.Instance,
        RefEquipEffectList.Instance,
        RefEquipLevelList.Instance,
        RefEquipList.Instance,
        RefLanguageList.Instance,
        RefLevelConfigList.Instance,
        RefLevelEventList.Instance,
        RefLevelUpList.Instance,
        RefMonsterList.Instance,
        RefRewardList.Instance,
        RefSeasonPassList.Instance,
        RefSkillConfigList.Instance,
        RefTalentEffectList.Instance,
        RefTaskList.Instance,
        RefUnitLevelConfigList.Instance,
        RefUnitQualityConfigList.Instance,
        RefUpgradeConfigList.Instance,
        RefStageConfigList.Instance,
        RefGameEventConfigList.Instance,
        RefFettersConfigList.Instance,
        RefDailyShopConfigList.Instance,
        RefShopChestConfigList.Instance,
        RefDiamondCostConfigList.Instance,
        RefGuideConfigList.Instance,
        RefMapConfigList.Instance,
        RefMapEventList.Instance,
        RefMapPointConfigList.Instance,
        RefMapLargePointConfigList.Instance,
    };

    public void Init() => loadingList = new List<RefBase>(AllTables());

    /// <summary>Loads every queued table in order, then runs <paramref name="callback"/> and the stored extra action.</summary>
    public void StartLoad2(Action? callback)
    {
        if (loadingList == null) throw new InvalidOperationException("MgrRefData.Init must run before StartLoad2");
        var clock = Stopwatch.StartNew();
        int count = loadingList.Count;
        foreach (var table in loadingList) LoadTable(table);
        clock.Stop();
        Log.Once(LogLevel.Info, "refdata-load-time", string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"tables loaded: {count} in {clock.Elapsed.TotalMilliseconds:0.0} ms"));
        loadingList.Clear();
        callback?.Invoke();
        onLoaded?.Invoke();
    }

    public void LoadTable(RefBase table) => table.Init();

    /// <summary>Runs <paramref name="action"/> now when loading has been set up (the tables load within one step); otherwise keeps it for the end of loading.</summary>
    public void SetOnLoaded(Action? action)
    {
        if (action != null && loadingList != null) action();
        else onLoaded = action;
    }

    public void InitLogout()
    {
        foreach (var table in AllTables()) table.InitLogout();
    }

    static string? ReadFromResources(string name) => Resources.Load<TextAsset>("RefData/" + name)?.text;

    /// <summary>A fresh loader and fresh, empty tables. Tests only.</summary>
    internal static void ResetForTests()
    {
        ins = null;
        TextSource = ReadFromResources;
        RefBase.ResetAllForTests();
        RefUpgradeConfigList.ResetDefaultLevels();
        RefDataLinks.ResetForTests();
        RefDataLog.ResetForTests();
    }
}
