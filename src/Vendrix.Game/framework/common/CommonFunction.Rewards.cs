using Vendrix.Data.Parsing;
using Vendrix.Engine.Time;
using Vendrix.Data.Bag;
using Vendrix.Data.Cards;
using Vendrix.Data.Links;
using Vendrix.Data.Profile;
using Vendrix.Data.Rewards;
using Vendrix.Data.Season;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Framework;

/// <summary>Currencies and rewards: the one way gold, diamonds, energy, experience and bag items change.</summary>
public static partial class CommonFunction
{
    /// <summary>Grants one reward row, scaled by the multiplier (cards are never scaled).</summary>
    public static void AddNewReward(RewardData? row, float multiplier, GameObject? source, string mark)
    {
        if (row == null) return;
        var type = (RewardType)row.RewardType;
        if (type == RewardType.NewChest)
        {
            List<NewChestData> entries;
            try
            {
                entries = NewChestData.ParseSome(row.RewardParam);
            }
            catch (FormatException e)
            {
                Unreadable(row, e);
                return;
            }
            DataHub.OpenNewChest(entries, row.Prefab, mark);
            return;
        }

        var p = ParseParams(row);
        if (p == null) return;
        var position = source == null ? Vector3.zero : source.transform.position;
        int Scaled(int index) => (int)MathF.Floor(Param(p, index) * multiplier);

        switch (type)
        {
            case RewardType.Energy:
            {
                var amount = Scaled(0);
                ProcessingPlayerEnergy(amount, true, position, null);
                OnEventReward("体力", mark, amount);
                break;
            }
            case RewardType.Gold:
                ProcessingPlayerGold(Scaled(0), true, position, null, mark, false);
                break;
            case RewardType.Diamond:
                ProcessingPlayerCT(Scaled(0), true, position, null, true, mark);
                break;
            case RewardType.Key_1:
            case RewardType.Key_2:
            {
                var amount = Scaled(0);
                var kind = type == RewardType.Key_1 ? 1 : 2;
                var profile = PlayerData.Instance;
                if (kind == 1) profile.ChestKey_1 += amount;
                else profile.ChestKey_2 += amount;
                profile.Save();
                DataEvents.BroadcastInt(MessengerEvent.RefreshKeyState, kind);
                PlayFx_ItemFlyToBottom("Icon_Key_" + kind, "shop", () => { });
                OnEventReward("Key_" + kind, mark, amount);
                break;
            }
            case RewardType.Equip:
            {
                var equipId = Param(p, 0);
                if (RefEquipList.Instance.Get(equipId) == null)
                {
                    Log.Warning("reward " + row.ID + " names equipment " + equipId + ", which has no row; nothing granted");
                    return;
                }
                var bag = PlayerBag.Instance;
                bag.AddEquip(bag.NewUid(), equipId, 1, true);
                bag.Save();
                DataEvents.Broadcast(MessengerEvent.RefreshEquipData);
                OnEventReward("旧装备", mark, 1);
                break;
            }
            case RewardType.Chest:
            {
                // While chests are not built the slot's stand-in only logs: a gain that did not happen is not reported.
                var granted = LinkSlot.IsWired(DataHub.OpenChestReward);
                DataHub.OpenChestReward(Param(p, 1));
                if (granted) OnEventReward("旧宝箱", mark, 1);
                break;
            }
            case RewardType.Item:
            {
                var count = Scaled(1);
                ProcessingPlayerItem(Param(p, 0), count, true, null);
                OnEventReward("旧道具", mark, count);
                break;
            }
            case RewardType.Card:
            {
                var id = Param(p, 0);
                var copies = Param(p, 1);
                if (!CardData.Instance.AddNum(id, copies)) return;
                DataEvents.Broadcast(MessengerEvent.RefreshCard);
                OnEventReward(CardName(id), mark, copies);
                break;
            }
            case RewardType.Exp:
            {
                var amount = Scaled(0);
                ProcessingPlayerExp(amount, position, null);
                OnEventReward("玩家经验", mark, amount);
                break;
            }
            case RewardType.MapEquip:
            {
                var fetter = RefFettersConfigList.Instance.Get(Param(p, 0));
                if (fetter == null)
                {
                    Log.Warning("reward " + row.ID + " names run bonus " + Param(p, 0) + ", which has no row; nothing granted");
                    return;
                }
                DataHub.AddRunBonus(fetter.GameEventId);
                break;
            }
        }
    }

