/*
 * Advances the placement scene frame by frame: it counts tagged objects to end a battle and move
 * the balance bar, then handles the preview under the pointer and the eraser. Update takes the
 * ground point from getPosition, then either tints the preview's tile by Valid or hands the point
 * to eraseUnit, which looks up its unit through unitsInRange. BuildBorder and BuildGridPanel lay
 * out the grid and need gridSize and gridCenter set first, as Awake does. The preview, the erasing
 * flags, the coins and the level data are state shared with the rest of the class.
 */
using Vendrix.Engine.Animation;
using Vendrix.Engine.Core;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;
using Vendrix.Battle;
using EngineInput = Vendrix.Engine.Input.Input;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.DevTools.Template;

// The frame step (the end by tags, the battle bar, the eraser), the pointer on the ground, erasing, and the grid.
public partial class CharacterPlacement
{
    /// <summary>
    /// Fill per second during a battle, so a full sweep from 0 to 1 takes at least ten seconds.
    /// </summary>
    public const float BattleBarSpeed = 0.1f;
    public const float PlacementBarSpeed = 0.5f;
    public const float RayLength = 1000f;

    public override void Update()
    {
        // Being ready also means levelData was loaded, which the unguarded uses below rely on.
        if (!ready) return;
        var knights = GameObject.FindGameObjectsWithTag(KnightTag).Length;
        var enemies = GameObject.FindGameObjectsWithTag(EnemyTag).Length;
        if (battleStarted)
        {
            // Tested before the enemies, so both sides reaching zero in the same frame counts as a
            // defeat.
            if (knights == 0)
            {
                if (endPanel) endPanel!.SetTrigger("defeat");
                endGame();
            }
            else if (enemies == 0)
            {
                if (endPanel) endPanel!.SetTrigger("victory");
                FreeLevelProgress.RecordVictory();
                endGame();
            }
            // The target is the knights' share of everyone left: 3 knights and 1 enemy give 0.75.
            // The count test avoids a division by zero.
            if (battleIndicator && knights + enemies > 0)
                battleIndicator!.fillAmount = Mathf.MoveTowards(battleIndicator.fillAmount, knights / (float)(knights + enemies), BattleBarSpeed * EngineTime.deltaTime);
        }
        else if (battleIndicator)
        {
            // Before a battle the bar drains while there are no knights, fills while there are
            // knights but no enemies, and rests once both are present.
            if (knights == 0) battleIndicator!.fillAmount -= PlacementBarSpeed * EngineTime.deltaTime;
            else if (enemies == 0) battleIndicator!.fillAmount += PlacementBarSpeed * EngineTime.deltaTime;
        }
        if (mobile) return;
        // While the panel is hidden but still active, the preview is destroyed and the keys and
        // pointer are skipped. BattleStatus later deactivates the panel, which ends this early
        // return.
        if (leftPanelAnimator && leftPanelAnimator!.gameObject.activeInHierarchy && leftPanelAnimator.GetBool("hide panel"))
        {
            changeDemo();
            return;
        }
        // X erases only while held. If the eraser was already on when X went down, erasingUsingKey
        // stays false and neither the press nor the release changes anything.
        if (EngineInput.GetKeyDown(KeyCode.X) && !erasing)
        {
            erasingUsingKey = !erasingUsingKey;
            erasingMode();
        }
        else if (EngineInput.GetKeyUp(KeyCode.X) && erasingUsingKey)
        {
            erasingUsingKey = false;
            erasingMode();
        }
        // The eraser needs this object too: erasingMode stores its tile here, so with no indicator
        // to copy the pointer erases nothing.
        if (!currentDemoCharacter) return;
        var position = getPosition();
        currentDemoCharacter!.transform.position = position;
        if (!erasing)
        {
            if (EngineInput.GetMouseButtonDown(1) && levelData != null)
            {
                rotation += levelData.rotationStep;
                updateRotation(currentDemoCharacter);
            }
            var tile = currentDemoCharacter.transform.Find(IndicatorName);
            if (tile) GameMode_NormalBattle.Tint(tile!.gameObject, Valid(position) ? levelData!.tileColor : levelData!.invalidPosition);
        }
        else if (EngineInput.GetMouseButton(0) || erasingUsingKey) eraseUnit(position, false, false);
        // Switch sets "Start" to true on an enabled unit; a visible preview has it put back to
        // false. The root animator's flag decides whether the child animators are visited.
        if (currentDemoCharacter && currentDemoCharacter!.activeSelf)
        {
            var animator = currentDemoCharacter.GetComponent<Animator>();
            if (animator && animator!.HasParameter("Start") && animator.GetBool("Start"))
            {
                foreach (var a in currentDemoCharacter.GetComponentsInChildren<Animator>(true))
                {
                    if (a.HasParameter("Start")) a.SetBool("Start", false);
                }
            }
        }
    }

    /// <summary>
    /// Without a main camera the distance test is dropped, and a selected index outside the troop
    /// list counts as a price of 0. Update uses the result only to colour the tile.
    /// </summary>
    bool Valid(Vector3 p)
    {
        var cam = Camera.main;
        var price = selected >= 0 && selected < troops.Count ? troops[selected].troopCosts : 0;
        return p.x >= 0f && unitsInRange(p) == null && coins >= price && levelData != null
            && (cam == null || Vector3.Distance(cam.transform.position, p) <= levelData.placeRange)
            && TemplateGrid.withinGrid(p, gridCenter, gridSize, GridMode);
    }

