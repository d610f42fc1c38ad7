/*
 * Offers up to three cards and hands the chosen ones to the run through the army overview. OnOpen
 * builds the card widgets once, then Refresh picks the button's mode, draws into units and shows
 * each unit in its slot, recording the visible widgets in items. A tap goes to ItemOnClick and the
 * button to Invoke_Btn, which either redraws or takes every shown card. Both ways of taking grant
 * cards with AddCard inside the callback given to the army overview, and both clear
 * FirstRandomCard, which steers the button's mode and the next draw.
 */
using System.Globalization;
using Olvek.Timer;
using Vendrix.Battle;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.UI;
using Vendrix.Map;
using Vendrix.UI.Guide;

namespace Vendrix.Panels;

/// <summary>
/// The pick of one of three: three cards drawn from the run's card pool; a tap takes one, and on the first offer of
/// a run the button takes all three. The home army overview then shows where the card went.
/// </summary>
[WndPanel(Vendrix.Home.WndNewMainMono.PickTemplate)]
public class SelectCardPanel : Behaviour
{
    public const string MonsterTemplate = "Prefab/UI/CardItemMonster";
    public const string SkillTemplate = "Prefab/UI/CardItemSkill";
    public const int TitleText = 2223;
    public const int RefreshBtnText = 40004;
    public const int RefreshHintText = 10002;
    public const int AllGetBtnText = 40007;
    public const int AllGetHintText = 40008;
    public const int OpenGuide = 303;
    public const int MiddleGuide = 101;
    public const string AllQualities = "2|3|4|5";
    public const string HighQualities = "4|5";
    public const int SlotCount = 3;

    /// <summary>
    /// Normal draws every slot from all qualities, Advanced limits one random slot to the high
    /// ones, and Super limits every slot to them.
    /// </summary>
    public enum CardRefreshType
    {
        Normal = 0,
        Advanced = 1,
        Super = 2,
    }

    public enum SelectCardAdType
    {
        Refresh = 0,
        AllGet = 1,
    }

    public SelectCardAdType curAdType;
    public Text? txtTitle;
    public Text? txtBtn;
    public Text? txtNotify;
    public GameObject? ItemPref;
    public List<GameObject> ItemPosRoots = new();
    public GameObject? BtnRefresh;
    /// <summary>
    /// Keyed by slot index and holding just the widgets now on show; Refresh rebuilds it, so a
    /// hidden slot has no entry.
    /// </summary>
    readonly Dictionary<int, BaseCardItem> items = new();
    /// <summary>
    /// Holds no gaps: a slot that ends up without a card adds nothing, so later cards move down. If
    /// the second of three draws stays empty, the third card lands at index 1 and the last slot is
    /// hidden.
    /// </summary>
    public readonly List<FightUnit> units = new();
    public readonly List<BaseCardItem> cardItemMonsters = new();
    public readonly List<BaseCardItem> cardItemSkills = new();
    public bool inited;
    /// <summary>
    /// Replaced on each OnOpen and run by OnClose, whether or not a card was taken.
    /// </summary>
    public Action? completeCallback;

    /// <summary>One draw from the run's card pool: qualities, card type, count, excluded id.</summary>
    public static Func<string, CardType, int, int, List<FightUnit>> Draw = DrawFromPool;

    static List<FightUnit> DrawFromPool(string qualities, CardType type, int count, int ignoreId)
        => GameControl.Instance.RandomRoleFightUnits(qualities, type, count, ignoreId);

    /// <summary>The army overview the pick animates into: the home page's.</summary>
    public static Func<AllAliveCardPanel?> Army = HomeArmy;

    static AllAliveCardPanel? HomeArmy()
    {
        var home = Home.WndNewMainMono.Panels;
        return home != null ? home.AllAliveCardPanel : null;
    }

    public Dictionary<int, BaseCardItem> Items => items;

    public void Init()
    {
        // A second pass would add another pair of widgets under every root, so Init works once.
        if (inited) return;
        inited = true;
        if (txtTitle) txtTitle!.text = RefLanguageList.Instance.Get(TitleText);
        items.Clear();
        var monster = Resources.Load<GameObject>(MonsterTemplate);
        var skill = Resources.Load<GameObject>(SkillTemplate);
        foreach (var root in ItemPosRoots)
        {
            // The two lists run in parallel: index i in both belongs to the same root, and Refresh
            // shows one of the pair and closes the other.
            cardItemMonsters.Add(Make(monster, root)!);
            cardItemSkills.Add(Make(skill, root)!);
        }
        BtnRefresh.SetClickEvent(Invoke_Btn, null);
    }

