using Vendrix.Engine.Core;
using Vendrix.Engine.Scenes;
using Vendrix.Framework;
using Vendrix.UI.Guide;
using static Vendrix.DevTools.Road.RoadTargets;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.DevTools.Road;

/// <summary>
/// Plays the main road the way a player would, from whatever the save shows: each frame it looks at the screen and,
/// when nothing is moving under its finger, makes the next press. It reads the scene to find where to press and
/// acts only through the pointer, so whatever blocks a player (a mask, a panel left up) blocks it too; it then
/// waits, naming the control it could not reach. With <c>lose</c> it leaves one unit on the grid and the enemy
/// cannot be hurt, so the battle is lost.
/// </summary>
public sealed partial class RoadScript : IRoadScript
{
    /// <summary>Frames left alone after a scene change or a step, for panels to open and lay out.</summary>
    public const int SettleFrames = 10;

    readonly RoadPointer pointer;
    readonly RoadHand hand;
    readonly bool lose;
    readonly List<string> reached = new();
    string scene = "";
    int settle;
    bool resultSeen;
    bool mapShown;
    bool homeShown;

    public RoadScript(RoadPointer pointer, bool lose)
    {
        this.pointer = pointer;
        hand = new RoadHand(pointer);
        this.lose = lose;
    }

    /// <summary>Steps in the order reached (a step met again is listed again).</summary>
    public IReadOnlyList<string> Reached => reached;

    public string? LastStep => reached.Count > 0 ? reached[^1] : null;

    /// <summary>What the script waits for or was last kept from, for a report when the road sticks.</summary>
    public string Waiting
    {
        get => hand.Waiting;
        private set => hand.Waiting = value;
    }

    /// <summary>
    /// Unscaled seconds since the last step reached. Presses are no progress: a press that changes nothing would
    /// otherwise keep a stuck road pressing for ever.
    /// </summary>
    public float Idle { get; private set; }

    /// <summary>Presses made so far.</summary>
    public int Presses => hand.Presses;

    public event Action<string>? StepReached;

    /// <summary>Looks at the screen and makes the next input; call once a frame.</summary>
    public void Tick()
    {
        Idle += EngineTime.unscaledDeltaTime;
        if (pointer.Busy)
        {
            pointer.Advance();
            return;
        }
        var now = SceneManager.GetActiveScene().name;
        if (now != scene)
        {
            scene = now;
            settle = SettleFrames;
            mapShown = false;
            homeShown = false;
        }
        if (settle > 0)
        {
            settle--;
            return;
        }
        if (LoadingShown())
        {
            Waiting = "the loading screen to go";
            return;
        }
        if (scene == "Main" && !homeShown && !resultSeen)
        {
            homeShown = true;
            Reach(RoadSteps.Home);
            return;
        }
        if (scene == "Fight" && FightStep()) return;
        // Before any guide presses the start: the losing road's switch holds from the first battle on.
        if (scene == "Fight" && lose) MakeDefeatCertain();
        if (Guide()) return;
        if (scene == "Main") Menu();
        else if (scene == "Fight") Fight();
        else Waiting = "the menu scene (now " + scene + ")";
    }

    void Reach(string step)
    {
        reached.Add(step);
        Idle = 0f;
        noted.Clear();
        StepReached?.Invoke(step);
    }

    readonly HashSet<string> noted = new();

    /// <summary>Logs a line once between two steps: a road that presses in vain repeats itself, the log does not.</summary>
    void Note(string line)
    {
        if (noted.Add(line)) Log.Info(line);
    }

    /// <summary>Taps the control's centre if a press there reaches it; else notes what is in the way.</summary>
    bool TapControl(GameObject? control, string what, int settleFrames = 4) => hand.TapControl(control, what, settleFrames);

    void Tap(Engine.Mathematics.Vector2 at, int settleFrames) => hand.Tap(at, settleFrames);

    static bool LoadingShown()
    {
        var loading = LoadingCanvas.Instance;
        return loading != null && Shown(loading.Panel);
    }

    /// <summary>The tutorial first: a bubble closes by a tap once it takes taps; a mask is passed by tapping its hole.</summary>
    bool Guide()
    {
        var manager = GuideManager.Current;
        if (manager == null) return false;
        var talk = manager.PaoPaoTalk;
        var talkState = talk ? talk!.State : StateType.None;
        if (Shown(talk) && (talkState == StateType.PaoPaoTalkStateAppear || talkState == StateType.PaoPaoTalkStateUsing))
        {
            if (!manager.PaoPaoTalkUsing())
            {
                Waiting = "the speech bubble to take taps";
                return true;
            }
            var target = Shown(talk!.Mask) ? talk.Mask!.gameObject : talk.Root ? talk.Root!.gameObject : talk.gameObject;
            if (TapControl(target, "the speech bubble")) Note("road closes the bubble: " + (talk.TxtContent ? talk.TxtContent!.text : ""));
            return true;
        }
        var mask = manager.GuideMask;
        if (!Shown(mask) || !mask!.TargetArea) return false;
        if (mask.InDelay)
        {
            Waiting = "the guide mask's delay";
            return true;
        }
        var hole = Centre(mask.TargetArea!);
        if (mask.HoleMax.x - mask.HoleMin.x < 1f)
        {
            Waiting = "the guide mask's hole to open";
            return true;
        }
        Tap(hole, 6);
        return true;
    }
}
