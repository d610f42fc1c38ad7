using Vendrix.Assets.Templates.Battle;
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Panels;

namespace Vendrix.Game.Tests.Battle.Modes;

/// <summary>
/// The battlefield with the free-placement mode and its records, seen from straight above (40 units up), the
/// ground tagged "Battle ground", a fight scene UI with the unit button and tile templates, the offer panel and the
/// bar off the screen (bar buttons placed by hand 100 apart, no layout), a full-screen blocker to put the pointer
/// over the UI, scripted input and a hand-driven wall clock. Monsters: 1 (three members, 2 coins, quality 2), 2 (one member, 3 coins,
/// quality 3), 3 (one member, 5 coins, quality 1), 4 (one member, 30 coins, quality 4).
/// </summary>
public abstract class FreeModeFixture : BattlefieldFixture
{
    protected readonly ScriptedInput Input;
    protected readonly FightSceneUI Ui;
    protected readonly GlobalRunningDataManager Records;
    protected readonly GameObject Blocker;
    protected readonly Camera Camera;
    protected long WallMs;

    protected FreeModeFixture() : base(addMode: go => go.AddComponent<GameMode_NormalBattle>())
    {
        Input = ScriptedInput.Install();
        TimerSystem.WallTicks = () => WallMs * TimeSpan.TicksPerMillisecond;
        Load(RefMonsterList.Instance, $$"""
            [{"ID":1,"ResName":"{{ModelName}}","AIConfig":"1,2,3,4,5","GroupNum":3,"NavRadius":0.5,"NavSpeed":2,"Hp":100,"Skills":"1012","CastCoin":2,"Quality":2},
             {"ID":2,"ResName":"{{ModelName}}","AIConfig":"2,3,4,5","GroupNum":1,"NavRadius":0.5,"NavSpeed":1,"Hp":100,"Skills":"1002","CastCoin":3,"Quality":3},
             {"ID":3,"ResName":"{{ModelName}}","AIConfig":"2,3,4,5","GroupNum":1,"NavRadius":0.5,"NavSpeed":1,"Hp":100,"Skills":"1002","CastCoin":5,"Quality":1},
             {"ID":4,"ResName":"{{ModelName}}","AIConfig":"2,3,4,5","GroupNum":1,"NavRadius":0.5,"NavSpeed":1,"Hp":100,"Skills":"1002","CastCoin":30,"Quality":4}]
            """);
        Load(RefLevelConfigList.Instance, """[{"Level":1,"Res":"S1"},{"Level":2,"Res":"S2"}]""");
        Free.ReadMonsterTable();
        Free.levelConfig = RefLevelConfigList.Instance.Get(1);
        Records = Mode.gameObject.AddComponent<GlobalRunningDataManager>();

        var eye = new GameObject("Main Camera") { tag = "MainCamera" };
        Camera = eye.AddComponent<Camera>();
        Camera.fieldOfView = 60f;
        eye.transform.position = new Vector3(0f, 40f, 0f);
        eye.transform.LookAt(Vector3.zero, Vector3.forward);
        GameObject.Find("Ground")!.tag = GameMode_NormalBattle.GroundTag;

        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new GameObject("Ui", typeof(RectTransform), typeof(Canvas), typeof(GraphicRaycaster));
        Blocker = new GameObject("Blocker", typeof(RectTransform), typeof(Image));
        var rect = Blocker.GetComponent<RectTransform>()!;
        rect.SetParent(canvas.transform, false);
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        Blocker.SetActive(false);
        var mask = new GameObject("UnTouchMask");
        mask.SetActive(false);

        var uiObject = new GameObject("FightSceneUI");
        uiObject.SetActive(false);
        Ui = uiObject.AddComponent<FightSceneUI>();
        Ui.unTouchMask = mask;
        Ui.button = FreePlacementTemplates.UnitButton();
        Ui.button.SetActive(false);
        Ui.indicator = FreePlacementTemplates.Indicator();
        Ui.indicator.SetActive(false);
        Ui.chooseUnitPanel = OffScreen("ChooseUnitPanel", canvas);
        Ui.characterPanel = OffScreen("CharacterPanel", canvas);
        uiObject.SetActive(true);
        Engine.Step();
        Free.coins = GameMode_NormalBattle.StartCoins;
    }

    /// <summary>A panel whose buttons stand off the screen, so they are never under the pointer.</summary>
    static GameObject OffScreen(string name, GameObject canvas)
    {
        var panel = new GameObject(name, typeof(RectTransform));
        panel.transform.SetParent(canvas.transform, false);
        ((RectTransform)panel.transform).anchoredPosition = new Vector2(-5000f, -5000f);
        return panel;
    }

    protected GameMode_NormalBattle Free => (GameMode_NormalBattle)Mode;

    protected List<UnitButton_Item> Bar => Free.usingButtonList;

    /// <summary>The bar's monsters and stars, in bar order.</summary>
    protected List<(int, int)> BarCards => Bar.Select(b => (b.MonsterID, b.starNum)).ToList();

    /// <summary>Fifteen fresh offers: the given monsters first, then monster 4's.</summary>
    protected void Offer(params int[] monsters)
    {
        Free.CloseChoosePanel(true);
        foreach (var id in monsters) Free.SetChooseButton(id);
    }

    /// <summary>Clicks offer buttons, by the index they have when clicked.</summary>
    protected void Buy(params int[] indices)
    {
        foreach (var i in indices) Free.chosenButtonList[i].GetComponent<Button>()!.onClick.Invoke();
    }

    /// <summary>Bar buttons for the cards, stood 100 apart from x 0 to the right, as a laid-out bar stands them.</summary>
    protected void FillBar(params (int monster, int star)[] cards)
    {
        foreach (var (monster, star) in cards) Free.SetUsingButton(monster, star, 0, true);
        LayOut();
    }

    protected void LayOut()
    {
        for (var i = 0; i < Bar.Count; i++) Bar[i].transform.localPosition = new Vector3(100f * i, 0f, 0f);
    }

    /// <summary>Lets wall-clock milliseconds pass, a frame at a time, with scaled time passing alike.</summary>
    protected void Wait(int ms)
    {
        var step = (int)(Engine.Dt * 1000f);
        for (var t = 0; t < ms; t += step)
        {
            WallMs += step;
            Engine.Step();
        }
    }

    /// <summary>The screen point above a ground point.</summary>
    protected Vector2 ScreenOf(Vector3 ground)
    {
        var p = Camera.WorldToScreenPoint(ground);
        return new Vector2(p.x, p.y);
    }

    /// <summary>The pointer over the ground point with the primary button held for a frame, then released.</summary>
    protected void ClickGround(Vector3 at)
    {
        Input.MoveMouse(ScreenOf(at));
        Engine.Step();
        Input.PressButton();
        Engine.Step();
        Input.ReleaseButton();
        Engine.Step();
    }

    protected int Placed(int monster) => Free.placedUnits.Count(u => u && u.MonsterData != null && u.MonsterData.ID == monster);
}
