using Vendrix.Battle;
using Vendrix.Data.Links;
using Vendrix.Data.Season;
using Vendrix.Engine.Input;
using Vendrix.Engine.Platform;

namespace Vendrix.Framework;

/// <summary>
/// Points the tables, the records and the developer switches at the framework's services before the start scene
/// is built: the bus, the device quality, the shared random generator and the debug log front.
/// </summary>
public static class BootLinks
{
    // One card of the quality from the role card pool, any type; 0 when the pool has none.
    static int DrawOneCard(int quality)
    {
        var cards = GameControl.Instance.RandomRoleFightUnits(quality.ToString(System.Globalization.CultureInfo.InvariantCulture), CardType.None, 1, -1);
        return cards.Count > 0 ? cards[0].Id : 0;
    }

    public static void Install()
    {
        RecordLinks.Wire();
        UiAds.ShowRewardVideo = Vendrix.Services.AdsManager.ShowRewardVideo;
        DataHub.AddEnergy = value => GameControl.Instance.EnergyCtrl.AddEnergy(value);
        DataHub.SpendEnergy = value => GameControl.Instance.EnergyCtrl.UseEnergy(value);
        DataHub.DrawCard = DrawOneCard;
        DataHub.AddRunBonus = id => GameEventManager.Instance.AddItem(id);
        DataHub.OnLevelUp = (oldLv, lv, oldExp, exp) => GameControl.Instance.OnPlayerLvUpgrade(oldLv, lv, oldExp, exp);
        DataHub.OnExpChanged = (lv, oldExp, exp) => GameControl.Instance.OnPlayerExpAdd(lv, oldExp, exp);
        DataHub.CheckRelicRedPoint = () => GameControl.Instance.CheckRelicRedPoint();
        DeveloperKeys.KeyDown = key => Input.GetKeyDown(key == DeveloperKeys.Key.EnterFight ? KeyCode.F1 : KeyCode.F2);
        DeveloperKeys.EnterFight = _ => Vendrix.DevTools.DevBattle.Enter("");
        Vendrix.DevTools.SwitchVariable.Install();
        Vendrix.DevTools.DevClock.Install();
        Vendrix.DevTools.DevBattle.Install();
        Vendrix.DevTools.DevStageMap.Install();
        Vendrix.DevTools.DevGuide.Install();
        Vendrix.DevTools.Template.TemplateSceneSwitch.Install();
        // The home page rebuilds the run's bonuses when it shows; developer bonuses join after that.
        Engine.Scenes.SceneManager.sceneLoaded += Vendrix.Home.WndNewMain.OnMenuLoaded;
        DataUi.SetOpeningLevelUpPanel = Vendrix.Home.LevelUpPanel.SetOpening;
        DataUi.HomeShowing = Vendrix.Home.HomeFlights.HomeShowing;
        DataUi.FlyCurrency = Vendrix.Home.HomeFlights.FlyCurrency;
        DataUi.FlyItem = Vendrix.Home.HomeFlights.FlyItem;
        DataHub.OpenNewChest = Vendrix.Home.ChestOpenPanel.OpenNewChest;
        DataHub.OpenChestReward = Vendrix.Home.WndChestReward.OpenDropChest;
        Vendrix.Home.ChestPreview.Open = Vendrix.Home.NewChestPanel.Show;
        Engine.Scenes.SceneManager.sceneLoaded += Vendrix.DevTools.DevBonus.OnSceneLoaded;
        Engine.Scenes.SceneManager.sceneLoaded += Vendrix.DevTools.DevGive.OnSceneLoaded;
        FrameworkLinks.Fighting = () => GameModel.Instance.Fighting;
        TimerSystem.WallTicks = () => (long)(Vendrix.Engine.Time.Time.realtimeSinceStartupAsDouble * TimeSpan.TicksPerSecond);
        GameConfig.InitQuality = () => BaseQuality.Instance.Init();
        RefDataLinks.EngineRange = EngineRandom.Range;
        RefDataLinks.ToolRange = RandomTool.Range;
        // Ads grant at once and analytics stay on the machine: both go through the service facades.
        Vendrix.UI.Common.UiAds.ShowRewardVideo = Vendrix.Services.AdsManager.ShowRewardVideo;
        DataAnalytics.OnEvent = Vendrix.Services.TapDBManager.OnEvent;
        DataAnalytics.Report = Vendrix.Services.EventReportManager.Report;
        RefDataLog.Info = text => DebugGame.Log(text);
        RefDataLog.Error = text => DebugGame.LogError(text);

        DataEvents.Broadcast = name => Messenger.Broadcast(name);
        DataEvents.BroadcastText = (name, text) => Messenger<string>.Broadcast(name, text);
        DataEvents.BroadcastInt = (name, value) => Messenger<int>.Broadcast(name, value);
        DataEvents.BroadcastInts = (name, values) => Messenger<int[]>.Broadcast(name, values);
        DataEvents.BroadcastTaskRecord = (type, condition, amount)
            => Messenger<SeasonPass.TaskType, string, long>.Broadcast(MessengerEvent.TaskRecord, type, condition, amount);
        DataEvents.ListenTaskRecord = handler
            => Messenger<SeasonPass.TaskType, string, long>.AddListener(MessengerEvent.TaskRecord, (type, condition, amount) => handler(type, condition, amount));
    }
}
