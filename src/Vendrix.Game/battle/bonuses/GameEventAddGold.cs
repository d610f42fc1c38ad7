/*
 * Raises gold rewards in place: OnEnter copies the percentage from the row, and AddGameEventReward
 * rewrites RewardParam of the gold rows with it, so several such bonuses compound in gain order.
 */
using Vendrix.Engine.Core;

using System.Globalization;

namespace Vendrix.Battle;

/// <summary>More gold from battle rewards, by a percentage; nothing until the bonus has entered a placement.</summary>
public class GameEventAddGold : BaseGameEvent
{
    public int rate;

    public override void OnEnter()
    {
        base.OnEnter();
        rate = data.Value1;
    }

    public override void AddGameEventReward(List<RewardData> rewards)
    {
        base.AddGameEventReward(rewards);
        foreach (var row in rewards)
        {
            if (row.RewardType != (int)RewardType.Gold) continue;
            if (!int.TryParse(row.RewardParam, NumberStyles.Integer, CultureInfo.InvariantCulture, out var gold))
            {
                Log.Warning("gold bonus: reward row " + row.ID + " has no whole gold amount: " + row.RewardParam);
                continue;
            }
            // The fraction is cut off: at rate 50, 25 gold becomes 37, and a second such bonus
            // makes it 55.
            row.RewardParam = ((int)((1f + rate * 0.01f) * gold)).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Reads rate, not the row, so it says +0% before the first entry.
    /// </summary>
    public override string GetTip() => string.Format(CultureInfo.InvariantCulture, "<color=#{0}> +{1}%", "[00ff00]", rate);
}
