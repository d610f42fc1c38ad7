using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;
using Vendrix.Framework;

namespace Vendrix.Panels;

/// <summary>
/// Replace, sell, upgrade or clone one of the team's cards: the grid cards are listed, a tap asks, and yes applies
/// the event. The replace turns the card over to the new unit; while it turns, taps and the close do nothing.
/// </summary>
public class Ed_UnitOperation : EventDetailBase
{
    public const string SwapSound = "UISfx_zhandouchoupai";
    public const float TurnTime = 0.5f;
    /// <summary>Large enough for the card names to read on a phone-sized window.</summary>
    public const float CardScale = 0.9f;
    public const int SellMultiplier = 2;
    public const int MaxStar = 3;

    public bool swaping;
    public Text? txtTitle;
    public Text? txtDesc;
    public ScrollRect? gridView;
    public Transform? Content;
    public CardTiles? pool;
    public LevelEventType eventType;
    public List<FightUnit> fightUnits = new();
    public IReadOnlyList<BaseCardItem> items => pool == null ? Array.Empty<BaseCardItem>() : pool.items;
    public BaseCardItemGlobal? selectItem;
    public bool inited;

    /// <summary>The instruction and confirmation texts of each event.</summary>
    static readonly Dictionary<LevelEventType, (int Desc, int Question)> Texts = new()
    {
        [LevelEventType.Unit_Replace] = (2201, 2205),
        [LevelEventType.Unit_Sell] = (2202, 2206),
        [LevelEventType.Unit_Upgrade] = (2203, 2207),
        [LevelEventType.Unit_Clone] = (2204, 2208),
    };

    void Init()
    {
        if (inited) return;
        inited = true;
        pool = CardTiles.Under(transform);
    }

    public override void OnOpen(FightData.GameEvent data)
    {
        Init();
        swaping = false;
        eventType = (LevelEventType)data.Id;
        var row = RefLevelEventList.Instance.Get(data.Id);
        if (txtTitle) txtTitle!.text = row == null ? "" : row.LocalTitle;
        fightUnits = new List<FightUnit>(FightData.Instance.Units);
        if (eventType == LevelEventType.Unit_Upgrade) fightUnits.RemoveAll(u => u.Star >= MaxStar);
        if (txtDesc) txtDesc!.text = Texts.TryGetValue(eventType, out var t) ? RefLanguageList.Instance.Get(t.Desc) : "";
        FillGridData();
    }

    void FillGridData()
    {
        if (pool != null) pool.Fill(fightUnits, Content ? Content! : transform, ItemOnClick, transform.parent, CardScale);
    }

    void PoolClear()
    {
        if (pool != null) pool.Clear();
    }

    /// <summary>A listed card tapped: the fight scene asks, with the card's name, before the event applies.</summary>
    public void ItemOnClick(object? widget)
    {
        if (swaping || widget is not BaseCardItemGlobal item || item.Unit == null) return;
        selectItem = item;
        if (!Texts.TryGetValue(eventType, out var t)) return;
        var ui = FightSceneUI.Ins;
        var panel = ui == null ? null : ui.confirmPanel;
        if (panel == null) return;
        var texts = RefLanguageList.Instance;
        var question = eventType == LevelEventType.Unit_Upgrade
            ? texts.Get(t.Question, item.Name, item.Unit.Star + 1)
            : texts.Get(t.Question, item.Name);
        Action ok = eventType switch
        {
            LevelEventType.Unit_Replace => ReplaceOnClick,
            LevelEventType.Unit_Sell => SellOnClick,
            LevelEventType.Unit_Upgrade => UpgradeOnClick,
            _ => CloneOnClick,
        };
        panel.Show(question, ok, null);
    }

    /// <summary>The selected card becomes another sellable unit at star 1, drawn from the seeded series.</summary>
    public void ReplaceOnClick()
    {
        if (swaping || !selectItem || selectItem!.Unit == null) return;
        var row = DrawReplacement(selectItem.Unit.Id);
        if (row == null)
        {
            Log.Warning("unit replace: no other unit to draw");
            return;
        }
        SwadEffect(selectItem, new FightUnit(row.ID, 1, CardData.Instance.Get(row.ID).Lv, CardType.Monster));
    }

    /// <summary>A unit other than <paramref name="oldId"/> that sells for something; null when there is none.</summary>
    public static MonsterData? DrawReplacement(int oldId)
    {
        var candidates = RefMonsterList.Instance.refList.FindAll(row => row.ID != oldId && row.CastCoin > 0);
        return candidates.Count == 0 ? null : candidates[RandomTool.Range(0, candidates.Count)];
    }

    /// <summary>The card turns away, the old one is sold and the new one shown, it turns back, then joins the run.</summary>
    public void SwadEffect(BaseCardItemGlobal item, FightUnit newUnit)
    {
        UiSound.Play(SwapSound);
        swaping = true;
        var old = item.Unit;
        var turn = new Sequence();
        turn.Append(item.transform.LocalRotateTo(new Vector3(0f, 90f, 0f), TurnTime));
        turn.AppendCallback(() =>
        {
            if (old != null) GameControl.Instance.SellUnit(old.Pos, 1f);
            if (item) item.SetData(newUnit, null, null, transform.parent, CardScale);
        });
        turn.Append(item.transform.LocalRotateTo(Vector3.zero, TurnTime));
        turn.AppendCallback(() =>
        {
            var ui = FightSceneUI.Ins;
            if (ui != null) ui.GetNewCard(newUnit, CloseOnFinish);
            else CloseOnFinish();
            swaping = false;
        });
    }

    /// <summary>Sold through the event: the card leaves the run; selling pays nothing.</summary>
    public void SellOnClick()
    {
        if (!selectItem || selectItem!.Unit == null) return;
        GameControl.Instance.SellUnit(selectItem.Unit.Pos, SellMultiplier);
        CloseOnFinish();
    }

    /// <summary>
    /// The star is raised in the run record before the effect plays, so an effect cut short by another cannot lose
    /// it; the effect then only refreshes what shows it.
    /// </summary>
    public void UpgradeOnClick()
    {
        if (!selectItem || selectItem!.Unit == null) return;
        var unit = selectItem.Unit;
        var id = unit.Id;
        var star = unit.Star;
        FightData.Instance.UpgardeUnit(unit.uid);
        var ui = FightSceneUI.Ins;
        var host = ui == null ? null : ui.recruitPanel;
        var overview = host == null ? null : host.AllAliveCardPanel;
        void Refreshed()
        {
            if (overview) overview!.Refresh();
            if (host && host!.BottomExtPanel) host.BottomExtPanel!.RefreshItems();
        }
        CloseOnFinish();
        if (overview && overview!.FindItemByIdAndStar(id, star)) overview.PlayUpgradeFx(id, star, Refreshed);
        else Refreshed();
    }

    /// <summary>A copy of the selected card, at the player's level for it, joins the run.</summary>
    public void CloneOnClick()
    {
        if (!selectItem || selectItem!.Unit == null) return;
        var unit = selectItem.Unit;
        var copy = new FightUnit(unit.Id, unit.Star, CardData.Instance.Get(unit.Id).Lv, CardType.Monster);
        var ui = FightSceneUI.Ins;
        if (ui != null) ui.GetNewCard(copy, CloseOnFinish);
        else CloseOnFinish();
    }

    /// <summary>Closing waits while a card turns over.</summary>
    public override void CloseOnExit()
    {
        if (swaping) return;
        base.CloseOnExit();
    }

    public override void CloseOnFinish()
    {
        PoolClear();
        base.CloseOnFinish();
    }
}
