using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Scenes;

namespace Vendrix.Home;

/// <summary>
/// Develop mode only, for screenshots of the shop page on the menu scene: VENDRIX_UI_SHOW=adshop moves to the shop
/// page, adshop-gold moves there by the home page's gold shortcut, freediamond-cooling claims a free diamond first
/// (so the cell cools), exchange:N opens the short-of-gold dialog for a price of N gold (in memory, nothing bought),
/// deals centres the daily deals with the first offer shown bought and the next one's card able to rise, pack opens
/// the first gold offer's card pack, pack-bought buys it (given the gold) so its copies fly. The marks and pieces
/// of deals are set in memory only. deal-reward and gold-reward show the reward reveal of the first card offer and
/// of the first gold pack, which no player step opens; dismissing it grants what it shows.
/// </summary>
public sealed class ShopShow : Behaviour
{
    const string SceneName = "Main";
    const int OpenAfterFrames = 15;

    string kind = "";
    string arg = "";
    int frames;
    bool done;

    internal static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (!Application.isDevelop || scene.name != SceneName) return;
        var show = Environment.GetEnvironmentVariable(Vendrix.UI.DevShow.UiShowcase.ShowVariable) ?? "";
        var colon = show.IndexOf(':');
        var kind = colon < 0 ? show.Trim() : show[..colon].Trim();
        if (kind is not ("adshop" or "adshop-gold" or "freediamond-cooling" or "exchange" or "deals" or "pack" or "pack-bought" or "deal-reward" or "gold-reward")) return;
        var shower = new GameObject("ShopShow").AddComponent<ShopShow>();
        shower.kind = kind;
        shower.arg = colon < 0 ? "" : show[(colon + 1)..].Trim();
    }

    public override void Update()
    {
        if (done || ++frames < OpenAfterFrames) return;
        done = true;
        var deck = Vendrix.Panels.SelectGoToWarPanel.Instance;
        if (deck && deck!.IsOpen) deck.OnClose();
        switch (kind)
        {
            case "adshop-gold":
                WndNewMain.Invoke_GoGold();
                break;
            case "freediamond-cooling":
                GoToShop();
                var profile = PlayerData.Instance;
                if (profile.DiamondChestCount <= 0) profile.DiamondChestCount = FreeDiamondRule.PerDay;
                WndAdShop.Instance.OnClickFreeDiamond();
                break;
            case "exchange":
                GoToShop();
                if (!int.TryParse(arg, NumberStyles.Integer, CultureInfo.InvariantCulture, out var price) || price <= 0)
                {
                    Log.Warning("exchange:" + arg + " names no price; nothing shown");
                    return;
                }
                var gold = PlayerData.Instance.Gold;
                if (gold >= price)
                {
                    Log.Warning("exchange:" + price + " is covered by the " + gold + " gold held; nothing shown");
                    return;
                }
                WndCurrencyExchange.Instance.Show(WndCurrencyExchange.DiamondsFor(price, gold), null);
                break;
            case "deals":
                GoToShop();
                DealsShow.BoughtAndFull();
                break;
            case "pack":
            case "pack-bought":
                GoToShop();
                DealsShow.OpenPack(kind == "pack-bought");
                break;
            case "deal-reward":
            case "gold-reward":
                GoToShop();
                RevealOnce(kind == "deal-reward");
                break;
            default:
                GoToShop();
                break;
        }
    }

    // No offer or pack opens a cell's reveal: the first card offer's reward, or the first gold pack's gold, is shown
    // through it by hand.
    static void RevealOnce(bool deal)
    {
        var shop = WndAdShop.Instance;
        if (deal)
        {
            var view = shop.mono;
            var cell = view != null && view && view.dailyShop ? view.dailyShop!.goods.Find(goods => goods.Takeable && goods.cardId != 0) : null;
            if (cell == null || cell.RewardData == null)
            {
                Log.Warning("deal-reward: the daily deals hold no card offer to reveal");
                return;
            }
            cell.ShowRewardPanel(cell.RewardData);
            return;
        }
        var pack = shop.GoldItems.FirstOrDefault();
        if (pack == null)
        {
            Log.Warning("gold-reward: the gold block holds no pack to reveal");
            return;
        }
        pack.ShowRewardPanel(new RewardData { RewardType = (int)RewardType.Gold, RewardParam = pack.Gold.ToString(CultureInfo.InvariantCulture) });
    }

    static void GoToShop()
    {
        var pager = Vendrix.UI.Pager.ScrollPanel.instance;
        if (pager && pager!.lstBtn.Count > 0) pager.lstBtn[0].OnClick();
    }
}
