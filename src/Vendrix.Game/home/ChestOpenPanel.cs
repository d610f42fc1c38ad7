using Vendrix.Battle;
using Vendrix.Data.Cards;
using Vendrix.Data.Rewards;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;

namespace Vendrix.Home;

/// <summary>
/// The chest opening, least form: pays the chest first, then grants its drawn contents and runs the close action.
/// An unpaid chest grants and shows nothing. The home screens' reveal fills this in.
/// </summary>
public class ChestOpenPanel
{
    static ChestOpenPanel? instance;

    public static ChestOpenPanel Instance => instance ??= new ChestOpenPanel();

    /// <summary>The contents granted by the last opening (the reveal reads them).</summary>
    public List<ChestPopValue> LastContents { get; private set; } = new();

    public void Open(ShopChestConfigData row, string mark, Action? close)
    {
        LastContents = new List<ChestPopValue>();
        if (row.CostDiamond > 0 && !CommonFunction.ProcessingPlayerCT(row.CostDiamond, false, Vector3.zero, null, true, mark))
        {
            close?.Invoke();
            return;
        }
        LastContents = GameControl.Instance.RandomShopChestPopValues(row, false);
        foreach (var value in LastContents)
        {
            switch (value.RewardType)
            {
                case RewardType.Gold:
                    if (value.AddNum > 0) CommonFunction.ProcessingPlayerGold(value.AddNum, true, Vector3.zero, null, mark, true);
                    break;
                case RewardType.Card:
                    CardData.Instance.AddNum(value.Id, value.AddNum);
                    break;
                default:
                    Log.Warning("chest content " + value.RewardType + " is not granted by the chest opening yet");
                    break;
            }
        }
        close?.Invoke();
    }

    internal static void ResetForTests() => instance = null;
}
