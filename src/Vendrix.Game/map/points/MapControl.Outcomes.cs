using System.Globalization;
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Storage;
using Vendrix.Framework;
using Vendrix.Home;
using Vendrix.Panels;

namespace Vendrix.Map;

// The 24 outcomes of a map point.
public partial class MapControl
{
    public const int DeveloperPointRow = 101006;
    public const string SacrificeFx = "Prefab/Fx/Huoyanta_SS";
    public const int EnergyGift = 20;
    public const int SkillGift = 10004;

    /// <summary>When the sacrifice effect removes the card from the panel, and when the panel starts to fade out.</summary>
    public const float SacrificeMiddle = 0.5f;
    public const float SacrificeOver = 1f;
    public const float SacrificeFade = 0.5f;

    /// <summary>
    /// The army panel's sacrifice pick (text, picked, played): the cards shake under the text; a click calls
    /// <c>picked</c> with the card at once, and <c>played</c> once its effect has played and the panel has faded
    /// out. With no panel or no card to pick, <c>picked</c> gets none and <c>played</c> never comes.
    /// </summary>
    public static Action<string, Action<FightUnit?>, Action<FightUnit>> PickSacrifice = PickOnArmyPanel;

    /// <summary>Opens the fetter shop (quality limit, close action, sell, count); the home page's shop takes this over.</summary>
    public static Action<int, Action?, bool, int> OpenBuyFetterPanel = OpenFetterShopFromTemplate;

    /// <summary>Runs outcome <c>MapPointId</c> of <paramref name="mapPointData"/> for the point on <paramref name="posIndex"/>.</summary>
    public void TriggerByMapPointId(MapPointConfigData mapPointData, int chapter, Vector2Int posIndex, Action? overComplete, int preData)
    {
        var hub = GameControl.Instance;
        var run = FightData.Instance;
        var grid = FindGrid(chapter, posIndex);
        void Complete() => overComplete?.Invoke();
        switch (mapPointData.MapPointId)
        {
            case 2:
                AddFetterBonus(RefFettersConfigList.Instance.RandomFetterConfigDataByQuality("3"));
                Complete();
                return;
            case 3:
                FightSetUp(grid, posIndex, 1, false, null, overComplete);
                return;
            case 4:
            {
                var fetter = RefFettersConfigList.Instance.RandomFetterConfigDataByQuality("4|5");
                RewardData? special = null;
                if (fetter != null)
                {
                    special = new RewardData { RewardType = (int)RewardType.MapEquip, RewardParam = fetter.ID.ToString(CultureInfo.InvariantCulture) };
                    hub.ToBattleEspecialReward = special;
                }
                FightSetUp(grid, posIndex, 1, true, special, overComplete);
                return;
            }
            case 5:
                Sacrifice(mapPointData, overComplete, card =>
                {
                    var fetters = RefFettersConfigList.Instance;
                    if (fetters.refList.Count == 0) return;
                    var q = Math.Clamp(GetQualityByCardId(card.Id), fetters.GetMinQuality(), fetters.GetMaxQuality());
                    AddFetterBonus(fetters.RandomFetterConfigDataByQuality(q.ToString(CultureInfo.InvariantCulture)));
                });
                return;
            case 6:
                OpenBuyFetterPanel(RefFettersConfigList.Instance.GetQualityByChapter(MapRoleData.Instance.RoleChapter), overComplete, false, 3);
                return;
            case 7:
                Sacrifice(mapPointData, overComplete, card =>
                    CommonFunction.ProcessingPlayerGold(GetCostByCard(card.Id, card.Star), true, Vector3.zero, null, "", false));
                return;
            case 8:
                OpenBuyFetterPanel(0, overComplete, true, 1);
                return;
            case 9:
                CommonFunction.ProcessingPlayerGold(hub.GetGoldInMap(chapter, posIndex, 50), true, Vector3.zero, null, "", false);
                Complete();
                return;
            case 10:
            {
                var card = FindCard(run.AllUnits, preData);
                if (card == null) break;
                NewCardFlow(new FightUnit(card.Id, card.Star, card.Level, CardType.Monster), overComplete);
                return;
            }
            case 11:
                LossFlow(FindCard(run.AllUnits, preData), overComplete);
                return;
            case 12:
            case 13:
                NewCardFlow(new FightUnit(preData, 1, CardData.Instance.Get(preData).Lv, CardType.Monster), overComplete);
                return;
            case 14:
                NewCardFlow(new FightUnit(preData, 1, CardData.Instance.Get(preData).Lv, CardType.Skill), overComplete);
                return;
            case 15:
                LossFlow(FindCard(run.UnitBag, preData), overComplete);
                return;
            case 16:
            case 19:
                // One completion, when the window closes: the point stays banned and in place while the window is up.
                FightSetUp(grid, posIndex, 0, false, null, overComplete);
                return;
            case 17:
                CommonFunction.ProcessingPlayerEnergy(EnergyGift, true, ItemPoint(posIndex), null);
                Complete();
                return;
            case 18:
                HealthChange(-0.2f, overComplete);
                return;
            case 20:
            {
                var level = CardData.Instance.Get(SkillGift).Lv;
                if (level == 0)
                {
                    var row = RefSkillConfigList.Instance.Get(SkillGift);
                    level = row != null ? row.InitialLevel : 1;
                }
                NewCardFlow(new FightUnit(SkillGift, 1, level, CardType.Skill), overComplete);
                return;
            }
            case 21:
                HealthChange(0.25f, overComplete);
                return;
            case 22:
                HealthChange(0.5f, overComplete);
                return;
            case 23:
                HealthChange(1f, overComplete);
                return;
            case 24:
                RevealTwoRings(posIndex);
                Complete();
                ChaptersMapData.Instance.Save(false);
                return;
        }
        Complete();
    }

