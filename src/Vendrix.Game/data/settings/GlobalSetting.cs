using Vendrix.Engine.Assets;

namespace Vendrix.Data.Settings;

/// <summary>The global settings asset "global"; of its values the game reads the function unlock levels.</summary>
public class GlobalSetting : SettingsAsset
{
    public const string ResPath = "global";

    static GlobalSetting? instance;

    /// <summary>How the asset is found; tests may hand one in directly.</summary>
    internal static Func<GlobalSetting?> Loader = LoadFromResources;

    /// <summary>A function and the player level at which it opens.</summary>
    public struct FuncLimit
    {
        public string FuncName;
        public int Level;
    }

    public FuncLimit[] Level_Limits = Array.Empty<FuncLimit>();
    public int InitBladeCount = 5;
    public int InitBladeSpeed = 240;
    public float SpeedDownBuff = 0.25f;
    public int LotteryAdsTimes = 5;
    public float LevelDifficulty = 0.1f;
    public float LevelDifficultyPercent = 1.5f;
    public float EndlessAdd = 0.05f;
    public float EndlessLevelAdd = 0.3f;
    public int EndlessRewardGold = 20;
    public int UnlockEndLess = 90;
    public int UnlockShopChest = 0;
    public string APPID = "";
    public string CHANNELID = "";

    /// <summary>The loaded asset; looked up again at the next use while it is missing.</summary>
    public static GlobalSetting? Instance => instance ??= Loader();

    /// <summary>The level at which <paramref name="funcName"/> opens, matched ignoring case; 0 (open at once) when unlisted.</summary>
    public int GetFuncLimit(string? funcName)
    {
        if (string.IsNullOrEmpty(funcName)) return 0;
        var wanted = funcName.ToLowerInvariant();
        foreach (var limit in Level_Limits ?? Array.Empty<FuncLimit>())
            if (limit.FuncName != null && limit.FuncName.ToLowerInvariant() == wanted) return limit.Level;
        return 0;
    }

    static GlobalSetting? LoadFromResources() => Resources.Load<GlobalSetting>(ResPath);

    internal static void ResetForTests()
    {
        instance = null;
        Loader = LoadFromResources;
    }
}