    static BaseCardItem? Make(GameObject? template, GameObject root)
    {
        // The null still goes into the list, which keeps the indexes aligned with the roots;
        // Refresh skips a slot whose widget is missing.
        if (template == null) return null;
        var go = Instantiate(template, root.transform);
        go.transform.localPosition = Vector3.zero;
        go.transform.localScale = Vector3.one;
        go.SetActive(false);
        return go.GetComponent<BaseCardItem>();
    }

    /// <summary>The fight scene's host only closes its instance.</summary>
    public void OnOpen(Action? completeCallback)
    {
        // The widgets must exist before Refresh, which loops over cardItemMonsters and would show
        // nothing with an empty list.
        if (!inited) Init();
        this.completeCallback = completeCallback;
        gameObject.SetActive(true);
        Refresh(CardRefreshType.Normal);
        GuideManager.Instance.TriggerLargeGuide(OpenGuide, false);
    }

    public void Refresh(CardRefreshType type)
    {
        // The button's mode and the draw both read FirstRandomCard, so they agree on whether this
        // is the run's first offer.
        RandomAdType();
        RefreshUnitData(SlotCount, type);
        items.Clear();
        for (var i = 0; i < cardItemMonsters.Count; i++)
        {
            if (i >= units.Count)
            {
                // A slot with nothing to offer is hidden, not left showing an older card.
                if (cardItemMonsters[i]) cardItemMonsters[i].OnClose();
                if (i < cardItemSkills.Count && cardItemSkills[i]) cardItemSkills[i].OnClose();
                continue;
            }
            var unit = units[i];
            var isMonster = unit.CardType == CardType.Monster;
            var used = isMonster ? cardItemMonsters[i] : cardItemSkills[i];
            var other = isMonster ? cardItemSkills[i] : cardItemMonsters[i];
            if (other) other.OnClose();
            if (!used) continue;
            used.SetData(unit, ItemOnClick, used, transform, 1f);
            used.gameObject.SetActive(true);
            items[i] = used;
            // The guide flag goes on the middle slot, and just when it shows a monster card that
            // has a click target.
            if (i == 1 && isMonster && used.click) GuideFlag.AddGuideFlag(used.click!, MiddleGuide, 1);
        }
        var allGet = curAdType == SelectCardAdType.AllGet;
        if (txtBtn) txtBtn!.text = RefLanguageList.Instance.Get(allGet ? AllGetBtnText : RefreshBtnText);
        if (txtNotify) txtNotify!.text = RefLanguageList.Instance.Get(allGet ? AllGetHintText : RefreshHintText);
    }

    public void RandomAdType() => curAdType = MapRoleData.Instance.FirstRandomCard ? SelectCardAdType.AllGet : SelectCardAdType.Refresh;

    /// <summary>
    /// Three draws. An empty draw widens to every quality, then to every card type; with still nothing the slot keeps
    /// the card it showed before unless the run holds that card, or stays empty.
    /// </summary>
    public void RefreshUnitData(int count, CardRefreshType type)
    {
        var run = FightData.Instance;
        var forceMonster = MapRoleData.Instance.FirstRandomCard;
        // A run with no units and no monster card in the bag is offered monsters, even after the
        // first offer.
        if (run.Units.Count == 0 && !run.UnitBag.Exists(u => u.CardType == CardType.Monster)) forceMonster = true;
        // Copied before the clear, because an empty draw may fall back on the card that was at the
        // same index.
        var previous = new List<FightUnit>(units);
        units.Clear();
        // Picks the one slot limited to high qualities; -1 matches no slot, and Super is handled
        // separately in the loop.
        var high = type switch
        {
            CardRefreshType.Advanced => EngineRandom.Range(0, count),
            _ => -1,
        };
        var skills = run.UnitBag.FindAll(u => u.CardType == CardType.Skill).Count;
        // Three skill cards in the bag are enough to stop skills being drawn; CardType.None leaves
        // the type open.
        var cardType = skills >= 3 || forceMonster ? CardType.Monster : CardType.None;
        var firstId = -1;
        var allSame = true;
        for (var i = 0; i < count; i++)
        {
            var qualities = type == CardRefreshType.Super || i == high ? HighQualities : AllQualities;
            // Keeps the offer from being one card three times. If the first two draws both have id
            // 7, the last one excludes 7; after 7 and 9, allSame is false and -1 excludes nothing.
            var ignore = i == count - 1 && i > 0 && allSame ? firstId : -1;
            var card = DrawOne(qualities, cardType, ignore);
            if (card == null)
            {
                // The card shown before may be the one taken last time: a card the run holds is never offered again.
                if (i < previous.Count && previous[i].Id != ignore && !Holds(run, previous[i])) card = previous[i];
                Log.Warning("SelectCardPanel: nothing to draw for slot " + i.ToString(CultureInfo.InvariantCulture)
                    + (card != null ? "; it keeps its card" : "; it is hidden"));
            }
            if (card == null) continue;
            units.Add(card);
            if (i == 0) firstId = card.Id;
            else if (card.Id != firstId) allSame = false;
        }
    }

