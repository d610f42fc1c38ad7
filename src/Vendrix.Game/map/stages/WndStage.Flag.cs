/*
 * Plays the stage map's opening scroll and walks the player's flag to a chosen node. SetData
 * stores what the opening needs; Update, run every frame, calls EffectTrigger once the delay is
 * over, and that ends by setting enableClickBtn. UpdateCurPosFlagDisplay looks up the last
 * finished node and passes it to StartMoveFlag, which fills the moveFlag fields and either places
 * the flag at once or leaves MoveFlagLogic to advance it on later frames. Floors and buttons are
 * read from the view, so without one the lookups return null or an empty list.
 */
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;
using Vendrix.Framework;

namespace Vendrix.Map;

// The opening effect, the scroll, the guide's scroll lock and the flag's walk along a link.
public partial class WndStage
{
    public const float ColourSeconds = 0.8f;
    public static readonly Color Gold = new(241f / 255f, 195f / 255f, 40f / 255f, 1f);
    public static readonly Color Brown = new(105f / 255f, 74f / 255f, 62f / 255f, 1f);

    public bool moveFlaging;
    /// <summary>
    /// Seconds walked, capped at 1 and used directly as the curve parameter, which is why a walk
    /// along a link takes one second.
    /// </summary>
    public float moveFlagingTiming;
    public Action? moveFlagCallback;
    public StageBtn? moveFlagBtn;
    public StageBtn? moveFlagPreBtn;

    protected override void AddListener()
    {
        base.AddListener();
        // A handler added here needs its match in RemoveListener, or guide messages would go on
        // reaching it afterwards.
        Messenger.AddListener(MessengerEvent.ON_START_GUIDE, OnStartGuide);
        Messenger.AddListener(MessengerEvent.ON_END_GUIDE, OnEndGuide);
    }

    protected override void RemoveListener()
    {
        base.RemoveListener();
        Messenger.RemoveListener(MessengerEvent.ON_START_GUIDE, OnStartGuide);
        Messenger.RemoveListener(MessengerEvent.ON_END_GUIDE, OnEndGuide);
    }

    public void OnStartGuide()
    {
        if (mono != null && mono.ScrollView) mono.ScrollView!.enabled = false;
    }

    public void OnEndGuide()
    {
        if (mono != null && mono.ScrollView) mono.ScrollView!.enabled = true;
    }

    /// <summary>
    /// Call it before the opening delay runs out: Update passes on whatever is stored at that
    /// moment, and this does not restart the delay.
    /// </summary>
    public void SetData(bool watch, Action? callback)
    {
        this.watch = watch;
        this.callback = callback;
    }

    public override void OnClose() => base.OnClose();

    /// <summary>
    /// Runs once 0.3 s after an open. Watching: the view shows the top, then glides down to the start over 3 s;
    /// otherwise it centres the current day's floor. Either way the callback runs and the buttons take clicks.
    /// </summary>
    public void EffectTrigger(bool watch, Action? callback)
    {
        if (mono == null) return;
        var items = mono.items;
        if (watch)
        {
            GameControl.Instance.WatchingStage = true;
            ScrollToBottom();
            void Watched()
            {
                callback?.Invoke();
                GameControl.Instance.WatchingStage = false;
                enableClickBtn = true;
            }
            // Watched has to run on both branches, since it alone clears WatchingStage and enables
            // clicks here.
            if (items.Count > 0 && mono.ScrollView && mono.ViewPort && mono.Content)
                CommonFunction.CenterOnItem((RectTransform)items[0].transform, mono.ScrollView!, mono.ViewPort!, mono.Content!,
                    WatchScrollSeconds, Watched, Ease.InOutCubic, EffectDelay);
            else Watched();
            return;
        }
        var day = FightData.Instance.Day;
        // With 20 floors, day 5 scrolls to items[5], day 20 has no such index and falls back to
        // items[19], and day 21 does not scroll at all.
        if (items.Count >= day && items.Count > 0)
            ScrollToItem(day < items.Count ? items[day] : items[Math.Max(0, day - 1)]);
        callback?.Invoke();
        enableClickBtn = true;
    }

    public void ScrollToItem(StageFloor item)
    {
        if (mono == null || !mono.ScrollView || !mono.ViewPort || !mono.Content) return;
        // A floor that is not in the view's list is ignored.
        foreach (var floor in mono.items)
        {
            if (floor != item) continue;
            CommonFunction.CenterOnItem((RectTransform)floor.transform, mono.ScrollView!, mono.ViewPort!, mono.Content!,
                DayScrollSeconds, null, Ease.OutCubic, 0f);
        }
    }

    /// <summary>Every frame (from the view): the opening effect once, then the flag's walk.</summary>
    public void Update()
    {
        timing += Engine.Time.Time.deltaTime;
        if (flag && timing > EffectDelay)
        {
            // Cleared before the call so the next frame cannot trigger the opening again.
            flag = false;
            EffectTrigger(watch, callback);
        }
        MoveFlagLogic();
    }

    /// <summary>
    /// Null means no view or no such node; StageBtn.StateOf then lets today's node be picked.
    /// </summary>
    public StageBtn? FindStageBtn(int id)
    {
        if (mono == null) return null;
        foreach (var floor in mono.items)
        {
            var found = floor.FindItemById(id);
            if (found) return found;
        }
        return null;
    }

