using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Map;
using Vendrix.Panels;
using Vendrix.UI.Dialogs;
using static Vendrix.DevTools.Road.RoadTargets;

namespace Vendrix.DevTools.Road;

public sealed partial class RoadScript
{
    /// <summary>
    /// The windows that stand between two steps of the road, each answered as a player on the way would: a run
    /// bonus taken, a reward received, a question answered yes, a reward reveal pressed away, the pick's first card
    /// taken.
    /// </summary>
    bool Dialogs()
    {
        var signIn = Vendrix.Home.WndDailyBonus.Peek;
        if (signIn != null && signIn.IsShow && signIn.mono)
        {
            // The day's sign-in opens by itself over the home page: claimed, then closed, as a player would.
            var window = signIn.mono!;
            TapControl(Shown(window.btnRecv) ? window.btnRecv! : window.btnClose!, "the sign-in");
            return true;
        }
        var bonus = WndGameEvent.Peek;
        if (bonus != null && bonus.IsShow && bonus.mono) return TapAny(bonus.mono!.BtnGet, bonus.mono.BtnCancle, "the run bonus offer");
        var reward = WndRewardInfo.Peek;
        if (reward != null && reward.IsShow && reward.mono) return TapAny(reward.mono!.btnRecv, reward.mono.btnClose, "the reward window");
        var question = WndNewConfirmation.Peek;
        if (question != null && question.IsShow && question.mono) return TapAny(question.mono!.btnYes, question.mono.btnCancel, "the question");
        var energy = WndAddEnergy.Peek;
        if (energy != null && energy.IsShow && energy.mono) return TapAny(energy.mono!.goClose, null, "the energy window");
        foreach (var lottery in EngineObject.FindAll<WndLotteryReward>())
        {
            if (Shown(lottery) && lottery.BtnOk) return TapAny(lottery.BtnOk, null, "the reward dialog");
        }
        // A reward reveal (a level reached on the way) goes with presses anywhere: the first hurries its count.
        var reveal = EngineObject.FindFirst<Vendrix.Home.ChestRewardPanel>();
        if (reveal != null && Shown(reveal))
        {
            Tap(new Engine.Mathematics.Vector2(Engine.Platform.Screen.width * 0.5f, Engine.Platform.Screen.height * 0.5f), 8);
            return true;
        }
        var pick = EngineObject.FindFirst<SelectCardPanel>();
        if (pick != null && Shown(pick))
        {
            foreach (var card in pick.cardItemMonsters)
            {
                if (Shown(card) && Reaches(card.gameObject, out var at, out _))
                {
                    Tap(at, 6);
                    return true;
                }
            }
            Waiting = "a card of the pick to tap";
            return true;
        }
        return false;
    }

    bool TapAny(Button? first, Button? second, string what)
    {
        if (Shown(first)) TapControl(first!.gameObject, what);
        else if (Shown(second)) TapControl(second!.gameObject, what);
        else Waiting = what + "'s buttons";
        return true;
    }
}
