/*
 * Sets up a placement level and runs its controls, from troop buttons and panels to starting,
 * ending and leaving a battle. Awake loads the level data, fixes the grid and sets ready last;
 * Start and the frame step do nothing without it. Buttons then drive selectTroop, erasingMode and
 * gridClick, while startBattle enables the placed units and sets battleStarted, which makes the
 * frame step look for a winner and call endGame. One object, currentDemoCharacter, serves as both
 * preview and eraser tile, so changing mode destroys it. Coins are shown only when ShowCoins is
 * called after a change.
 */
using System.Collections;
using Vendrix.Battle;
using Vendrix.Engine.Animation;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Audio;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Navigation;
using Vendrix.Engine.Physics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Scenes;
using Vendrix.Engine.Time;
using Vendrix.Engine.UI;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.DevTools.Template;

/// <summary>
/// A placement scene's controller: the level's coins and troop buttons, the optional grid (border, UI cells), the
/// eraser, the battle start, the win and loss by tags and the level keys. Its placing step is empty by design: no
/// troop preview is built and no troop can be placed. The frame step and erasing are in the frame part of the class.
/// </summary>
public partial class CharacterPlacement : Behaviour
{
    public const string KnightTag = "Knight";
    public const string EnemyTag = "Enemy";
    /// <summary>
    /// A pointer hit counts as ground only if the collider's object has this tag.
    /// </summary>
    public const string GroundTag = "Battle ground";
    public const string IndicatorName = "Indicator(Clone)";
    public const int LevelTitleText = 2001306;
    public const int GridLayoutText = 2001307;
    public const int Default3DText = 2001308;
    public const int View3DText = 2001309;
    public const string BorderName = "3D grid Border";
    /// <summary>The child of a troop button drawn as its outline.</summary>
    public const string HighlightName = "Highlight";

    public Animator? leftPanelAnimator, endPanel, buttonsAnimator, gamePanel, grid, transition, cameraAnimator;
    public GameObject? characterPanel;
    public GameObject? button;
    public GameObject? indicator;
    public GameObject? characterStatsPanel, topDownMapPanel;
    public GameObject? gridCell;
    public GameObject? gridButton;
    public Image? eraseButton, statsButton, topDownButton;
    public Image? battleIndicator;
    public Text? statsName, statsDamage, statsHealth, statsRange, statsSpeed;
    public Text? coinsText, levelInfo, gridButtonText;
    public Dropdown? speedSetting;
    public Transform? gridPanel;
    public Transform? gridArrow;
    public List<Troop> troops = new();
    /// <summary>
    /// Index into troops; it starts at 0, matching the first button's lit outline, and selectTroop
    /// stores it even when out of range.
    /// </summary>
    public int selected;
    public GameObject? currentDemoCharacter;
    /// <summary>
    /// Absolute y angle in degrees that updateRotation applies; the frame step adds the level's
    /// rotationStep to it.
    /// </summary>
    public int rotation = -90;
    /// <summary>
    /// The units that startBattle enables and clear erases.
    /// </summary>
    public List<GameObject> placedUnits = new();
    public bool erasing;
    /// <summary>
    /// The erase button's colour as read in Start, put back when erasingMode turns the eraser off.
    /// </summary>
    public Color eraseStartColor = Color.white;
    public int coins;
    public bool battleStarted;
    public bool erasingUsingKey;
    public LevelData? levelData;
    /// <summary>
    /// Which panel content is showing: true for the stats, false for the top-down map.
    /// </summary>
    public bool characterStats;
    public Vector3 gridCenter;
    public GameObject? border;
    public bool mobile;
    /// <summary>
    /// Cells along one side of the square grid, twice the level data's value: 4 there gives 8 here
    /// and 64 cells.
    /// </summary>
    public int gridSize;

    /// <summary>False once set-up found no level to play (the end screen was asked for instead).</summary>
    bool ready;

    static readonly SecondsWait half = Wait.Seconds(0.5f);

    /// <summary>
    /// Null when the level data is missing or the progress index lies outside the list; openNext
    /// takes that as the end of the levels.
    /// </summary>
    EnemyArmyLevel? Level => levelData != null && FreeLevelProgress.Current >= 0 && FreeLevelProgress.Current < levelData.levels.Count
        ? levelData.levels[FreeLevelProgress.Current] : null;

    bool GridMode => levelData != null && levelData.grid;

