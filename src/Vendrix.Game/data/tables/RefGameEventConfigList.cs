using System.Globalization;

namespace Vendrix.Data.Tables;

/// <summary>The run bonuses.</summary>
public partial class RefGameEventConfigList : BaseRefDataSingleton<RefGameEventConfigList, GameEventConfigData>
{
    readonly RowIndex<GameEventConfigData> byID = new(static row => row.ID);

    public override string AssetPath => "GameEventConfig";

    public GameEventConfigData? Get(int key) => byID.Get(refList, key);

    /// <summary>The bonus's description line: {0} its amount, {1} the units it applies to.</summary>
    public string GetDesc(GameEventConfigData data)
        => RefLanguageList.Instance.Get(data.DescKey, data.Value1.ToString(CultureInfo.InvariantCulture), GetUnitStr(data));

    /// <summary>"all units" for no target; otherwise the race or class name followed by its unit word.</summary>
    public string GetUnitStr(GameEventConfigData data)
    {
        var language = RefLanguageList.Instance;
        if (data.Target == 0) return language.Get(40010);
        return language.Get(data.Target + 400000) + language.Get(data.Target >= 100 ? 40011 : 40009);
    }
}
