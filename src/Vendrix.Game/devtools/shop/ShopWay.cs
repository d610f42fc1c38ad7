using Vendrix.DevTools.Road;
using Vendrix.Framework;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Home;
using Vendrix.Panels;
using Vendrix.UI.Guide;
using static Vendrix.DevTools.Road.RoadTargets;

namespace Vendrix.DevTools.Shop;

/// <summary>
/// What stands between the shop steps and the home page, pressed away as a player would: a new run's deck is played
/// by the road script (it picks the cards and starts the run), the level-clear dialog a develop show opened is
/// closed by its button, and a level-up presentation that opens on its own is
/// pressed through reward by reward. The tutorial leads elsewhere, so a shown guide is waited on (it must be done or
/// switched off). The sign-in window that opens by itself over everything is left to the sign-in step.
/// </summary>
public sealed class ShopWay
{
    readonly RoadScript road;
    readonly RoadHand hand;

    public ShopWay(RoadPointer pointer, RoadHand hand)
    {
        road = new RoadScript(pointer, false);
        this.hand = hand;
    }

    /// <summary>
    /// Presses one thing in the way away; false when the home page is free. With <paramref name="homePage"/> false
    /// (a step pressing in a dialog over everything) the deck under it is left alone; with
    /// <paramref name="signInAhead"/> the day's sign-in window is left to the sign-in step.
    /// </summary>
    public bool Clear(bool homePage, bool signInAhead)
    {
        if (GuideShown())
        {
            // The tutorial leads on to the map and a fight; the steps need it done or off.
            hand.Waiting = "the tutorial to end (" + DevGuide.Variable + "=off turns it off)";
            return true;
        }
        if (homePage && ShopPassReward.Dialog != null)
        {
            ShopPassReward.Close(hand);
            return true;
        }
        // A chest result window over everything is the chest-result step's to close.
        if (WndChestReward.Instance.IsShow) return false;
        if (SignInUp())
        {
            // A sign-in step still to come claims it itself; otherwise it is claimed, then closed, as a player would.
            if (signInAhead) return false;
            var window = WndDailyBonus.Peek!.mono;
            if (window == null || !window) return false;
            hand.TapControl(RoadTargets.Shown(window.btnRecv) ? window.btnRecv : window.btnClose, "the sign-in");
            return true;
        }
        if (homePage && DeckOpen())
        {
            road.Tick();
            hand.Waiting = "the deck to close: " + road.Waiting;
            return true;
        }
        return PressRevealAway(hand);
    }

    /// <summary>
    /// A reward reveal takes presses anywhere (the first hurries its count, the next closes it): one press at the
    /// screen's centre. False when no reveal shows.
    /// </summary>
    public static bool PressRevealAway(RoadHand hand)
    {
        var reveal = EngineObject.FindFirst<ChestRewardPanel>();
        if (reveal == null || !Shown(reveal)) return false;
        hand.Tap(new Vector2(Engine.Platform.Screen.width * 0.5f, Engine.Platform.Screen.height * 0.5f), 8);
        hand.Waiting = "the reward reveal to close";
        return true;
    }

    static bool SignInUp()
    {
        var window = WndDailyBonus.Peek;
        return window != null && window.IsShow;
    }

    static bool DeckOpen()
    {
        var deck = SelectGoToWarPanel.Instance;
        return deck != null && deck.IsOpen;
    }

    // A bubble that has slid out stays active off-screen until the next one: only one coming in or up counts.
    static bool GuideShown()
    {
        var manager = GuideManager.Current;
        if (manager == null) return false;
        var talk = manager.PaoPaoTalk;
        var talking = Shown(talk) && talk!.State is StateType.PaoPaoTalkStateAppear or StateType.PaoPaoTalkStateUsing;
        return talking || Shown(manager.GuideMask);
    }
}
