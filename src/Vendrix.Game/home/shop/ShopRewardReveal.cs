using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Storage;
using Vendrix.Engine.UI;
using Vendrix.UI.Windows;

namespace Vendrix.Home;

/// <summary>
/// The reward reveal of one shop cell: made on first use under the shop page's root, one and a half times its size,
/// its body lowered and the page all but hidden behind it. Dismissing it grants the reward under the cell's mark and drops
/// the panel; the next reveal makes a new one. A reward that cannot be shown is granted as it stands.
/// </summary>
public sealed class ShopRewardReveal
{
    public const float Scale = 1.5f;
    public static readonly Vector3 RootPosition = new(0f, -270f, 0f);
    public const float BackgroundAlpha = 0.96f;

    readonly string mark;
    ChestRewardPanel? panel;

    public ShopRewardReveal(string mark) => this.mark = mark;

    /// <summary>The cell's reveal, made under the shop page's root on first use; null without a shop page.</summary>
    public ChestRewardPanel? Panel
    {
        get
        {
            if (panel) return panel;
            var shop = WndAdShop.Instance.mono;
            if (shop == null || !shop || !shop.Root) return null;
            panel = WndRegistry.MakePanel<ChestRewardPanel>(GameControl.ChestRewardPanelTemplate, shop.Root!.transform);
            if (!panel) return null;
            var t = panel!.transform;
            t.localScale = new Vector3(Scale, Scale, Scale);
            t.localPosition = Vector3.zero;
            // The page's own labels would show through the usual dim under the reveal's: it is all but opaque here.
            var dim = panel.Background ? panel.Background!.GetComponent<Image>() : null;
            if (dim) dim!.color = dim.color with { a = BackgroundAlpha };
            return panel;
        }
    }

    /// <summary>Reveals <paramref name="data"/>; it is granted when the reveal is dismissed.</summary>
    public void Show(RewardData data)
    {
        var shown = ChestRewardPanel.Shown(data);
        var reveal = shown == null ? null : Panel;
        if (shown == null || !reveal)
        {
            Log.Once(LogLevel.Warning, "shop reveal:" + mark + ":" + data.RewardType + ":" + data.RewardParam,
                "the shop's reward " + data.RewardType + " '" + data.RewardParam + "' cannot be revealed (" + (shown == null ? "no amount" : "no shop page") + "); it is granted as it stands");
            Grant(data);
            return;
        }
        reveal!.Open(data.RewardType, shown!.Value.Id, shown.Value.Amount, () => Dismissed(data, reveal), RootPosition, true, data);
    }

    void Dismissed(RewardData data, ChestRewardPanel shown)
    {
        Grant(data);
        if (shown) EngineObject.Destroy(shown.gameObject);
        if (ReferenceEquals(panel, shown)) panel = null;
    }

    void Grant(RewardData data) => Prefs.Batch(() => CommonFunction.AddNewReward(data, 1f, null, mark));
}