    static MapGridData? FindGrid(int chapter, Vector2Int index)
    {
        var map = ChaptersMapData.Instance.GetMapData(chapter);
        return map != null ? map.Grids.Find(g => g.Index == index) : null;
    }

    static void AddFetterBonus(FettersConfigData? fetter)
    {
        if (fetter == null) return;
        var bonus = RefGameEventConfigList.Instance.Get(fetter.GameEventId);
        if (bonus == null)
        {
            Log.Warning("fetter " + fetter.ID + " names bonus " + fetter.GameEventId + " with no row; nothing is added");
            return;
        }
        GameEventManager.Instance.AddItem(bonus.ID);
    }

    static void FightSetUp(MapGridData? grid, Vector2Int posIndex, int raceLimit, bool forceAdvanced, RewardData? special, Action? overComplete)
    {
        var team = MapUtil.CreateBattleMonsterDatas(posIndex, 0, 0, raceLimit, forceAdvanced);
        if (grid != null) grid.Monster = team;
        ChaptersMapData.Instance.Save(false);
        var first = team.Datas.Count > 0 ? team.Datas[0] : null;
        if (first == null)
        {
            Log.Warning("map point fight at " + posIndex + " drew no enemy; the point completes");
            overComplete?.Invoke();
            return;
        }
        var rewards = GameControl.Instance.CreateRewardDatas(MapRoleData.Instance.RoleChapter, posIndex, special);
        WndPopMonster.Open(MainViewTransform, rewards, first, posIndex, false, overComplete);
    }

    /// <summary>
    /// The home page view's transform, which the map's windows open under; the menu root while no home page is
    /// bound, and null outside the menu scene.
    /// </summary>
    internal static Transform? MainViewTransform
    {
        get
        {
            var view = WndNewMain.Instance.mono;
            if (view) return view!.transform;
            var root = MgrMainUI.Ins;
            return root ? root!.transform : null;
        }
    }

    // The card leaves the run and the point completes on the click; the reward comes once the effect has played.
    static void Sacrifice(MapPointConfigData row, Action? overComplete, Action<FightUnit> reward)
        => PickSacrifice(row.LocalDesc, card =>
        {
            if (card != null) GameControl.Instance.RemoveUnit(card.UId);
            overComplete?.Invoke();
        }, reward);

