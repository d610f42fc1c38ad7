using System.Globalization;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Scenes;
using Vendrix.Engine.UI;

namespace Vendrix.UI.DevShow;

/// <summary>
/// Develop mode only: shows the shared dialogs on the menu scene until the home screens place them. F5 a toast,
/// F6 the OK/cancel dialog, F7 the reward dialog with three rewards, F8 the price tags, F10 the cheat canvas. The environment variable
/// VENDRIX_UI_SHOW ("toast", "confirm", "reward" or "price", optionally "price:N" to add N diamonds first; or the
/// run bonus panels "bonusstrip", "fettershop" and "fettersell", the shops optionally ":N" to add N gold first; or
/// "settings", the menu's settings window; "effects", the panel of interface effects; "model" a monster's model in a panel, "model:none" the same rig empty; the energy shop "energy", "energy-out" with today's purchases and ads used up;
/// "return-game", the resume-run question; "overlay", the menu tutorial's chest sequence at its first step, "overlay:2" at its second (the shop list scrolled to the free chest); "pass-reward", the level-clear reward dialog, ":N" first making chapter N the
/// player's, saved; "cheat", the cheat canvas)
/// opens one shortly after the menu scene starts, for screenshots.
/// </summary>
public sealed class UiShowcase : Behaviour
{
    public const string ShowVariable = "VENDRIX_UI_SHOW";
    const int OpenAfterFrames = 20;
    const string SceneName = "Main";
    public const string PricesTemplate = "Prefab/UI/DevPriceTags";

    GameObject? _prices;
    RectTransform? _canvas;
    string? _pending;
    int _frames;

