/*
 * Shows the run's cards as pooled tiles in a scrolling grid and holds map and hero still
 * meanwhile. Init has to run before OnOpen, because without its pools AddItem makes no tile.
 * OnOpen saves the hero's pause state and calls Refresh, which hands the old tiles back and builds
 * new ones from FightData; Update then times the open callback. OnClose returns the tiles, frees
 * the map and restores the hero, leaving the pools ready for the next opening.
 */
using Olvek.Timer;
using Vendrix.Battle;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;
using Vendrix.Map;
using Vendrix.UI.Guide;

namespace Vendrix.Panels;

/// <summary>
/// The army overview: every card of the run as a strip, team cards first, then the bag. It animates cards gained
/// and combined, heals and damage; in choose mode the cards shake and a tap reports the card to the opener. While
/// it is open the map takes no input and the hero's walk waits.
/// </summary>
public partial class AllAliveCardPanel : Behaviour
{
    public const string MonsterTemplate = "Prefab/UI/CardItemMonster2";
    public const string SkillTemplate = "Prefab/UI/CardItemSkill2";
    public const string UpgradeFxPath = "Prefab/UI_CardUp";
    public const string HealFx = "Prefab/Fx/caomeiguaijineng_new";
    public const string DamageFx = "Prefab/Fx/Huoyanta_SS";
    public const string HealSound = "UISfx_zhaohuan2";
    public const string DamageSound = "65";
    public const float OpenTime = 0.4f;
    public const float UpgradeTime = 0.7f;
    public const float EffectTime = 0.7f;
    public const float EffectOverTime = 1f;
    public const float FlyInDelay = 0.1f;
    public const float SlideTime = 0.2f;
    /// <summary>
    /// Top padding of the grid when no title is shown; ChoosePadding replaces it when there is one.
    /// </summary>
    public const int ViewPadding = 339;
    public const int ChoosePadding = 404;
    public const int CloseGuide = 304;

    public enum AliveUnitType
    {
        InGrid = 1,
        InBag = 2,
    }

    public Text? TxtOperateTitle;
    public GameobjectPool? poolMonster;
    public GameobjectPool? poolSkill;
    public ScrollViewOptimizer_H? ScrollViewOptimizer;
    public ScrollRect? gridView;
    public GridLayoutGroup? Grid;
    public RectTransform? ViewPort;
    /// <summary>
    /// The tiles now on show, in the order of units; a unit that got no tile is missing here, so
    /// indexes of the two lists may differ.
    /// </summary>
    public readonly List<BaseEasyCardItem> items = new();
    public GameObject? CloseBtn;
    /// <summary>
    /// Holds copies of the run's lists taken at the last Refresh, so later card moves don't show
    /// here until the next one.
    /// </summary>
    public readonly Dictionary<AliveUnitType, List<FightUnit>> unitDict = new();
    public readonly List<FightUnit> units = new();
    public static AllAliveCardPanel? Instance;
    public bool inited;
    public float cardItemScale = 1f;
    public Action? openCallback;
    public string operateDesc = "";
    public Action<object?>? clickCallback;
    public bool opening;
    /// <summary>
    /// While true, the close button does nothing.
    /// </summary>
    public bool playingFx;
    public float openTiming;
    /// <summary>
    /// The hero's pause state from before the panel opened, put back by OnClose and OnDestroy.
    /// </summary>
    public bool RoleIsPause;
    public bool showCloseBtn = true;
    public bool shakeItem;
    public GameObject? upgradeFx;
    public bool playingUpgradeFx;
    public float playingUpgradeFxTiming;
    public Action? playUpgradeFxCallback;
    public Action? playFxOverCallback;
    /// <summary>
    /// True only during a fading close; it keeps Update from banning map input again after OnClose
    /// has released it.
    /// </summary>
    public bool closing;

    /// <summary>
    /// Runs parallel to cullRoots: the same index in both belongs to the same tile.
    /// </summary>
    readonly List<GameObject> cullItems = new();
    readonly List<GameObject> cullRoots = new();

    public override void Awake() => Instance = this;

    /// <summary>
    /// Only the first call counts: later ones return early and keep the first scale, spacing and
    /// pools.
    /// </summary>
    public void Init(float cardItemScale, float cardItemJianJu)
    {
        if (inited) return;
        inited = true;
        if (CloseBtn) CloseBtn.SetClickEvent(Invoke_Close);
        this.cardItemScale = cardItemScale;
        // Only the cell width follows the given spacing; the height stays as the scene set it.
        if (Grid) Grid!.cellSize = new Vector2(cardItemJianJu, Grid.cellSize.y);
        poolMonster = MakePool(MonsterTemplate);
        poolSkill = MakePool(SkillTemplate);
    }

