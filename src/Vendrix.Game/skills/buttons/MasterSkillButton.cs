/*
 * Turns pointer input on a skill icon into a cast on the ground. ButtonInit must run first: it
 * fetches the ring and hooks the icon's events. A tap selects the button, and the next press on
 * the ground, seen by ButtonUpdate, places the ring and casts after a short delay; a drag selects,
 * moves the ring and casts on release. Both paths end in UseSkill, which deselects, casts, counts
 * and reports. The static selection is shared by the buttons, so selecting one deselects the
 * other.
 */
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;
using Vendrix.Services;
using Vendrix.UI.Effects;
using EngineInput = Vendrix.Engine.Input.Input;

namespace Vendrix.Skills.Buttons;

/// <summary>
/// A master-skill button: tap it then the ground, or drag from it onto the ground, while a range ring follows the
/// pointer inside the battlefield; the skill is cast at the ring. At most one button is selected at a time.
/// </summary>
public class MasterSkillButton : SkillButtonBase
{
    public const string RingResource = "VorraWhiteCircle";
    public const string CooledResource = "20025_1";
    public const string SelectedResource = "20025_2";
    public const string CastEvent = "战斗：使用技能";
    public const int LevelFormat = 30013;
    public const int TapCastDelayMs = 300;
    /// <summary>
    /// MouseOnMove adds this height and UseSkill takes it off again: ground at y = 2 puts the ring
    /// at 2.1 and the cast back at 2.
    /// </summary>
    public const float RingLift = 0.1f;
    public const float GroundRayLength = 100f;

    public GameObject? rangeGO;
    public bool isSelected;
    public EventTrigger? trigger;
    public GameObject? goCooldown;
    public GameObject? goSelected;
    public WhiteCircleMono? wcMono;
    public RaycastHit hit;
    static MasterSkillButton? selected;

    // A press scheduled a cast: further presses wait until it has run.
    bool castPending;

    /// <summary>
    /// A stored button that fails the engine object's truth test reads as null, so callers need
    /// only a plain null check.
    /// </summary>
    public static MasterSkillButton? Selected
    {
        get => selected ? selected : null;
        set => selected = value;
    }

    /// <summary>Pointer input counts only while a battle runs.</summary>
    static bool Running
    {
        get
        {
            var mode = GameMode_Base.Ins;
            return mode != null && mode.battleState == BattleState.Running;
        }
    }

    /// <summary>
    /// May run again on the same button: the ring and the event trigger are kept, while the labels,
    /// scale and selection are set anew. Data must be set before the call.
    /// </summary>
    public override void ButtonInit()
    {
        var row = Data!;
        if (!rangeGO)
        {
            var pool = GamePool.Ins;
            rangeGO = pool == null ? null : pool.GetGO(RingResource, true, GamePool.PoolType.Prefab);
        }
        if (rangeGO)
        {
            rangeGO!.transform.localScale = Vector3.one * row.SkillRange;
            rangeGO.transform.rotation = Quaternion.Euler(0f, -90f, 0f);
            wcMono = rangeGO.GetComponent<WhiteCircleMono>();
            if (wcMono)
            {
                // The label shows the level the damage is scaled by: the card's collection level.
                if (wcMono!.TextMesh_Name) wcMono.TextMesh_Name!.text = RefLanguageList.Instance.Get(row.NameKey);
                if (wcMono.TextMesh_Level) wcMono.TextMesh_Level!.text = RefLanguageList.Instance.Get(LevelFormat, Lv);
                wcMono.SetDescScale();
            }
            rangeGO.SetActive(false);
        }
        castPending = false;
        SetSelectState(false);
        cdCounter = 0f;
        // The handlers are added only along with a new trigger; adding them on each call would
        // make one pointer event run them several times.
        if (trigger || !imgIcon) return;
        trigger = imgIcon!.gameObject.AddComponent<EventTrigger>();
        trigger.Add(EventTriggerType.PointerUp, e => OnPointerUp((PointerEventData)e));
        trigger.Add(EventTriggerType.Drag, e => OnDrag((PointerEventData)e));
        trigger.Add(EventTriggerType.EndDrag, e => OnEndDrag((PointerEventData)e));
    }

    public override void ButtonDisable()
    {
    }

    /// <summary>
    /// Hands the previous marker back to the pool before taking another, so the button holds one at
    /// most.
    /// </summary>
    public override void CoolingEnd()
    {
        var pool = GamePool.Ins;
        if (pool == null) return;
        if (goCooldown) pool.RecycleGO(CooledResource, goCooldown!.transform, false);
        goCooldown = Marker(CooledResource);
        if (goCooldown) goCooldown!.SetActive(true);
    }

    /// <summary>
    /// Selecting swaps an existing marker for a newly fetched one; deselecting keeps it and only
    /// hides it.
    /// </summary>
    public void SetSelectState(bool value)
    {
        isSelected = value;
        var pool = GamePool.Ins;
        if (value && goSelected && pool != null)
        {
            pool.RecycleGO(SelectedResource, goSelected!.transform, false);
            goSelected = null;
        }
        if (!goSelected) goSelected = Marker(SelectedResource);
        if (goSelected) goSelected!.SetActive(value);
        if (!value)
        {
            // Clears the shared selection only if it is this button's, so deselecting an idle
            // button leaves another's selection alone.
            if (Selected == this) Selected = null;
            if (rangeGO) rangeGO!.SetActive(false);
            return;
        }
        var before = Selected;
        // This goes one level deep, because the false branch returns before it reaches this point.
        if (before != null && before != this) before.SetSelectState(false);
        Selected = this;
    }

