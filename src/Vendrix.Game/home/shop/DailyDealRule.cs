using System.Globalization;

namespace Vendrix.Home;

/// <summary>
/// The daily deals' readings of their table and record: an offer's price, its card and pieces, and the seconds to
/// the next local midnight, when the offers change.
/// </summary>
public static class DailyDealRule
{
    /// <summary>The cost kind of a free offer, and of gold.</summary>
    public const int Free = 0;
    public const int Gold = 1;

    /// <summary>
    /// The price of a cost "kind_amount" at a discount: the amount times the discount rounded up in single
    /// precision; fewer than two parts is free (0, 0). Null when a part is no number.
    /// </summary>
    public static (int Kind, int Amount)? Price(string cost, float discount)
    {
        var parts = cost.Split('_');
        if (parts.Length < 2) return (Free, 0);
        if (!Int(parts[0], out var kind) || !Int(parts[1], out var amount)) return null;
        return (kind, (int)MathF.Ceiling(discount * amount));
    }

    /// <summary>The card and pieces of a card offer's "card_pieces"; null when it does not read as two numbers.</summary>
    public static (int Card, int Pieces)? CardAndPieces(string rewardParam)
    {
        var parts = rewardParam.Split('_');
        if (parts.Length < 2 || !Int(parts[0], out var card) || !Int(parts[1], out var pieces)) return null;
        return (card, pieces);
    }

    /// <summary>The first number of a reward parameter, or null.</summary>
    public static int? FirstNumber(string rewardParam)
    {
        var cut = rewardParam.IndexOf('_');
        return Int(cut < 0 ? rewardParam : rewardParam[..cut], out var value) ? value : null;
    }

    /// <summary>
    /// Seconds from <paramref name="now"/> (Unix seconds) to the next local midnight, by the same local calendar
    /// the offers' day is kept in, so the countdown ends when they change.
    /// </summary>
    public static int SecondsToLocalMidnight(long now)
    {
        var local = CommonFunction.startTime.AddSeconds(now);
        return (int)(local.Date.AddDays(1) - local).TotalSeconds;
    }

    static bool Int(string text, out int value) => int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
