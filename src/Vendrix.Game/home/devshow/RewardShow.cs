using System.Globalization;
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Scenes;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>
/// Develop mode only, for screenshots of the reward presentation on the menu scene: VENDRIX_UI_SHOW=levelup:LV
/// queues level LV's presentation (in memory; its rewards are granted as they are dismissed), reveal:gold,
/// reveal:diamond, reveal:card or reveal:key shows one reward reveal as a level-up shows it, nothing granted;
/// flights sends the four currency fly-ins from the middle of the screen and pauses them in the air, nothing granted.
/// </summary>
public sealed class RewardShow : Behaviour
{
    const string SceneName = "Main";
    const int OpenAfterFrames = 15;
    static readonly Vector3 LevelUpPlace = new(0f, -465f, 0f);
    // Past every scatter (at most 0.9 s) and short of every landing (at least 1.4 s): all icons in the air.
    const float PauseFlightsAfter = 1.15f;
    readonly List<RewardGoodsAnimMono> flights = new();
    float flightSeconds;

    string kind = "";
    string arg = "";
    int frames;
    bool done;

    internal static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (!Application.isDevelop || scene.name != SceneName) return;
        var show = Environment.GetEnvironmentVariable(Vendrix.UI.DevShow.UiShowcase.ShowVariable) ?? "";
        var colon = show.IndexOf(':');
        var kind = colon < 0 ? show : show[..colon];
        if (kind is not ("levelup" or "reveal" or "flights")) return;
        var shower = new GameObject("RewardShow").AddComponent<RewardShow>();
        shower.kind = kind;
        shower.arg = colon < 0 ? "" : show[(colon + 1)..].Trim();
    }

    public override void Update()
    {
        if (flights.Count > 0) HoldFlights();
        if (done || ++frames < OpenAfterFrames) return;
        done = true;
        if (kind == "levelup") QueueLevel();
        else if (kind == "flights") StartFlights();
        else Reveal();
    }

    void StartFlights()
    {
        var root = MgrMainUI.Ins;
        if (root == null) return;
        foreach (var effect in new[] { HomeFlights.GoldFlying, HomeFlights.DiamondFlying, HomeFlights.EnergyFlying, HomeFlights.ExpFlying })
        {
            var fx = HomeFlights.FlyCurrency(effect, root.transform.position, () => { });
            var goods = fx == null ? null : fx.GetComponent<RewardGoodsAnimMono>();
            if (goods) flights.Add(goods!);
            else Log.Warning("flights: " + effect + " could not start");
        }
    }

    void HoldFlights()
    {
        flightSeconds += Engine.Time.Time.deltaTime;
        if (flightSeconds < PauseFlightsAfter) return;
        foreach (var goods in flights)
        {
            if (!goods) continue;
            goods.OnPause();
            // A pause leaves the fades running; the still shows the icons whole.
            foreach (var icon in goods.objs)
            {
                var group = icon ? icon.GetComponent<CanvasGroup>() : null;
                if (!group) continue;
                Tween.Kill(group!);
                group!.alpha = 1f;
            }
        }
        flights.Clear();
    }

    void QueueLevel()
    {
        if (!int.TryParse(arg, NumberStyles.Integer, CultureInfo.InvariantCulture, out var lv) || lv <= 0)
        {
            Log.Warning("levelup:" + arg + " names no level; nothing shown");
            return;
        }
        var queue = GameControl.Instance.waitingLevelUps;
        if (!queue.Contains(lv)) queue.Add(lv);
    }

    void Reveal()
    {
        var type = arg switch
        {
            "gold" => RewardType.Gold,
            "diamond" => RewardType.Diamond,
            "card" => RewardType.Card,
            "key" => RewardType.Key_1,
            _ => (RewardType)0,
        };
        var row = RefRewardList.Instance.refList.FirstOrDefault(r => r.RewardType == (int)type);
        if (row == null)
        {
            Log.Warning("reveal:" + arg + " finds no reward row of that kind; nothing shown");
            return;
        }
        var numbers = ValueParseTool.ToInts(row.RewardParam, '_');
        var isCard = type == RewardType.Card;
        var id = isCard && numbers.Length > 0 ? numbers[0] : 0;
        var amount = isCard ? (numbers.Length > 1 ? numbers[1] : 1) : (numbers.Length > 0 ? numbers[0] : 1);
        var panel = GameControl.Instance.ChestRewardPanel;
        if (!panel) return;
        panel!.Open(row.RewardType, id, amount, null, LevelUpPlace, true, row);
        panel.transform.localScale = new Vector3(GameControl.LevelUpRewardScale, GameControl.LevelUpRewardScale, GameControl.LevelUpRewardScale);
    }
}