    public override void Awake()
    {
        levelData = LevelData.Load();
        if (levelData == null)
        {
            Log.Warning("placement: no \"" + LevelData.ResPath + "\"; nothing to play");
            return;
        }
        mobile = FindFirst<CamJoystick>() != null;
        if (mobile)
        {
            // Mobile play forces grid mode, and this must come before the GridMode test below,
            // which reads the same flag.
            levelData.grid = true;
            SetText(gridButtonText, View3DText);
            if (grid) grid!.SetBool("show", true);
            if (eraseButton) eraseButton!.gameObject.SetActive(false);
        }
        gridSize = 2 * levelData.gridSize;
        var army = FindFirst<EnemyArmy>();
        if (army == null) Log.Warning("placement: the scene has no enemy army; the grid stands at the origin");
        else
        {
            var p = army.transform.position;
            // The grid mirrors the army across x = 0: an army at (-12, 0, 3) puts the centre at
            // (12, 0, 3).
            gridCenter = new Vector3(-p.x, p.y, p.z);
        }
        if (GridMode)
        {
            BuildBorder();
            BuildGridPanel();
        }
        else if (gridButton) gridButton!.SetActive(false);
        var level = FreeLevelProgress.Current;
        // Past the last level the end screen is requested and ready stays false, so Start and
        // Update return at once.
        if (level >= levelData.levels.Count)
        {
            if (levelData.levels.Count == 0) Log.Warning("placement: \"" + LevelData.ResPath + "\" holds no levels");
            SceneManager.LoadScene(TemplateScenes.EndScreen);
            return;
        }
        // The progress index counts from 0, so the title shows it plus one.
        if (levelInfo) levelInfo!.text = RefLanguageList.Instance.Get(LevelTitleText, level + 1, levelData.levels[level].scene);
        ready = true;
    }

    public override void Start()
    {
        if (!ready) return;
        // Read before the eraser can recolour the button.
        if (eraseButton) eraseStartColor = eraseButton!.color;
        StartRoutine(makeTroopButtons());
        // Level is not null here, since ready is set only after the index passed the list check in
        // Awake.
        coins = Level!.playerCoins;
        ShowCoins();
        // Set to true so that switchPanelContent(false) does not return early and paints both
        // tabs. That call only flips the panels, so the two lines after it force their final
        // state.
        characterStats = true;
        switchPanelContent(false);
        if (characterStatsPanel) characterStatsPanel!.SetActive(false);
        if (topDownMapPanel) topDownMapPanel!.SetActive(true);
    }

    IEnumerator makeTroopButtons()
    {
        // Spreads the effect time over the buttons: 1 second for 5 troops gives 0.2 seconds each.
        // An empty list takes 0 and avoids the division.
        var step = Wait.Seconds(troops.Count == 0 || levelData == null ? 0f : levelData.buttonEffectTime / troops.Count);
        for (var i = 0; i < troops.Count; i++)
        {
            if (button && characterPanel)
            {
                var made = Instantiate(button!, characterPanel!.transform);
                made.SetActive(true);
                made.name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
                var outline = made.transform.Find(HighlightName);
                if (outline)
                {
                    var image = outline!.GetComponent<Image>();
                    if (image) image!.color = levelData!.buttonHighlight;
                    outline.gameObject.SetActive(i == 0);
                }
                var label = made.GetComponentInChildren<Text>(true);
                if (label) label!.text = troops[i].troopCosts.ToString(System.Globalization.CultureInfo.InvariantCulture);
                troops[i].button = made;
                // A copy for the handler: the loop variable is shared by all iterations, so
                // capturing it would make each button select troops.Count once the loop had ended.
                var index = i;
                var click = made.GetComponent<Button>();
                if (click) click!.onClick.AddListener(() => selectTroop(index));
            }
            yield return step;
        }
        if (!mobile) changeDemo();
    }

    /// <summary>
    /// Clears all outlines before lighting one, so at most one troop looks chosen. Choosing a troop
    /// also leaves eraser mode, and off mobile changeDemo removes the eraser's tile.
    /// </summary>
    public void selectTroop(int index)
    {
        foreach (var troop in troops) Highlight(troop, false);
        if (index >= 0 && index < troops.Count) Highlight(troops[index], true);
        selected = index;
        erasing = false;
        if (!mobile) changeDemo();
        if (eraseButton) eraseButton!.color = Color.white;
    }

    static void Highlight(Troop troop, bool on)
    {
        if (!troop.button) return;
        var outline = troop.button!.transform.Find(HighlightName);
        if (outline) outline!.gameObject.SetActive(on);
    }

