using Vendrix.DevTools.Template;
using Vendrix.Engine.Audio;
using Vendrix.Engine.Core;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;
using Vendrix.Panels;
using EngineInput = Vendrix.Engine.Input.Input;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Battle;

/// <summary>
/// The free-placement battle mode: coins buy unit cards from random offers into a bar where three equal cards merge
/// into the next star, a ghost of the selected card follows the pointer over the player's half, a click places it
/// and the erase mode gives a placed group back as a card. The scene's enemy army is the opponent. Only the develop
/// free-placement scene runs it. The bar's merge and sort are in the bar part of the class, erasing in its own.
/// </summary>
public partial class GameMode_NormalBattle : GameMode_Base
{
    public const int StartCoins = 50;
    public const int OfferCount = 15;
    public const float PlayerHalfX = 1f;
    public const string GroundTag = "Battle ground";
    public const string IndicatorName = "Indicator(Clone)";
    public const string EndScreen = "End screen";
    public const float MainCameraRay = 1000f;

    public static readonly Color TileBlue = Hex(0x62, 0xB8, 0xD4);
    public static readonly Color TileRed = Hex(0xD8, 0x4A, 0x29);
    public static readonly Color EraseMarker = Hex(0xFF, 0x00, 0x00);
    public static readonly Color EraseButtonOn = Hex(0xD0, 0x7C, 0x7C);

    public UnitButton_Item? selectedItem;
    public GameObject? currentDemoCharacter;
    public UnitGroup_Normal? demoGroup;
    public int rotation = -90;
    public List<Unit> placedUnits = new();
    public bool erasing;
    public Color eraseStartColor = Color.white;
    public int coins;
    public bool erasingUsingKey;
    public LevelConfigData? levelConfig;
    public bool characterStats;
    public Vector3 gridCenter;
    public GameObject? border;
    public bool mobile;
    public int gridSize = 4;
    public Dictionary<int, MonsterData> monDataDic = new();
    public List<UnitButton_Item> chosenButtonList = new();
    public List<UnitButton_Item> usingButtonList = new();
    public List<SinglePlace> placeList = new();

    // The colour the ghost's tile shows: it starts blue.
    bool tileRed;

    /// <summary>The shared mode when it is the free-placement mode.</summary>
    public static GameMode_NormalBattle? Normal => Ins as GameMode_NormalBattle;