    static void PickOnArmyPanel(string text, Action<FightUnit?> picked, Action<FightUnit> played)
    {
        var home = WndNewMainMono.Panels;
        var panel = home ? home!.AllAliveCardPanel : null;
        // The panel has no close button while it asks, so without a card to click it would never close.
        var run = FightData.Instance;
        if (!panel || run.Units.Count + run.UnitBag.Count == 0)
        {
            picked(null);
            return;
        }
        var taken = false;
        panel!.OnOpen(null, text, param =>
        {
            if (taken || param is not BaseEasyCardItem item || item.Unit == null) return;
            taken = true;
            var card = item.Unit;
            picked(card);
            item.PlayFx(SacrificeFx, () =>
            {
                panel.RemoveItem(item);
                panel.StopShake();
            }, SacrificeMiddle, () => panel.OnClose(SacrificeFade, () => played(card)), SacrificeOver);
        }, false, true);
    }

    /// <summary>The card joins through the army panel; its start saves the run, tells the map buttons and completes.</summary>
    internal static void NewCardFlow(FightUnit card, Action? overComplete)
    {
        // The card and what its completion saves (a settled outcome) are written together.
        ArmyOverviewHook.Open(() => GameControl.Instance.GetNewCard(card, () => Prefs.Batch(() =>
        {
            FightData.Instance.Save();
            Messenger<string>.Broadcast(MessengerEvent.REFRESH_MAP_UI_BTN, MessengerEvent.ADD_ARMY);
            overComplete?.Invoke();
        })));
    }

    static void LossFlow(FightUnit? card, Action? overComplete)
    {
        if (card == null)
        {
            overComplete?.Invoke();
            return;
        }
        var uid = card.UId;
        ChangeHealth(uid, -1f, () =>
        {
            GameControl.Instance.RemoveBagUnit(uid);
            GameControl.Instance.RemoveUnit(uid);
        }, () =>
        {
            FightData.Instance.Save();
            overComplete?.Invoke();
        });
    }

    static void HealthChange(float per, Action? overComplete)
        => ChangeHealth(ArmyOverviewHook.AllCards, per, null, () =>
        {
            // Saved after the change, so a game closed here keeps it.
            FightData.Instance.Save();
            overComplete?.Invoke();
        });

    // Off the home page (or for no change) the run record changes without the panel, whose callbacks then never
    // come: run them here so the point always completes.
    static void ChangeHealth(int uid, float per, Action? start, Action over)
    {
        bool viaPanel = per != 0f && ArmyOverviewHook.HomeViewShown();
        var run = FightData.Instance;
        if (uid == ArmyOverviewHook.AllCards) run.AddHealth(per, start, over);
        else run.AddHealth(uid, per, start, over);
        if (viaPanel) return;
        start?.Invoke();
        over();
    }

    /// <summary>Reveals every cell within two steps of <paramref name="index"/> (only those that exist).</summary>
    static void RevealTwoRings(Vector2Int index)
    {
        var map = MapManager.Instance;
        if (!map) return;
        var item = map!.GetItem(index);
        if (!item) return;
        map.UnlockMapElm(index);
        var ground = item!.Ground;
        if (!ground) return;
        foreach (var neighbour in map.MapRouteCtrl.GetNeighborList(ground!))
        {
            map.UnlockMapElm(neighbour.Index);
        }
    }

    static Vector3 ItemPoint(Vector2Int index)
    {
        var map = MapManager.Instance;
        if (!map) return Vector3.zero;
        var item = map!.GetItem(index);
        return item ? MapElemEventMono.FlySource(item!.transform.position) : Vector3.zero;
    }

    static void OpenFetterShopFromTemplate(int quality, Action? close, bool sell, int count)
    {
        var template = Resources.Load<GameObject>(BuyFetterPanel.Template);
        var parent = MainViewTransform;
        if (template == null || parent == null)
        {
            Log.Warning("the fetter shop cannot open here; the point completes");
            close?.Invoke();
            return;
        }
        var shop = EngineObject.Instantiate(template, parent).GetComponent<BuyFetterPanel>();
        if (!shop)
        {
            close?.Invoke();
            return;
        }
        shop!.Init();
        shop.OnOpen(quality, () =>
        {
            EngineObject.Destroy(shop.gameObject);
            close?.Invoke();
        }, sell, count);
    }
}
