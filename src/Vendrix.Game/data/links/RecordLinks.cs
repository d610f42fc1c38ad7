using Vendrix.Framework;
using Vendrix.Data.Cards;
using Vendrix.Data.Profile;

namespace Vendrix.Data.Links;

/// <summary>Points the tables' and the developer switches' hookups at the saved records. The boot calls it once.</summary>
public static class RecordLinks
{
    public static void Wire()
    {
        RefDataLinks.Language = () => GameSettings.SystemLanguage;
        RefDataLinks.CardLevel = id => CardData.Instance.Get(id).Lv;
        RefDataLinks.ChapterProgress = () => PlayerData.Instance;
        GameConfig.Records = () => new GameConfigRecords();
        GameConfig.GetDays = CommonFunction.GetDays;
    }

    /// <summary>Every record forgotten and every hookup of the records back to its default (tests only).</summary>
    internal static void ResetForTests()
    {
        PrefDataResets.ResetAll();
        DataEvents.ResetForTests();
        DataUi.ResetForTests();
        DataHub.ResetForTests();
        DataAnalytics.ResetForTests();
        DataDevice.ResetForTests();
        Season.SeasonPass.ResetNetworkForTests();
        Shop.DailyShopData.ResetClockForTests();
    }
}