    /// <summary>The analytics event of a gain.</summary>
    public static void OnEventReward(string name, string mark, int amount)
    {
        DataAnalytics.OnEvent("道具获得", new Dictionary<string, string>
        {
            ["道具名"] = name,
            ["途径"] = mark,
            ["数量"] = amount.ToString(),
        });
    }

    public static bool CanBuyByGD(long amount) => PlayerData.Instance.Gold >= amount;

    /// <summary>
    /// Adds or spends gold. A spend short of gold shows toast 1010 and changes nothing, unless noTip: then it takes
    /// what there is. The continuation runs after any change that went through.
    /// </summary>
    public static void ProcessingPlayerGold(int value, bool isAdd, Vector3 source, Action? continuation, string mark, bool noTip)
    {
        var profile = PlayerData.Instance;
        if (isAdd)
        {
            profile.Gold = Saturating.Add(profile.Gold, value, "gold");
            // Saved at once, so a fly-in that never ends cannot lose it; the notices wait for the icons.
            profile.Save();
            void Arrived()
            {
                DataEvents.Broadcast(MessengerEvent.RefreshCurrency);
                SeasonPass.Broadcast(SeasonPass.TaskType.GetMoney_Total, "", value);
            }
            if (DataUi.HomeShowing()) PlayCurrencyAnim("Gold_Flying", source, Arrived);
            else Arrived();
            OnEventReward("金币", mark, value);
        }
        else
        {
            if (!noTip && profile.Gold < value)
            {
                ShowHint(1010);
                return;
            }
            profile.Gold = Saturating.Add(profile.Gold, -(long)value, "gold");
            if (profile.Gold < 0) profile.Gold = 0;
            profile.Save();
            DataEvents.Broadcast(MessengerEvent.RefreshCurrency);
            OnSpend("金币消耗", mark, value);
        }
        continuation?.Invoke();
    }

    /// <summary>Adds or spends diamonds; false when a spend was refused (toast 1010 when wndHint).</summary>
    public static bool ProcessingPlayerCT(int value, bool isAdd, Vector3 source, Action? continuation, bool wndHint, string mark)
    {
        var profile = PlayerData.Instance;
        if (isAdd)
        {
            profile.Diamond = Saturating.Add(profile.Diamond, value, "diamonds");
            profile.Save();
            if (DataUi.HomeShowing()) PlayCurrencyAnim("Diamond_Flying", source, () => DataEvents.Broadcast(MessengerEvent.RefreshCurrency));
            else DataEvents.Broadcast(MessengerEvent.RefreshCurrency);
            OnEventReward("宝石", mark, value);
        }
        else
        {
            if (profile.Diamond < value)
            {
                if (wndHint) ShowHint(1010);
                return false;
            }
            profile.Diamond = Saturating.Add(profile.Diamond, -(long)value, "diamonds");
            profile.Save();
            DataEvents.Broadcast(MessengerEvent.RefreshCurrency);
            OnSpend("宝石消耗", mark, value);
        }
        continuation?.Invoke();
        return true;
    }

    /// <summary>Adds or spends energy through the energy clock; short energy opens the energy window instead.</summary>
    public static void ProcessingPlayerEnergy(int value, bool isAdd, Vector3 source, Action? continuation)
    {
        if (isAdd)
        {
            // Added and saved at once, like gold and diamonds: only the notice waits for the icons.
            DataHub.AddEnergy(value);
            void Arrived() => DataEvents.Broadcast(MessengerEvent.RefreshCurrency);
            if (DataUi.HomeShowing()) PlayCurrencyAnim("Energy_Flying", source, Arrived);
            else Arrived();
        }
        else
        {
            var profile = PlayerData.Instance;
            var before = profile.Energy;
            if (before < value)
            {
                DataUi.OpenWnd("WndAddEnergy");
                ShowHint(2100);
                return;
            }
            DataHub.SpendEnergy(value);
            if (before >= GameSettings.Energy_Max && profile.Energy < GameSettings.Energy_Max)
                profile.EnergyCounter = CommonFunction.GetLongTime(DeviceClock.UtcNow);
        }
        continuation?.Invoke();
    }

