using System.Globalization;
using Vendrix.Battle;
using Vendrix.Data.Rewards;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Scenes;

namespace Vendrix.Home;

/// <summary>
/// Develop mode only, for screenshots of the shop chests on the menu scene: VENDRIX_UI_SHOW=chest-shelf moves to
/// the shop page's shelf, chest-pop:ID opens the pop-up of chest row ID (the shelf's first without one),
/// chest-open opens the shelf's first chest free (its stack and gold reveal show), chest-reveal opens one card
/// free, chest-result:1|2 opens the chest result window for a chest of that type at 100 diamonds, and
/// chest-tip:REWARD shows the preview of chest reward REWARD. The free openings are granted and saved.
/// </summary>
public sealed class ChestShow : Behaviour
{
    const string SceneName = "Main";
    const int OpenAfterFrames = 15;
    const string Mark = "ChestShow";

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
        if (kind is not ("chest-shelf" or "chest-pop" or "chest-open" or "chest-reveal" or "chest-result" or "chest-tip")) return;
        var shower = new GameObject("ChestShow").AddComponent<ChestShow>();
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
            case "chest-shelf":
                GoToShop();
                break;
            case "chest-pop":
                GoToShop();
                var row = Number(out var id) ? RefShopChestConfigList.Instance.Get(id) : FirstShelfRow();
                var pop = WndAdShop.Instance.ChestPopPanel;
                if (row == null || !pop) Log.Warning("chest-pop:" + arg + " names no chest row, or the pop-up has no template; nothing shown");
                else pop!.Open(row);
                break;
            case "chest-open":
                OpenFree(FirstShelfRow() is { } first ? GameControl.Instance.RandomShopChestPopValues(first, false) : null);
                break;
            case "chest-reveal":
                var card = GameControl.Instance.GetAllCardIdsByQuality(3, false);
                OpenFree(card.Count == 0 ? null : new List<ChestPopValue> { new(RewardType.Card, card[0], 3) });
                break;
            case "chest-result":
                WndChestReward.Instance.OpenChest(Number(out var type) ? type : 1, 100, 1, false);
                break;
            case "chest-tip":
                var reward = Number(out var rewardId) ? RefRewardList.Instance.Get(rewardId) : null;
                if (reward == null) Log.Warning("chest-tip:" + arg + " names no reward row; nothing shown");
                else NewChestPanel.Show(reward, MgrMainUI.Ins ? MgrMainUI.Ins!.transform.position : Vector3.zero);
                break;
        }
    }

    bool Number(out int value) => int.TryParse(arg, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    static ShopChestConfigData? FirstShelfRow()
    {
        var rows = ChestPanel.RowsFor(PlayerData.Instance.CurrentLevel);
        return rows.Count > 0 ? rows[0] : null;
    }

    static void OpenFree(List<ChestPopValue>? contents)
    {
        var panel = ChestOpenPanel.Live;
        if (contents == null || !panel)
        {
            Log.Warning("no chest contents to show, or the opening has no template; nothing shown");
            return;
        }
        panel!.Open(contents, ChestModel.Path + "1_Open", Mark);
    }

    static void GoToShop()
    {
        var pager = Vendrix.UI.Pager.ScrollPanel.instance;
        if (pager && pager!.lstBtn.Count > 0) pager.lstBtn[0].OnClick();
    }
}