    internal static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (!Application.isDevelop || scene.name != SceneName) return;
        new GameObject("UiShowcase").AddComponent<UiShowcase>();
    }

    public override void Awake()
    {
        var canvasObject = new GameObject("ShowcaseCanvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(GraphicRaycaster));
        canvasObject.transform.SetParent(transform, false);
        canvasObject.GetComponent<Canvas>()!.sortingOrder = 500;
        canvasObject.GetComponent<CanvasScaler>()!.matchWidthOrHeight = UIAdapt.isPad ? 1f : 0f;
        var canvas = (RectTransform)canvasObject.transform;
        _canvas = canvas;
        if (EventSystem.current == null) new GameObject("EventSystem").AddComponent<EventSystem>().transform.SetParent(transform, false);
        WndUtil.BindView(WndHint.Instance, canvas);
        WndUtil.BindView(WndNewConfirmation.Instance, canvas);
        WndUtil.BindView(WndRewardInfo.Instance, canvas);
        var prices = Resources.Load<GameObject>(PricesTemplate);
        if (prices != null)
        {
            _prices = Instantiate(prices, canvas);
            _prices.SetActive(false);
        }
        _pending = Environment.GetEnvironmentVariable(ShowVariable);
    }

    public override void Update()
    {
        if (_pending is not null && ++_frames >= OpenAfterFrames)
        {
            Open(_pending);
            _pending = null;
        }
        if (Input.GetKeyDown(KeyCode.F5)) Open("toast");
        if (Input.GetKeyDown(KeyCode.F6)) Open("confirm");
        if (Input.GetKeyDown(KeyCode.F7)) Open("reward");
        if (Input.GetKeyDown(KeyCode.F8)) Open("price");
        if (Input.GetKeyDown(KeyCode.F10)) Open("cheat");
    }

    void Open(string what)
    {
        var colon = what.IndexOf(':');
        var kind = colon < 0 ? what.Trim() : what[..colon].Trim();
        switch (kind)
        {
            case "cheat":
                Vendrix.DevTools.CheatConsole.Load(transform);
                break;
            case "settings":
                Vendrix.Home.WndNewSetting.Instance.OnOpen();
                break;
            case "effects":
                if (_canvas) EffectsShow.Build(_canvas!);
                break;
            case "model":
                if (_canvas) ModelShow.Build(_canvas!, what != "model:none");
                break;
            case "return-game":
                Vendrix.Home.WndReturnGame.Instance.OnOpen();
                break;
            case "overlay":
                OpenChestOverlay(what == "overlay:2");
                break;
            case "pass-reward":
                OpenPassReward(what, colon);
                break;
            case "toast":
                WndHint.Instance.Show(RefLanguageList.Instance.Get(40037, PlayerData.Instance.Diamond));
                break;
            case "confirm":
                WndNewConfirmation.Instance.Show(RefLanguageList.Instance.Get(1010), () => WndHint.Instance.Show(1016));
                break;
            case "reward":
                WndRewardInfo.Instance.ShowTimerTaskReward(ThreeRewards(), 2f, _ => WndHint.Instance.Show(2118));
                break;
            case "bonusstrip":
            case "fettershop":
            case "fettersell":
                if (_canvas) Vendrix.DevTools.DevBonus.Show(what, _canvas!);
                break;
            case "monster":
            case "boss":
            {
                if (!_canvas) return;
                var window = Vendrix.Map.WndPopMonster.Instance;
                WndUtil.BindView(window, _canvas!);
                var monster = RefMonsterList.Instance.refList.FirstOrDefault(m => m.ID > 1000) ?? RefMonsterList.Instance.refList.LastOrDefault();
                window.OnOpen();
                window.SetData(Vendrix.Battle.GameControl.Instance.CreateRewardDatas(1, new Vector2Int(2, 10), null),
                    new Vendrix.Battle.BattleMonsterData { Id = monster != null ? monster.ID : 0, Star = 1, Lv = 1 },
                    new Vector2Int(2, 10), kind == "boss", null);
                break;
            }
            case "energy":
                WndAddEnergy.Open();
                break;
            case "energy-out":
                SpendTodaysEnergyOffers();
                WndAddEnergy.Open();
                break;
            case "price":
                if (colon > 0 && int.TryParse(what[(colon + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var add) && add > 0)
                    CommonFunction.ProcessingPlayerCT(add, true, Vector3.zero, null, false, "developer");
                if (_prices == null) return;
                // Tags repaint when enabled, so showing them again picks up the balance.
                _prices.SetActive(false);
                _prices.SetActive(true);
                break;
        }
    }

    void OpenPassReward(string what, int colon)
    {
        if (!_canvas) return;
        if (colon > 0 && int.TryParse(what[(colon + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var chapter))
        {
            var profile = PlayerData.Instance;
            profile.CurrentLevel = chapter;
            profile.Save();
        }
        var window = Vendrix.Home.WndPassReward.Instance;
        WndUtil.BindView(window, _canvas!);
        window.OnOpen();
    }

    // The menu tutorial's chest sequence at its first step, from where it is due (in memory only); the deck that
    // opens over a first visit would hide the tab bar.
    static void OpenChestOverlay(bool second)
    {
        var deck = Vendrix.Panels.SelectGoToWarPanel.Instance;
        if (deck && deck!.IsOpen) deck.OnClose();
        var profile = PlayerData.Instance;
        profile.IsUnLockChest = true;
        profile.HandGuideLevel = Guide.WndToutorial.ChestGuideLevel;
        var overlay = Guide.WndToutorial.Instance;
        overlay.Open((int)Guide.WndToutorial.GuideType.OpenChest);
        // The second step: the tab copy pressed, so the free chest's copy follows on the shop page.
        if (second && overlay.Copies.Count > 0)
        {
            var click = overlay.Copies[0].GetComponent<Clicks.ClickEventListener>();
            if (click) click!.Click();
            // The older chest block lies under the chest shelf: the list is scrolled to it, as a player would.
            var shop = Vendrix.Home.WndAdShop.Instance.mono;
            var cell = shop != null && shop && shop.WndItemChest ? shop.WndItemChest!.chestFreeMono : null;
            if (cell) Vendrix.Home.DealsShow.Centre(shop!, (RectTransform)cell!.transform);
        }
    }

    // Today's five purchases and four ads used up, in memory only: the shop shows sold out and a grey ad block.
    static void SpendTodaysEnergyOffers()
    {
        var profile = PlayerData.Instance;
        var now = CommonFunction.GetLongTime(Engine.Time.DeviceClock.UtcNow);
        profile.BuyEnergyDate = now;
        profile.BuyEnergyCount = WndAddEnergy.PurchasesPerDay;
        profile.EnergyAdCounter = now;
        profile.Energy_AdCount = 0;
    }

    // A gold, a diamond and a key reward of the reward table: three cells with different frames and counts.
    static string ThreeRewards()
    {
        var rows = RefRewardList.Instance.refList;
        var picks = new[] { RewardType.Gold, RewardType.Diamond, RewardType.Key_1 }
            .Select(type => rows.FirstOrDefault(r => r.RewardType == (int)type))
            .Where(r => r != null)
            .Select(r => r!.ID.ToString(CultureInfo.InvariantCulture));
        return string.Join("|", picks);
    }
}