    /// <summary>
    /// Gives null when the template can't be loaded, and cards of that kind then get no tile. The
    /// pool's model is an inactive clone under this panel.
    /// </summary>
    GameobjectPool? MakePool(string path)
    {
        var template = Resources.Load<GameObject>(path);
        if (template == null) return null;
        var clone = Instantiate(template, transform);
        clone.SetActive(false);
        return new GameobjectPool(clone);
    }

    public void OnOpen(Action? openCallback, string operateDesc, Action<object?>? clickCallback, bool showCloseBtn, bool shakeItem)
    {
        this.operateDesc = operateDesc;
        this.clickCallback = clickCallback;
        this.showCloseBtn = showCloseBtn;
        this.shakeItem = shakeItem;
        var hero = Hero();
        if (hero)
        {
            // Must be read before PauseGoTo, or the close would restore the pause made here
            // instead of the hero's earlier state.
            RoleIsPause = hero!.IsPause;
            hero.PauseGoTo();
        }
        this.openCallback = openCallback;
        GameControl.Instance.BanMapOperating = true;
        gameObject.SetActive(true);
        if (upgradeFx) upgradeFx!.SetActive(false);
        StopUpgradeFx();
        Refresh();
        opening = true;
        playingFx = false;
        openTiming = 0f;
    }

    static BaseMapRole? Hero()
    {
        var map = MapManager.Instance;
        if (!map) return null;
        var hero = map!.MapRoleCtrl.Role;
        return hero ? hero : null;
    }

    public override void Update()
    {
        // Set again each frame, so map input stays banned even if other code lifts the ban while
        // the panel is open.
        if (!closing) GameControl.Instance.BanMapOperating = true;
        var dt = Engine.Time.Time.deltaTime;
        if (playingUpgradeFx)
        {
            playingUpgradeFxTiming += dt;
            if (playingUpgradeFxTiming >= UpgradeTime)
            {
                // Field and flag are cleared before the call, so a callback that starts another
                // upgrade effect doesn't have its new state wiped.
                var callback = playUpgradeFxCallback;
                playUpgradeFxCallback = null;
                playingUpgradeFx = false;
                if (callback != null) callback();
            }
        }
        if (!opening) return;
        openTiming += dt;
        // The callback waits until OpenTime has passed: with frames of 0.25 s the first gives 0.25
        // and waits, the second gives 0.5 and runs it. Clearing opening first makes it run once
        // per opening.
        if (openTiming < OpenTime) return;
        opening = false;
        if (openCallback != null) openCallback();
    }

    public void Refresh()
    {
        StopUpgradeFx();
        unitDict.Clear();
        units.Clear();
        var run = FightData.Instance;
        unitDict[AliveUnitType.InGrid] = new List<FightUnit>(run.Units);
        unitDict[AliveUnitType.InBag] = new List<FightUnit>(run.UnitBag);
        units.AddRange(run.Units);
        units.AddRange(run.UnitBag);
        // Tiles go back before new ones are taken, so the same objects can be reused.
        ReturnAll();
        for (var i = 0; i < units.Count; i++) AddItem(units[i]);
        // Reused tiles come back in the same order at the origin; the grid must lay them out again.
        if (Grid) LayoutRebuilder.MarkLayoutForRebuild((RectTransform)Grid!.transform);
        if (ScrollViewOptimizer)
        {
            cullItems.Clear();
            cullRoots.Clear();
            foreach (var item in items)
            {
                cullItems.Add(item.gameObject);
                cullRoots.Add(item.Root ? item.Root! : item.gameObject);
            }
            ScrollViewOptimizer!.SetData(cullItems, cullRoots);
        }
        // A title needs both a text and a label to show it; otherwise the label is hidden and the
        // smaller padding applies.
        var titled = !string.IsNullOrEmpty(operateDesc) && TxtOperateTitle;
        if (Grid) Grid!.padding.top = titled ? ChoosePadding : ViewPadding;
        if (TxtOperateTitle)
        {
            TxtOperateTitle!.gameObject.SetActive(titled);
            if (titled) TxtOperateTitle.text = operateDesc;
        }
        if (CloseBtn) CloseBtn!.SetActive(showCloseBtn);
        foreach (var item in items)
        {
            if (shakeItem) item.StartShake();
            else item.StopShake();
        }
    }

    void ReturnAll()
    {
        foreach (var item in items) Return(item);
        items.Clear();
    }

