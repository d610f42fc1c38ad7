using System.Globalization;
using System.Text.RegularExpressions;
using Vendrix.Battle;
using Vendrix.Data.Profile;
using Vendrix.DevTools.Road;
using Vendrix.DevTools.Shop;
using Vendrix.Engine.Core;
using Vendrix.Engine.Time;
using Vendrix.Framework;
using Vendrix.Home;

namespace Vendrix.Game.Tests.Flows;

/// <summary>
/// A fresh player on a real data folder, played by the road script and the shop steps (presses only) under a
/// fake wall clock: roads to a result and back, steps on the home pages, the next day. After each step
/// <see cref="Agree"/> holds the screen's counters against the records in memory, and those against the store.
/// </summary>
internal sealed class HomeLoop : IDisposable
{
    /// <summary>A seed whose first two roads the starting deck wins (the flows rely on it; a table change may move it).</summary>
    public const int Seed = 4;
    public static readonly DateTime FirstDay = new(2026, 3, 10, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>The mark of the level-up rewards' grants in the game's analytics lines.</summary>
    const string LevelRewardMark = "玩家等级升级奖励";

    static readonly Regex Grant = new(@"道具获得\{道具名=([^,]+),途径=([^,]+),数量=(\d+)\}");

    /// <summary>Error lines the game writes on its ordinary way (the battle entry's).</summary>
    static readonly string[] ExpectedErrors = { Vendrix.Panels.RecruitPanel.EnterLog };

    readonly List<int> levelsOver = new();
    RoadRunner? runner;

    HomeLoop(string dataDir, ManualClock clock, GameDriver game)
    {
        DataDir = dataDir;
        Clock = clock;
        Game = game;
        Messenger<int>.AddListener(MessengerEvent.LEVEL_UP_OVER, levelsOver.Add);
    }

    public string DataDir { get; }
    public ManualClock Clock { get; }
    public GameDriver Game { get; }

    /// <summary>Every level whose presentation ended, in order.</summary>
    public IReadOnlyList<int> LevelsShown => levelsOver;

    /// <summary>
    /// Boots a new player on a new data folder at <see cref="FirstDay"/>, the tutorial off; in develop mode with
    /// <paramref name="give"/> the develop grants (<c>VENDRIX_GIVE</c>) come in on the first home frame, as a reward's would.
    /// </summary>
    public static HomeLoop Start(bool develop = false, string? give = null)
    {
        Environment.SetEnvironmentVariable(Vendrix.DevTools.DevGive.Variable, give);
        var dataDir = Path.Combine(Path.GetTempPath(), "vendrix-homeloop-" + Guid.NewGuid().ToString("N"));
        var clock = new ManualClock(FirstDay, TimeZoneInfo.Utc);
        DeviceClock.Use(clock);
        Log.ClearCapture();
        GameDriver? game = null;
        try
        {
            game = GameDriver.Boot(develop: develop, dataDir: dataDir, seed: Seed, signIn: true);
            // The grants are read as the menu scene comes in.
            game.WaitForScene(WndNewMain.MenuScene);
        }
        catch
        {
            game?.Dispose();
            throw;
        }
        finally
        {
            Environment.SetEnvironmentVariable(Vendrix.DevTools.DevGive.Variable, null);
        }
        return new HomeLoop(dataDir, clock, game);
    }

    /// <summary>
    /// Plays one road from the home page to a battle's result and back (<paramref name="at"/> is told each step as it
    /// shows); answers how the battle ended.
    /// </summary>
    public BattleResultType Road(bool lose = false, Action<string>? at = null)
    {
        var road = Next(RoadRunner.Start(lose, Game.Input));
        BattleResultType result = BattleResultType.None;
        road.Script!.StepReached += step =>
        {
            at?.Invoke(step);
            if (step is RoadSteps.Win or RoadSteps.Lose) result = Vendrix.Panels.FightSceneUI.Ins!.resultPanel!.battleResultType;
            // Home again: the road stops here, before it taps the next cell.
            if (step == RoadSteps.Back) road.Paused = true;
        };
        Game.RoadUntil(road, RoadSteps.Back);
        Settle();
        return result;
    }

    /// <summary>
    /// Plays the shop steps of the list in order, and after each one lets the screen settle and holds it to the
    /// records (<see cref="Agree"/>), then <paramref name="after"/>. A last "levelup" step brings the home page
    /// back and presents any level the steps reached.
    /// </summary>
    public void Steps(string list, Action<string>? after = null)
    {
        var steps = ShopSwitch.Parse(list + ",levelup", out var problem);
        Assert.True(steps != null, problem);
        ShopScript? script = null;
        var road = Next(RoadRunner.Start(pointer => script = new ShopScript(pointer, steps!), Game.Input, ShopSwitch.StuckSeconds));
        var reached = new Queue<string>();
        script!.StepReached += step =>
        {
            reached.Enqueue(step);
            road.Paused = true;
        };
        while (true)
        {
            var moved = Game.Engine.StepUntil(() => road.Paused || road.Stuck != null, 30000);
            Assert.True(moved && road.Stuck == null, $"the steps {list} did not finish: {road.Report} (reached {string.Join(",", script.Reached)})");
            var step = reached.Dequeue();
            Settle();
            Agree(step);
            after?.Invoke(step);
            if (script.Done) break;
            road.Paused = false;
        }
    }

    /// <summary>Moves the wall clock on to the same hour of the next day.</summary>
    public void NextDay() => Clock.Advance(TimeSpan.FromDays(1));

    // One script presses at a time: the one before is put away.
    RoadRunner Next(RoadRunner road)
    {
        if (runner != null && runner) EngineObject.Destroy(runner.gameObject);
        runner = road;
        return road;
    }

    /// <summary>Lets fly-ins land and windows finish moving.</summary>
    public void Settle() => Game.Step(90);

    /// <summary>
    /// The top bar's level, gold, diamonds and energy read as the records in memory have them, and the store holds
    /// those records as they are in memory, sound and agreeing with each other.
    /// </summary>
    public void Agree(string after)
    {
        var page = WndNewMain.Instance.mono!;
        var profile = PlayerData.Instance;
        string Screen() => $"level {page.txtLv!.text}, gold {page.txtGold!.text}, diamonds {page.txtDiamond!.text}, energy {page.txtEnergy!.text}";
        string Records() => $"level {profile.Level.ToString(CultureInfo.InvariantCulture)}, gold {WndNewMain.GetGoodsValue(profile.Gold)}, "
            + $"diamonds {WndNewMain.GetGoodsValue(profile.Diamond)}, energy {profile.Energy.ToString(CultureInfo.InvariantCulture)}/{GameControl.Instance.EnergyCtrl.MaxEnergy}";
        var shown = Game.Engine.StepUntil(() => Screen() == Records(), 300);
        Assert.True(shown, $"after {after} the top bar reads {Screen()}; the records hold {Records()}");

        var saved = SavedRunCheck.Of(DataDir, SavedRunCheck.MonsterIds());
        Assert.True(saved.Problems.Count == 0, $"after {after} the store: {saved}");
        var p = saved.Profile!;
        Assert.True((p.Level, p.Exp, p.Gold, p.Diamond, p.Energy, p.LoginNum, p.LoginDate) == (profile.Level, profile.Exp, profile.Gold, profile.Diamond, profile.Energy, profile.LoginNum, profile.LoginDate),
            $"after {after} the saved profile (level {p.Level}, exp {p.Exp}, gold {p.Gold}, diamonds {p.Diamond}, energy {p.Energy}, day {p.LoginNum}) is not the one in memory "
            + $"(level {profile.Level}, exp {profile.Exp}, gold {profile.Gold}, diamonds {profile.Diamond}, energy {profile.Energy}, day {profile.LoginNum})");
        var cards = saved.Cards!.Data.Select(c => (c.Id, c.Lv, c.Num)).OrderBy(c => c.Id);
        var held = Vendrix.Data.Cards.CardData.Instance.Data.Select(c => (c.Id, c.Lv, c.Num)).OrderBy(c => c.Id);
        Assert.True(cards.SequenceEqual(held), $"after {after} the saved cards are not the ones in memory");
        Assert.Empty(Log.Captured.Where(l => l.Level is LogLevel.Error or LogLevel.Exception && !ExpectedErrors.Contains(l.Text)).Select(l => l.Text));
    }

    /// <summary>What the analytics lines say was granted with the mark, by the item's name.</summary>
    public static Dictionary<string, long> Granted(string mark)
    {
        var sums = new Dictionary<string, long>();
        foreach (var (_, text) in Log.Captured)
        {
            var m = Grant.Match(text);
            if (!m.Success || m.Groups[2].Value != mark) continue;
            sums[m.Groups[1].Value] = sums.GetValueOrDefault(m.Groups[1].Value) + long.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture);
        }
        return sums;
    }

    /// <summary>The level-up rewards' grants so far, summed by the item's name.</summary>
    public static Dictionary<string, long> LevelRewardsGranted() => Granted(LevelRewardMark);

    /// <summary>How many grants of level-up rewards there were so far.</summary>
    public static int LevelRewardGrants() => Log.Captured.Count(l => Grant.Match(l.Text) is { Success: true } m && m.Groups[2].Value == LevelRewardMark);

    /// <summary>Every label of the menu scene's root that is shown now.</summary>
    public static List<Vendrix.Engine.UI.Text> ShownLabels()
        => MgrMainUI.Ins!.GetComponentsInChildren<Vendrix.Engine.UI.Text>().Where(l => l.gameObject.activeInHierarchy && l.text.Length > 0).ToList();

    /// <summary>Whether the text holds a Chinese character.</summary>
    public static bool HasChinese(string text) => text.Any(c => c is >= '\u4e00' and <= '\u9fff');

    public void Dispose()
    {
        Messenger<int>.RemoveListener(MessengerEvent.LEVEL_UP_OVER, levelsOver.Add);
        Game.Dispose();
        DeviceClock.Use(null);
        try
        {
            Directory.Delete(DataDir, true);
        }
        catch (IOException)
        {
        }
    }
}