    public void erasingMode()
    {
        // Flipped before newTile runs, because newTile strips the tile's first child only while
        // erasing is true.
        erasing = !erasing;
        if (erasing)
        {
            if (currentDemoCharacter) Destroy(currentDemoCharacter!);
            currentDemoCharacter = newTile(levelData == null ? Color.red : levelData.removeColor);
            if (eraseButton && levelData != null) eraseButton!.color = levelData.eraseButtonColor;
            return;
        }
        changeDemo();
        if (eraseButton) eraseButton!.color = eraseStartColor;
    }

    /// <summary>Destroys the preview; the template builds none in its place.</summary>
    public void changeDemo()
    {
        if (currentDemoCharacter) Destroy(currentDemoCharacter!);
        // With the field null, the frame step stops before its pointer work.
        currentDemoCharacter = null;
    }

    /// <summary>
    /// The animator's own "hide panel" flag holds the state, so it is read and inverted here. On
    /// mobile the grid shows exactly when the panel does; elsewhere, reopening the panel drops the
    /// preview.
    /// </summary>
    public void showHideLeftPanel()
    {
        if (!leftPanelAnimator) return;
        var hide = !leftPanelAnimator!.GetBool("hide panel");
        leftPanelAnimator.SetBool("hide panel", hide);
        if (mobile)
        {
            if (grid) grid!.SetBool("show", !hide);
        }
        else if (!hide) changeDemo();
    }

    /// <summary>
    /// On mobile the grid follows the left panel, so the request goes there. Elsewhere the grid's
    /// "show" flag is inverted and the button's label changes with it.
    /// </summary>
    public void showGrid()
    {
        if (mobile)
        {
            showHideLeftPanel();
            return;
        }
        if (!grid) return;
        var show = !grid!.GetBool("show");
        grid.SetBool("show", show);
        SetText(gridButtonText, show ? Default3DText : GridLayoutText);
    }

    /// <summary>
    /// Does nothing if the asked content is already showing. The panels are flipped rather than
    /// set, so they must start out opposite to each other, as Start leaves them.
    /// </summary>
    public void switchPanelContent(bool stats)
    {
        if (stats == characterStats) return;
        var chosen = stats ? statsButton : topDownButton;
        var other = stats ? topDownButton : statsButton;
        var colour = levelData == null ? Color.white : levelData.selectedPanelColor;
        // The two tabs swap colours: the chosen one gets a white surface with a coloured label,
        // the other the reverse.
        Paint(chosen, Color.white, colour);
        Paint(other, colour, Color.white);
        characterStats = !characterStats;
        if (characterStatsPanel) characterStatsPanel!.SetActive(!characterStatsPanel.activeSelf);
        if (topDownMapPanel) topDownMapPanel!.SetActive(!topDownMapPanel.activeSelf);
    }

    static void Paint(Image? image, Color surface, Color label)
    {
        if (!image) return;
        image!.color = surface;
        var text = image.GetComponentInChildren<Text>();
        if (text) text!.color = label;
    }

    public void setStats(int index)
    {
    }

    /// <summary>
    /// Setting battleStarted turns the frame step from its placement bar to the win and loss
    /// checks. With no object tagged as a knight, the next check is a defeat.
    /// </summary>
    public void startBattle()
    {
        foreach (var unit in placedUnits) enableUnit(unit);
        var army = FindFirst<EnemyArmy>();
        if (army != null) army.startEnemies();
        StartRoutine(BattleStatus());
        battleStarted = true;
        if (border) Destroy(border!);
    }

    IEnumerator BattleStatus()
    {
        if (leftPanelAnimator && !leftPanelAnimator!.GetBool("hide panel")) leftPanelAnimator.SetBool("hide panel", true);
        if (grid) grid!.SetBool("show", false);
        // Half a second passes between the hide flag and switching the panel object off, which
        // leaves its animation time to play.
        yield return half;
        if (leftPanelAnimator) leftPanelAnimator!.gameObject.SetActive(false);
        if (buttonsAnimator) buttonsAnimator!.SetBool("hide", true);
        if (gamePanel) gamePanel!.SetBool("show", true);
    }

    /// <summary>
    /// Clearing battleStarted keeps the frame step from finding the same result again, so a victory
    /// is recorded once per battle.
    /// </summary>
    public void endGame()
    {
        battleStarted = false;
        if (gamePanel) gamePanel!.SetBool("show", false);
    }

    public void clear()
    {
        // Loops over a copy and skips units already destroyed. Passing clearing as true lets
        // eraseUnit work while the pointer is over the UI; each unit it erases gives coins back.
        foreach (var unit in placedUnits.ToList())
        {
            if (unit) eraseUnit(unit.transform.position, true, false);
        }
        placedUnits.Clear();
        if (cameraAnimator) cameraAnimator!.SetTrigger("shake");
    }