    /// <summary>Sends the flag from the node the player stands on to <paramref name="btn"/>, then runs the callback.</summary>
    public void UpdateCurPosFlagDisplay(bool fade, Action? callback, StageBtn? btn)
    {
        var finished = FightData.Instance.FinishedStageIds;
        // The last id in the list is the node the player stands on; with nothing finished yet, id
        // 0 is looked up instead.
        var preBtn = FindStageBtn(finished.Count == 0 ? 0 : finished[^1]);
        moveCallback = callback;
        if (!btn) Log.Error("Error result == null");
        StartMoveFlag(moveCallback, preBtn, btn, fade);
    }

    /// <summary>
    /// An inactive effect counts as free, so StageBtn.UpdateUI hands its own back by deactivating
    /// it. Returns null when none is free; the caller resets position and scale.
    /// </summary>
    public GameObject? GetPickFx(Transform parent)
    {
        foreach (var fx in pickFxs)
        {
            if (!fx || fx.activeSelf) continue;
            fx.transform.SetParent(parent, false);
            fx.SetActive(true);
            return fx;
        }
        return null;
    }

    /// <summary>The buttons of the day before whose links lead to <paramref name="stageBtn"/>'s node, each once.</summary>
    public List<StageBtn> GetPreStageBtns(StageBtn stageBtn)
    {
        var found = new List<StageBtn>();
        var node = stageBtn.StageConfigData;
        if (node == null || node.Day <= 0 || mono == null) return found;
        foreach (var floor in mono.items)
            foreach (var btn in floor.Items)
            {
                var data = btn.StageConfigData;
                if (data != null && data.Day == node.Day - 1 && data.NextIdList.Contains(node.Id) && !found.Contains(btn)) found.Add(btn);
            }
        return found;
    }

    public void StartMoveFlag(Action? callback, StageBtn? preBtn, StageBtn? btn, bool fade)
    {
        if (!btn || mono == null)
        {
            Log.Error("ERROR StartMoveFlag btn == null");
            return;
        }
        var target = btn!;
        var flagObject = mono.CurPosFlag;
        // Keeps the world position, so the flag does not jump, while its local position is now
        // relative to the target button, the space in which MoveFlagLogic places it.
        if (flagObject) flagObject!.transform.SetParent(target.transform, true);
        moveFlagBtn = target;
        moveFlagPreBtn = preBtn;
        moveFlagCallback = callback;
        if (fade)
        {
            moveFlaging = true;
            moveFlagingTiming = 0f;
        }
        else
        {
            if (flagObject) flagObject!.transform.localPosition = Vector3.zero;
            if (moveFlagCallback != null)
            {
                moveFlagCallback();
                moveFlaging = false;
            }
        }
        var seconds = fade ? ColourSeconds : 0f;
        // Coming from a known node, just the link walked turns gold. Without one, the links into
        // the following day's buttons turn brown: for a target on day 1, those held by the floor
        // of day 2.
        if (preBtn)
        {
            var line = target.FindLine(preBtn!.StageConfigData?.Id ?? -1);
            if (line) line!.ChangeColor(Gold.r, Gold.g, Gold.b, Gold.a, seconds);
            return;
        }
        var next = FindNextFloor(target.StageConfigData?.Day ?? 0);
        if (next == null) return;
        foreach (var other in next.Items)
            foreach (var line in other.lines.Values)
                if (line) line.ChangeColor(Brown.r, Brown.g, Brown.b, Brown.a, seconds);
    }

    /// <summary>Runs the walk one frame: along the link from the node left, 1 s of game time; no link ends it at once.</summary>
    public void MoveFlagLogic()
    {
        if (!moveFlaging) return;
        // With frames of 0.25 s the parameter runs 0.25, 0.5, 0.75, 1; the cap keeps a long frame
        // from carrying the flag past the link's end.
        moveFlagingTiming = Math.Min(1f, moveFlagingTiming + Engine.Time.Time.deltaTime);
        var line = moveFlagBtn && moveFlagPreBtn ? moveFlagBtn!.FindLine(moveFlagPreBtn!.StageConfigData?.Id ?? -1) : null;
        if (line && mono != null && mono.CurPosFlag)
            mono.CurPosFlag!.transform.localPosition =
                BezierUtils.CalculateCubicBezierPoint(moveFlagingTiming, line!.startPoint, line.controlPoint, line.endPoint);
        if ((moveFlagingTiming >= 1f || !line) && moveFlagCallback != null)
        {
            var done = moveFlagCallback;
            // Cleared before the callback, so a new walk started inside it is not cancelled.
            moveFlaging = false;
            done();
        }
    }

    /// <summary>Runs the walk's callback and ends the walk.</summary>
    public void EndMoveFlag()
    {
        moveFlagCallback?.Invoke();
        moveFlaging = false;
    }

    /// <summary>
    /// The argument is a day, not a list index: 4 finds the floor whose Day is 5, or null if there
    /// is none.
    /// </summary>
    public StageFloor? FindNextFloor(int floorId) => mono == null ? null : mono.items.Find(f => f.Day == floorId + 1);

    public StageFloor? FindPreFloor(int floorId) => mono == null ? null : mono.items.Find(f => f.Day + 1 == floorId);
}