    /// <summary>
    /// The unit's card type picks the pool, so it is read before OnClose is called on the tile;
    /// anything but a skill, even a tile without a unit, goes to the monster pool.
    /// </summary>
    void Return(BaseEasyCardItem item)
    {
        if (!item) return;
        var pool = item.Unit != null && item.Unit.CardType == CardType.Skill ? poolSkill : poolMonster;
        if (pool != null) pool.AddPool(item.gameObject);
        item.OnClose();
    }

    public void AddItem(FightUnit unit)
    {
        var pool = unit.CardType switch
        {
            CardType.Monster => poolMonster,
            CardType.Skill => poolSkill,
            _ => null,
        };
        // Card types other than monster and skill are skipped.
        if (pool == null) return;
        var go = pool.GetObject();
        var item = go.GetComponent<BaseEasyCardItem>();
        if (!item) return;
        item!.SetData(unit, clickCallback, item, transform, cardItemScale);
        var parent = Grid ? Grid!.transform : transform;
        go.transform.SetParent(parent, false);
        // A reused tile may still carry the offset and scale of its last use.
        go.transform.localPosition = Vector3.zero;
        go.transform.localScale = Vector3.one;
        items.Add(item);
    }

    /// <summary>
    /// Changes items, so it must not be called from inside a loop over that list.
    /// </summary>
    public void RemoveItem(BaseEasyCardItem? item)
    {
        if (!item) return;
        Return(item!);
        items.Remove(item!);
    }

    public void RemoveItem(int uid) => RemoveItem(FindItemByUId(uid));

    public BaseEasyCardItem? FindItemByUId(int uid)
    {
        foreach (var item in items)
        {
            if (item.Unit != null && item.Unit.uid == uid) return item;
        }
        return null;
    }

    /// <summary>
    /// Returns the first match in display order, or null; a star of -1 accepts any star.
    /// </summary>
    public BaseEasyCardItem? FindItemByIdAndStar(int id, int star)
    {
        foreach (var item in items)
        {
            if (item.Unit != null && item.Unit.Id == id && (star == -1 || item.Unit.Star == star)) return item;
        }
        return null;
    }

    /// <summary>
    /// The callback is run even when no slide can happen, so a sequence waiting on it goes on.
    /// </summary>
    public void SlideTo(BaseEasyCardItem item, Action? callback)
    {
        var rect = item.GetComponent<RectTransform>();
        if (!rect || !gridView || !ViewPort || !Grid)
        {
            if (callback != null) callback();
            return;
        }
        var tween = CommonFunction.CenterOnItem(rect!, gridView!, ViewPort!, (RectTransform)Grid!.transform, SlideTime, callback, Ease.Linear, 0f);
        if (tween == null && callback != null) callback();
    }

    /// <summary>
    /// With a fade, the callback comes after the panel is hidden; without one, it comes before.
    /// Either way tiles, map input and hero are released at once, not at the end of the fade.
    /// </summary>
    public void OnClose(float fade, Action? closeCallback)
    {
        if (fade > 0f)
        {
            closing = true;
            var group = GetComponent<CanvasGroup>();
            if (!group) group = gameObject.AddComponent<CanvasGroup>();
            group!.alpha = 1f;
            group.FadeTo(0f, fade).OnComplete(() =>
            {
                closing = false;
                // The group goes once the fade ends, as its alpha of 0 would leave the next
                // opening invisible.
                if (group) Destroy(group);
                gameObject.SetActive(false);
                if (closeCallback != null) closeCallback();
            });
        }
        else
        {
            if (closeCallback != null) closeCallback();
            gameObject.SetActive(false);
        }
        ReturnAll();
        GameControl.Instance.BanMapOperating = false;
        var hero = Hero();
        if (hero) hero!.UpdateGoToState(RoleIsPause);
        GuideManager.Instance.TriggerLargeGuide(CloseGuide, false);
    }

    void Invoke_Close()
    {
        if (opening || playingFx) return;
        OnClose(0f, null);
    }

    /// <summary>
    /// Repeats the release of map and hero for a panel destroyed without being closed.
    /// </summary>
    public override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        GameControl.Instance.BanMapOperating = false;
        var hero = Hero();
        if (hero) hero!.UpdateGoToState(RoleIsPause);
    }

    public void StopShake()
    {
        foreach (var item in items) item.StopShake();
    }

    /// <summary>Re-applies every card, without click callbacks.</summary>
    public void RefreshHp()
    {
        foreach (var item in items)
        {
            // Taps report nothing after this until Refresh builds the tiles again with
            // clickCallback.
            if (item.Unit != null) item.SetData(item.Unit, null, null, transform, cardItemScale);
        }
    }

    internal static void ResetForTests() => Instance = null;
}
