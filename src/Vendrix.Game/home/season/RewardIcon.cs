using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>A reward row's "atlas|sprite" icon on an image; a chest's opened picture adds "_Open" to both.</summary>
public static class RewardIcon
{
    public const string OpenSuffix = "_Open";

    public static void Set(Image? image, RewardData reward, bool opened)
    {
        var parts = (reward.Icon ?? "").Split('|');
        if (parts.Length < 2)
        {
            Log.Once(LogLevel.Warning, "reward-icon:" + reward.ID, "reward " + reward.ID + " icon '" + reward.Icon + "' is not atlas|sprite");
            return;
        }
        var suffix = opened ? OpenSuffix : "";
        image.SetSprite(parts[0] + suffix, parts[1] + suffix);
    }
}
