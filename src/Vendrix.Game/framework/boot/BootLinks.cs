using Vendrix.Engine.Platform;

namespace Vendrix.Framework;

/// <summary>Points the tables and the developer switches at the framework's services before the start scene is built.</summary>
public static class BootLinks
{
    public static void Install()
    {
        GameConfig.InitQuality = () => BaseQuality.Instance.Init();
        GameConfig.Records = () => PlayerRecords.Current as IGameConfigRecords;
        RefDataLinks.Language = () => PlayerRecords.Current.Language;
        RefDataLinks.EngineRange = EngineRandom.Range;
        RefDataLog.Info = text => DebugGame.Log(text);
        RefDataLog.Error = text => DebugGame.LogError(text);
    }
}