    /// <summary>
    /// Adds experience and saves it at once; on the home screen the level-up panels are held back and the bar told
    /// only when its fly-in arrives, so a kill mid-flight loses nothing.
    /// </summary>
    public static void ProcessingPlayerExp(int value, Vector3 source, Action? continuation)
    {
        if (DataUi.HomeShowing())
        {
            DataUi.SetOpeningLevelUpPanel(true);
            PlayerData.Instance.AddExp(value);
            PlayCurrencyAnim("Exp_Flying", source, () =>
            {
                DataUi.SetOpeningLevelUpPanel(false);
                DataEvents.Broadcast(MessengerEvent.UPDATE_EXP_UI);
            });
        }
        else
        {
            PlayerData.Instance.AddExp(value);
        }
        continuation?.Invoke();
    }

    /// <summary>Adds or removes bag items; a removal of more than there is does nothing at all.</summary>
    public static void ProcessingPlayerItem(int id, int count, bool isAdd, Action? continuation)
    {
        var bag = PlayerBag.Instance;
        var have = bag.GetCount(id);
        if (isAdd)
        {
            bag.Set(id, have + count);
            var row = RefEquipList.Instance.Get(id);
            if (row != null) PlayFx_ItemFlyToBottom(row.IconName, "equip", () => DataEvents.Broadcast(MessengerEvent.RefreshEquipData));
        }
        else
        {
            if (have < count) return;
            bag.Set(id, have - count);
        }
        bag.Save();
        continuation?.Invoke();
    }

    public static void GetParamByRewardType(RewardType type, string text, int a, int b)
    {
    }

    /// <summary>
    /// Flies a currency to its counter; the callback runs once, when the icons arrive or, at the latest, when the
    /// effect goes early. Without a fly-in it runs at once.
    /// </summary>
    static void PlayCurrencyAnim(string effectName, Vector3 source, Action callback)
    {
        var once = FlyInCompletion.Once(callback);
        var effect = DataUi.FlyCurrency(effectName, source, once);
        if (effect == null) once();
        else FlyInCompletion.Attach(effect, once);
    }

    /// <summary>Flies an icon to a tab of the home screen; when it cannot start, nothing happens (the callback is skipped).</summary>
    static void PlayFx_ItemFlyToBottom(string icon, string tabKey, Action callback)
    {
        if (!DataUi.HomeShowing()) return;
        DataUi.FlyItem(icon, tabKey, FlyInCompletion.Once(callback));
    }

    static void OnSpend(string eventName, string mark, int value)
    {
        DataAnalytics.OnEvent(eventName, new Dictionary<string, string>
        {
            ["消耗途径"] = mark,
            ["消耗数量"] = value.ToString(),
        });
    }

    static void ShowHint(int textId) => DataUi.ShowHint(RefLanguageList.Instance.Get(textId));

    static string CardName(int id)
    {
        if (!CardData.IsUnitCard(id))
        {
            var skill = RefSkillConfigList.Instance.Get(id);
            return skill == null ? id.ToString() : RefLanguageList.Instance.Get(skill.NameKey);
        }
        var unit = RefMonsterList.Instance.Get(id);
        return unit == null ? id.ToString() : RefLanguageList.Instance.Get(unit.NameKey);
    }

    static int[]? ParseParams(RewardData row)
    {
        if (string.IsNullOrEmpty(row.RewardParam)) return Array.Empty<int>();
        try
        {
            return ValueParseTool.ToInts(row.RewardParam, '_');
        }
        catch (FormatException e)
        {
            Unreadable(row, e);
            return null;
        }
    }

    static void Unreadable(RewardData row, FormatException e)
    {
        var problem = e is CellFormatException cell ? cell.At("Reward", row.ID, nameof(row.RewardParam)).Message : e.Message;
        Log.Error(problem + "; nothing granted");
    }

    static int Param(int[] p, int index) => index < p.Length ? p[index] : 0;
}