    static bool Holds(FightData run, FightUnit card)
    {
        // Cards match by reference or by a shared uid. A uid of 0 does not count as an identity,
        // so two different cards that both have 0 are not taken for the same one.
        bool Same(FightUnit u) => ReferenceEquals(u, card) || card.uid != 0 && u.uid == card.uid;
        return run.Units.Exists(Same) || run.UnitBag.Exists(Same) || run.UnitCemeterys.Exists(Same);
    }

    static FightUnit? DrawOne(string qualities, CardType type, int ignore)
    {
        // Each wider draw runs only if the one before came back empty, and the excluded id stays
        // in force throughout. The quality step is skipped when the request already covered all
        // qualities.
        var cards = Draw(qualities, type, 1, ignore);
        if (cards.Count == 0 && qualities != AllQualities) cards = Draw(AllQualities, type, 1, ignore);
        if (cards.Count == 0 && type != CardType.None) cards = Draw(AllQualities, CardType.None, 1, ignore);
        return cards.Count > 0 ? cards[0] : null;
    }

    public void OnClose()
    {
        gameObject.SetActive(false);
        foreach (var item in items.Values) item.OnClose();
        // Runs after the panel and its cards are closed, so the callback may open something else.
        if (completeCallback != null) completeCallback();
    }

    public void ItemOnClick(object? data)
    {
        if (data is not BaseCardItem item || item.Unit == null) return;
        // Kept in a local so that the grant, which runs later in the army overview's callback,
        // does not depend on the widget once it is closed.
        var card = item.Unit;
        OnClose();
        var army = Army();
        if (!army) return;
        army!.OnOpen(() =>
        {
            // The save and the map button broadcast sit in AddCard's callback, so they wait for
            // GetNewCard to call back; the result tells the overview how to refresh.
            var result = AddCard(card, () =>
            {
                FightData.Instance.Save();
                Messenger<string>.Broadcast(MessengerEvent.REFRESH_MAP_UI_BTN, MessengerEvent.ADD_ARMY);
            });
            army.RefreshByResult(result, card);
            var role = MapRoleData.Instance;
            role.FirstRandomCard = false;
            role.Save();
        }, "", null, true, false);
    }

    public static int AddCard(FightUnit card, Action? callback)
    {
        // The type is set again from the id before the card is handed over, so it does not rely on
        // what the draw left there.
        card.CardType = CardData.IsUnitCard(card.Id) ? CardType.Monster : CardType.Skill;
        return GameControl.Instance.GetNewCard(card, callback);
    }

    public void Invoke_Btn(object? obj)
    {
        if (curAdType == SelectCardAdType.AllGet) Invoke_GetAll();
        else Invoke_Refresh();
    }

    public void Invoke_Refresh()
    {
        // A reroll is always Advanced, so one of the new slots draws from qualities 4 and 5 first.
        Refresh(CardRefreshType.Advanced);
        gameObject.SetActive(false);
        gameObject.SetActive(true);
    }

    public void Invoke_GetAll()
    {
        var army = Army();
        var taken = new List<FightUnit>();
        for (var i = 0; i < SlotCount; i++)
        {
            // Cards are collected in slot order before the panel closes, and hidden slots are
            // passed over, so fewer than three may be taken.
            if (items.TryGetValue(i, out var item) && item.Unit != null) taken.Add(item.Unit);
        }
        if (army) army!.OnOpen(() =>
        {
            foreach (var card in taken)
            {
                var result = AddCard(card, null);
                // No callback is passed to AddCard here, so the run is saved directly after each
                // card and before the overview shows its result.
                FightData.Instance.Save();
                army.RefreshByResult(result, card);
            }
        }, "", null, true, false);
        Messenger<string>.Broadcast(MessengerEvent.REFRESH_MAP_UI_BTN, MessengerEvent.ADD_ARMY);
        var role = MapRoleData.Instance;
        role.FirstRandomCard = false;
        role.Save();
        OnClose();
    }

    /// <summary>
    /// Draw and Army are static and outlive any one panel, so a replacement would carry over into
    /// the next test.
    /// </summary>
    internal static void ResetForTests()
    {
        Draw = DrawFromPool;
        Army = HomeArmy;
    }
}