    public void reloadScene() => SceneManager.LoadScene(SceneManager.GetActiveScene().name);

    public void nextLevel() => StartRoutine(openNext());

    IEnumerator openNext()
    {
        if (transition) transition!.SetTrigger("fade");
        yield return half;
        // Read after the fade wait, so it reflects the progress at that moment; no level left
        // leads to the end screen.
        var level = Level;
        SceneManager.LoadScene(level == null ? TemplateScenes.EndScreen : level.scene);
    }

    /// <summary>The template's first scene: its level menu, since the game's own first scene is the boot.</summary>
    public void menu() => SceneManager.LoadScene(TemplateScenes.MenuScene);

    /// <summary>
    /// A null scale leaves the current speed as it is. The volume follows whatever speed is then in
    /// force: silent at 0, full otherwise.
    /// </summary>
    public void setSpeed()
    {
        var scale = GameMode_GridBattle.TimeScaleOf(speedSetting ? speedSetting!.value : GameMode_GridBattle.NormalSpeedOption);
        if (scale != null) EngineTime.timeScale = scale.Value;
        AudioListener.volume = EngineTime.timeScale == 0f ? 0f : 1f;
    }

    public void gridClick(int index, GameObject cell)
    {
        // An active first child marks a cell as occupied; clicks on other cells are ignored.
        if (!cell || cell.transform.childCount == 0 || !cell.transform.GetChild(0).gameObject.activeSelf) return;
        // The click itself happens over the UI, where eraseUnit would refuse, so the last argument
        // tells it that a grid cell is asking.
        eraseUnit(TemplateGrid.gridIndexToPosition(index, gridCenter, gridSize), false, true);
    }

    /// <summary>Does nothing: the template places no troop.</summary>
    public void placeUnit(Vector3 position, bool fromGridCell)
    {
    }

    public void updateRotation(GameObject go)
    {
        // Replaces the y angle and keeps x and z, so repeated calls do not add up.
        var euler = go.transform.localEulerAngles;
        go.transform.localEulerAngles = new Vector3(euler.x, rotation, euler.z);
    }

    /// <summary>A copy of the tile template in the colour; the eraser's loses its first child.</summary>
    public GameObject? newTile(Color colour)
    {
        if (!indicator) return null;
        var tile = Instantiate(indicator!);
        tile.SetActive(true);
        // A flat tile 2 units wide, the same as the step between border pieces.
        tile.transform.localScale = new Vector3(2f, 0.1f, 2f);
        GameMode_NormalBattle.Tint(tile, colour);
        // Removed immediately, so the tile returned already lacks the child.
        if (erasing && tile.transform.childCount > 0) DestroyImmediate(tile.transform.GetChild(0).gameObject);
        return tile;
    }

    public static void disableUnit(GameObject go)
    {
        Switch(go, false);
    }

    public static void enableUnit(GameObject go)
    {
        Switch(go, true);
        var source = go.GetComponent<AudioSource>();
        if (source) source!.Play();
    }

    /// <summary>
    /// Parks or wakes a unit by switching its navigation, logic, collider, health display, effects
    /// and "Start" animation together; parts it lacks are skipped.
    /// </summary>
    static void Switch(GameObject go, bool on)
    {
        if (!go) return;
        var agent = go.GetComponent<NavAgent>();
        if (agent) agent!.enabled = on;
        var unit = go.GetComponent<Unit>();
        if (unit) unit!.enabled = on;
        var collider = go.GetComponent<Collider>();
        if (collider) collider!.enabled = on;
        var health = go.transform.Find("Health");
        if (health) health!.gameObject.SetActive(on);
        // Inactive children are included, since effects switched off earlier could not otherwise
        // be found and switched on again.
        foreach (var effect in go.GetComponentsInChildren<ParticleEffect>(true)) effect.gameObject.SetActive(on);
        foreach (var animator in go.GetComponentsInChildren<Animator>(true))
        {
            if (animator.HasParameter("Start")) animator.SetBool("Start", on);
        }
    }

    /// <summary>Always troop 0: what an erase gives back.</summary>
    public static int unitIndex(GameObject unit) => 0;

    public bool canPlace(Vector3 position) => false;

    void ShowCoins()
    {
        if (coinsText) coinsText!.text = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    static void SetText(Text? label, int id)
    {
        if (label) label!.text = RefLanguageList.Instance.Get(id);
    }
}