    /// <summary>The ground point under the pointer (snapped in grid mode or with the snapping key), or the origin.</summary>
    public Vector3 getPosition()
    {
        var cam = Camera.main;
        if (cam != null && Physics.Raycast(cam.ScreenPointToRay(EngineInput.mousePosition), out var hit, RayLength)
            && hit.collider && !CommonFunction.IsPressOnUIObject() && hit.collider.gameObject.tag == GroundTag)
        {
            // The lookup also switches the preview: shown on a ground hit, hidden on a miss or
            // over the UI.
            if (currentDemoCharacter) currentDemoCharacter!.SetActive(true);
            var snapping = levelData != null && EngineInput.GetKey(levelData.snappingKey);
            return !GridMode && !snapping ? hit.point : TemplateGrid.Snap(hit.point);
        }
        if (currentDemoCharacter) currentDemoCharacter!.SetActive(false);
        return Vector3.zero;
    }

    /// <summary>The first unit other than the preview closer than the check range, or none.</summary>
    public GameObject? unitsInRange(Vector3 position)
    {
        // The comparison is strict, so a range of 0 finds nothing.
        var range = levelData == null ? 0f : levelData.checkRange;
        foreach (var unit in FindAll<Unit>())
        {
            if (currentDemoCharacter && unit.gameObject == currentDemoCharacter) continue;
            if (Vector3.Distance(unit.transform.position, position) < range) return unit.gameObject;
        }
        return null;
    }

    /// <summary>
    /// Erases the unit in range and gives back the first troop's price; enemies and units named in seven characters
    /// or fewer stay, and so does anything under the UI unless the call clears or comes from a grid cell.
    /// </summary>
    public void eraseUnit(Vector3 position, bool clearing, bool fromGridCell)
    {
        var unit = unitsInRange(position);
        if (unit == null || unit.name.Length <= 7 || unit.tag == EnemyTag) return;
        if (CommonFunction.IsPressOnUIObject() && !clearing && !fromGridCell) return;
        // When clearing, the list is left alone because clear empties it after its loop.
        if (!clearing) placedUnits.Remove(unit);
        var at = unit.transform.position;
        Destroy(unit);
        if (troops.Count > 0) coins += troops[unitIndex(unit)].troopCosts;
        ShowCoins();
        if (!GridMode || !gridPanel) return;
        // Cells were added in index order, so a grid index is also the child index; hiding the
        // cell's first child makes gridClick ignore it.
        var index = TemplateGrid.positionToGridIndex(at, gridCenter, gridSize);
        if (index < 0 || index >= gridPanel!.childCount) return;
        var cell = gridPanel.GetChild(index);
        if (cell.childCount > 0) cell.GetChild(0).gameObject.SetActive(false);
    }

    /// <summary>
    /// Walks a lattice of (g + 1) x (g + 1) points, 2 units apart, and keeps the outer ones. With g
    /// = 8 that is 32 pieces, with x from c.x - 8 to c.x + 8.
    /// </summary>
    void BuildBorder()
    {
        border = new GameObject(BorderName);
        border.transform.position = gridCenter;
        var g = gridSize;
        var c = gridCenter;
        for (var i = 0; i <= g; i++)
        {
            for (var j = 0; j <= g; j++)
            {
                var edgeRow = i == 0 || i == g;
                var edgeColumn = j == 0 || j == g;
                if (!edgeRow && !edgeColumn) continue;
                // Each piece sits where a downward ray hits, so the border follows the ground's
                // height; a point with nothing below gets no piece.
                if (!Physics.Raycast(new Vector3(c.x - g + 2 * j, c.y + TemplateGrid.RayHeight, c.z - g + 2 * i), Vector3.down, out var hit)) continue;
                var piece = Primitives.Create(PrimitiveKind.Cube, "Border", withCollider: false);
                piece.transform.SetParent(border.transform, true);
                piece.transform.position = hit.point;
                // Corners are cubes, row edges are long in x and column edges long in z.
                piece.transform.localScale = edgeRow && edgeColumn ? new Vector3(0.4f, 0.4f, 0.4f)
                    : edgeRow ? new Vector3(0.7f, 0.2f, 0.1f) : new Vector3(0.1f, 0.2f, 0.7f);
                GameMode_NormalBattle.Tint(piece, levelData!.borderColor);
            }
        }
    }

    void BuildGridPanel()
    {
        if (!gridPanel || !gridCell) return;
        var g = gridSize;
        var layout = gridPanel!.GetComponent<GridLayoutGroup>();
        if (layout)
        {
            layout!.cellSize = new Vector2(TemplateGrid.CellSize(g), TemplateGrid.CellSize(g));
            layout.spacing = TemplateGrid.Spacing(g);
        }
        for (var n = 0; n < g * g; n++)
        {
            var cell = Instantiate(gridCell!, gridPanel);
            cell.SetActive(true);
            // The name carries the cell's number, which the click handler parses back.
            cell.name = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (cell.transform.childCount > 0) cell.transform.GetChild(0).gameObject.SetActive(false);
            var click = cell.GetComponent<Button>();
            if (click) click!.onClick.AddListener(() => gridClick(int.Parse(cell.name, System.Globalization.CultureInfo.InvariantCulture), cell));
        }
        // Moves the arrow behind the g * g cells, so cells keep child indices 0 to g * g - 1.
        if (gridArrow) gridArrow!.SetSiblingIndex(g * g);
    }
}