    /// <summary>
    /// Returns null when there is no pool or the pool gives nothing, so callers test the result
    /// before using it.
    /// </summary>
    GameObject? Marker(string name)
    {
        var pool = GamePool.Ins;
        var go = pool == null ? null : pool.GetGO(name, true, GamePool.PoolType.Prefab);
        if (go == null) return null;
        go.transform.SetParent(transform, false);
        go.transform.localScale = Vector3.one;
        go.transform.SetAsFirstSibling();
        return go;
    }

    /// <summary>
    /// Only selects; the cast waits for a later press on the ground.
    /// </summary>
    public void OnPointerUp(PointerEventData eventData)
    {
        if (!Running || IsCD) return;
        if (Selected != this) SetSelectState(true);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!Running) return;
        if (!isSelected) SetSelectState(true);
        MouseOnMove(eventData.position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!Running) return;
        // Releasing over the UI cancels the cast; anywhere else it casts at once, without the
        // tap's delay.
        if (OverUi()) SetSelectState(false);
        else UseSkill();
    }

    public override void ButtonUpdate()
    {
        if (Selected != this || castPending || !Running) return;
        if (!EngineInput.GetMouseButtonDown(0) || OverUi()) return;
        var mouse = EngineInput.mousePosition;
        // The ring is placed before the timer starts, since the delayed cast takes its position
        // from the ring.
        MouseOnMove(new Vector2(mouse.x, mouse.y));
        var timers = TimerSystem.Inst;
        // Checked before castPending is set: only DelayedCast or ButtonInit clears the flag, so
        // without a timer it would block later taps.
        if (timers == null) return;
        castPending = true;
        timers.AddTimer(TapCastDelayMs, DelayedCast, false);
    }

    // The tap's cast runs only when the button is still ready and the battle still running.
    void DelayedCast()
    {
        // Cleared ahead of the early returns, so a cast that is dropped still lets the next tap
        // through.
        castPending = false;
        // The button may have gone during the 300 ms wait.
        if (!this) return;
        if (IsCD || !Running)
        {
            SetSelectState(false);
            return;
        }
        UseSkill();
    }

    static bool OverUi()
    {
        // With no event system the pointer counts as off the UI.
        var events = EventSystem.current;
        return events != null && events.IsPointerOverUI();
    }

    /// <summary>Moves the ring to the ground under the screen point, kept inside the battlefield; hides it off the ground.</summary>
    public void MouseOnMove(Vector2 pos)
    {
        var camera = Camera.main;
        if (camera == null || !rangeGO) return;
        var ray = camera.ScreenPointToRay(new Vector3(pos.x, pos.y, 0f));
        // Only colliders on the Ground layer within 100 units count, so units in front of the
        // ground do not catch the ray.
        if (Physics.Raycast(ray, out hit, GroundRayLength, LayerMask.GetMask("Ground")) && hit.collider)
        {
            rangeGO!.SetActive(true);
            var raised = hit.point + new Vector3(0f, RingLift, 0f);
            var bounds = MapBoundManager.Ins;
            // A point inside the bounds stays as it is; one outside moves to the nearest point on
            // them. With bounds ending at x = 10, a hit at x = 12 gives 10.
            rangeGO.transform.position = bounds == null ? raised : bounds.mapBounds.ClosestPoint(raised);
            return;
        }
        rangeGO!.SetActive(false);
    }

    /// <summary>Casts at the ring, just below it on the ground.</summary>
    public void UseSkill()
    {
        var at = rangeGO ? rangeGO!.transform.position : Vector3.zero;
        UseSkill(at - new Vector3(0f, RingLift, 0f));
    }

    /// <summary>
    /// Shared end of the tap and drag paths. The position arrives as a value, so hiding the ring
    /// during deselection does not affect it.
    /// </summary>
    public void UseSkill(Vector3 position)
    {
        UsedButton();
        SetSelectState(false);
        var mode = GameMode_Base.Ins;
        if (mode != null && mode.MasterSkillComs != null) mode.MasterSkillComs.UseSkill(skillID, null, position, true, Lv);
        var model = GameModel.Instance;
        model.SkillTriggerCount++;
        // A skill not yet counted yields 0 here, so its first cast stores 1.
        model.SkillTriggerCounts.TryGetValue(skillID, out var count);
        model.SkillTriggerCounts[skillID] = count + 1;
        if (Application.isDevelop) Log.Info("master skill " + skillID + " cast");
        TapDBManager.OnEvent(CastEvent, new Dictionary<string, string> { ["技能名"] = Data == null ? "" : Data.Mark });
    }

    /// <summary>
    /// The selection is static and would otherwise carry over from one test to the next.
    /// </summary>
    internal static void ResetForTests() => selected = null;
}