    static Color Hex(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    static FightSceneUI? UI => FightSceneUI.Ins;

    protected override void ModeAwake()
    {
        battleState = BattleState.Ready;
        levelConfig = RefLevelConfigList.Instance.Get(1);
        mobile = FindFirst<CamJoystick>() != null;
        var ui = UI;
        if (mobile && ui != null && ui.eraseButton) ui.eraseButton!.gameObject.SetActive(false);
        gridSize = 4;
        var army = FindFirst<EnemyArmy>();
        if (army == null) Log.Warning("free placement: the scene has no enemy army");
        else
        {
            var p = army.transform.position;
            gridCenter = new Vector3(-p.x, p.y, p.z);
        }
        ReadMonsterTable();
    }

    /// <summary>Every monster row by id: the offers and the bar look their monsters up here.</summary>
    public void ReadMonsterTable()
    {
        monDataDic.Clear();
        foreach (var row in RefMonsterList.Instance.refList) monDataDic[row.ID] = row;
    }

    protected override void ModeStart()
    {
        // Resumed cards pay their price before the budget is set.
        StartRecordResume();
        coins = StartCoins;
        if (RefLevelConfigList.Instance.refList.Count <= 1) Engine.Scenes.SceneManager.LoadScene(EndScreen);
        var ui = UI;
        if (ui != null && ui.eraseButton) eraseStartColor = ui.eraseButton!.color;
        ShowChoosePanel();
        characterStats = true;
    }

    public override void SelectTroop(object item)
    {
        if (item is not UnitButton_Item chosen || !chosen) return;
        foreach (var button in usingButtonList)
        {
            if (button) button.SetSelectState(false);
        }
        chosen.SetSelectState(true);
        selectedItem = chosen;
        erasing = false;
        changeDemo();
        SetEraseButtonColor(eraseStartColor);
    }

    public override void StartBattle()
    {
        if (battleState != BattleState.Ready) return;
        Log.Info("free placement: start with " + placedUnits.Count + " units");
        foreach (var unit in placedUnits)
        {
            if (unit) CommonFunction.EnableUnit(unit);
        }
        var army = FindFirst<EnemyArmy>();
        if (army != null) army.startEnemies();
        RunRoutine(GameMode_GridBattle.battleUI());
        battleState = BattleState.Running;
        if (border) Destroy(border!);
        border = null;
        var cam = FightCameraCtrl.Ins;
        if (cam != null) cam.startFollow = true;
        EndCheck(false);
    }

    public override void EndCheck(bool forceWin)
    {
        if (locknum > 0 || battleState != BattleState.Running) return;
        var registry = RoomDataManager.Ins;
        var players = registry ? registry!.unitDic[UnitType.Player].Count : 0;
        var enemies = registry ? registry!.unitDic[UnitType.Enemy].Count : 0;
        if (players > 0 && enemies > 0) return;
        battleState = BattleState.Over;
        var ui = UI;
        if (enemies == 0)
        {
            if (ui != null && ui.endPanel) ui.endPanel!.SetTrigger("victory");
            FreeLevelProgress.RecordVictory();
        }
        else if (ui != null && ui.endPanel) ui.endPanel!.SetTrigger("defeat");
        endGame();
    }

    void endGame()
    {
        var cam = FightCameraCtrl.Ins;
        if (cam != null) cam.startFollow = false;
        var ui = UI;
        if (ui != null && ui.gamePanel) ui.gamePanel!.SetBool("show", false);
    }

    /// <summary>
    /// Erases every placed group, each once. It comes from a button, where the pointer is over the UI by nature,
    /// so it takes the groups one by one instead of through the pointer's erase rule.
    /// </summary>
    public override void ClearData()
    {
        var groupIds = new List<int>();
        foreach (var unit in placedUnits)
        {
            if (unit && !groupIds.Contains(unit.GroupID)) groupIds.Add(unit.GroupID);
        }
        foreach (var id in groupIds)
        {
            var member = placedUnits.Find(u => u && u.GroupID == id);
            if (member != null) EraseGroup(member);
        }
        placedUnits.RemoveAll(u => !u);
        var ui = UI;
        if (ui != null && ui.cameraAnimator) ui.cameraAnimator!.SetTrigger("shake");
    }

    public override void RestartLevel()
    {
        if (levelConfig != null) GameMode_GridBattle.ReloadLevel(levelConfig.Res);
    }

    public override void NextLevel() => StartRoutine(GameMode_GridBattle.openLevel(levelConfig == null ? "" : levelConfig.Res));

    public override void ErasingMode()
    {
        erasing = !erasing;
        if (!erasing)
        {
            RefreshUsingDemo();
            SetEraseButtonColor(eraseStartColor);
            return;
        }
        DestroyGhost();
        currentDemoCharacter = newTile(EraseMarker);
        SetEraseButtonColor(EraseButtonOn);
    }

    public override void SetSpeed()
    {
        var ui = UI;
        var scale = GameMode_GridBattle.TimeScaleOf(ui == null ? GameMode_GridBattle.NormalSpeedOption : ui.SpeedOption);
        if (scale != null) EngineTime.timeScale = scale.Value;
        AudioListener.volume = EngineTime.timeScale != 0f ? 1f : 0f;
    }

    public override void ShowChoosePanel()
    {
        var ui = UI;
        if (ui != null && ui.chooseUnitPanel) ui.chooseUnitPanel!.SetActive(true);
        var rows = RefMonsterList.Instance.refList;
        if (rows.Count == 0)
        {
            Log.Warning("free placement: the monster table is empty, no offers");
            return;
        }
        for (var i = 0; i < OfferCount; i++) SetChooseButton(rows[RandomTool.Range(0, rows.Count)].ID);
    }

    public override void CloseChoosePanel(bool needClear)
    {
        var ui = UI;
        if (ui != null && ui.chooseUnitPanel) ui.chooseUnitPanel!.SetActive(false);
        if (!needClear) return;
        foreach (var button in chosenButtonList)
        {
            if (button) Destroy(button.gameObject);
        }
        chosenButtonList.Clear();
    }

    /// <summary>Stands the saved groups again and puts the saved cards back in the bar.</summary>
    public override void StartRecordResume()
    {
        var records = GlobalRunningDataManager.Ins;
        if (!records) return;
        foreach (var record in records!.unitGroupRecords.Values.ToList())
        {
            var card = FightData.Instance.Units.Find(c => c.Pos == record.groupID);
            if (card == null) continue;
            placedUnits.AddRange(CommonFunction.PlaceUnit(record.groupID, card, record.posList, UnitType.Player, UnitGroup_Grid.FacingYaw, 1f));
        }
        foreach (var card in records.unitCardRecords.Values.ToList())
        {
            if (card.monsterData != null) SetUsingButton(card.monsterData.ID, card.starNum, card.cardID, false);
        }
        CheckButtonUpdate(true);
    }

    public override void Update()
    {
        if (!currentDemoCharacter) return;
        var point = getPosition();
        currentDemoCharacter!.transform.position = point;
        if (!erasing)
        {
            if (EngineInput.GetMouseButton(0) && point.x > PlayerHalfX) placeUnit(point);
            if (demoGroup && currentDemoCharacter)
            {
                var indicator = currentDemoCharacter!.transform.Find(IndicatorName);
                var blocked = point.x < PlayerHalfX || demoGroup!.unitsInRange() != null;
                // Retinted only on a change: the tile's materials are the ghost's own copies.
                if (indicator && blocked != tileRed)
                {
                    Tint(indicator!.gameObject, blocked ? TileRed : TileBlue);
                    tileRed = blocked;
                }
            }
            return;
        }
        var ui = UI;
        if (EngineInput.GetMouseButton(0) && (ui == null || ui.Enable)) eraseUnit(point);
    }

    /// <summary>The ground point under the pointer while placing; the origin, with the ghost hidden, elsewhere.</summary>
    public Vector3 getPosition()
    {
        if (!OverUi() && battleState != BattleState.Running)
        {
            var cam = Camera.main;
            if (cam != null)
            {
                var ray = cam.ScreenPointToRay(EngineInput.mousePosition);
                if (Physics.Raycast(ray, out var hit, MainCameraRay) && hit.collider && hit.collider.gameObject.tag == GroundTag)
                {
                    if (currentDemoCharacter) currentDemoCharacter!.SetActive(true);
                    return EngineInput.GetKey(KeyCode.LeftControl) ? Vector3.zero : hit.point;
                }
            }
        }
        if (currentDemoCharacter) currentDemoCharacter!.SetActive(false);
        return Vector3.zero;
    }

    public void placeUnit(Vector3 point)
    {
        if (!canPlace() || !demoGroup || !selectedItem) return;
        placedUnits.AddRange(demoGroup!.PlaceUnit(selectedItem!.starNum));
        RemoveUsingButton(selectedItem);
        RefreshUsingDemo();
    }

    public bool canPlace() => demoGroup && demoGroup!.unitsInRange() == null && !OverUi();

    /// <summary>The first registered player unit closer than <see cref="gridSize"/> to the point, or none.</summary>
    public GameObject? unitsInRange(Vector3 point)
    {
        var registry = RoomDataManager.Ins;
        if (!registry) return null;
        foreach (var unit in registry!.unitDic[UnitType.Player])
        {
            if (unit && Vector3.Distance(unit.transform.position, point) < gridSize) return unit.gameObject;
        }
        return null;
    }

    public void updateRotation(GameObject go) => UnitGroup_Normal.updateRotation(go, rotation);

    /// <summary>Loads the first scene by build index; nothing calls it.</summary>
    public void menu() => Engine.Scenes.SceneManager.LoadScene(TemplateScenes.MenuScene);

    public void RefreshCoinShow()
    {
    }

    /// <summary>Looks for two other placement records of the group's monster and star; nothing comes of it.</summary>
    public void CheckPlaceUnitUpdate(int centerGroupID)
    {
        var records = GlobalRunningDataManager.Ins;
        if (!records || !records!.unitGroupRecords.TryGetValue(centerGroupID, out var centre)) return;
        var same = 0;
        foreach (var record in records.unitGroupRecords.Values)
        {
            if (record.groupID != centerGroupID && record.groupTypeID == centre.groupTypeID && ++same == 2) return;
        }
    }

    static bool OverUi() => CommonFunction.IsPressOnUIObject();

    void SetEraseButtonColor(Color colour)
    {
        var ui = UI;
        if (ui != null && ui.eraseButton) ui.eraseButton!.color = colour;
    }

    /// <summary>Every material under the object takes the see-through shader and the colour.</summary>
    internal static void Tint(GameObject go, Color colour)
    {
        foreach (var renderer in go.GetComponentsInChildren<Renderer>(true))
        {
            foreach (var material in renderer.materials)
            {
                if (material == null) continue;
                material.shader = Shader.Find(ShaderNames.UnlitAlphaWithFade)!;
                material.color = colour;
            }
        }
    }
}
