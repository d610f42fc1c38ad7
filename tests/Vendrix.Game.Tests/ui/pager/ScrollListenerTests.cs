/*
 * Drives a five-page ScrollListener directly, without tabs or a real pager around it, and checks
 * where it lands and what it does to the chapter map. The constructor puts it on page 2 and
 * connects recorders: page changes go to a list, hero pauses and resumes to counters, and a set of
 * locked pages answers its validation callback. Tests then either call SetCurIndex or send a drag
 * as pointer events, and step the engine when the content's position or the camera's later state
 * matters.
 */
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;
using Vendrix.Map;
using Vendrix.UI.Pager;

namespace Vendrix.Game.Tests.UI.Pager;

public sealed class ScrollListenerTests : GameTestBase
{
    const float Width = 1080f;
    readonly TestEngine _engine = TestEngine.Start();
    readonly ScrollListener _listener;
    readonly RectTransform _content;
    readonly Camera _mapCamera;
    readonly Transform _flyingIcon;
    readonly List<int> _changes = new();
    readonly HashSet<int> _locked = new();
    int _heroPauses, _heroResumes;

    public ScrollListenerTests()
    {
        _engine.Dt = 0.05f;
        _content = (RectTransform)new GameObject("Content", typeof(RectTransform)).transform;
        _listener = new GameObject("Pages", typeof(RectTransform)).AddComponent<ScrollListener>();
        _listener.Init(Width, _content, 5);
        _listener.DragMinValue = 40f;
        _listener.OnPageChange = _changes.Add;
        // Reads the set at call time, so a test can lock pages after the listener has been set up.
        _listener.OnPageValidate = i => !_locked.Contains(i);
        _mapCamera = new GameObject("MapCamera").AddComponent<Camera>();
        _listener.mapCamera = _mapCamera;
        // A reset places the listener without reporting a page change: the tests call it with the
        // recorder connected and still expect an empty list before the real move.
        _listener.ResetIndex(2);
        MapHeroHook.PauseGoTo = () => _heroPauses++;
        MapHeroHook.ContinueGoTo = () => _heroResumes++;
        _flyingIcon = new GameObject("Icon").transform;
        // At 30 seconds the flight outlasts every test here, so an icon that is not tweening has
        // been paused and has not simply arrived.
        _flyingIcon.MoveTo(new Vector3(0, 100, 0), 30f);
        GameControl.Instance.FlyingTrans.Add(_flyingIcon);
    }

    public override void Dispose()
    {
        _engine.Dispose();
        base.Dispose();
    }

    // Page -> map input banned, hero paused, camera on while moving, camera on after the move.
    public static TheoryData<int, bool, bool, bool> Coupling => new()
    {
        { 0, true, true, false },
        { 1, true, true, false },
        { 2, false, false, true },
        { 3, true, false, true },
        { 4, true, false, true },
    };

    [Theory, MemberData(nameof(Coupling))]
    public void Each_page_couples_the_chapter_map_by_its_index(int page, bool banned, bool heroPaused, bool cameraAfter)
    {
        // Starts on a different page so that SetCurIndex is a real move: page 2 is reached from 0,
        // the others from 2.
        _listener.ResetIndex(page == 2 ? 0 : 2);
        // Set to the opposite of the expected value, so the check passes only if the move itself
        // wrote the flag.
        GameControl.Instance.BanMapOperating = !banned;

        _listener.SetCurIndex(page, true);

        Assert.Equal(banned, GameControl.Instance.BanMapOperating);
        Assert.Equal(heroPaused ? 1 : 0, _heroPauses);
        Assert.Equal(page == 2 ? 1 : 0, _heroResumes);
        Assert.Equal(!heroPaused, Tween.IsTweening(_flyingIcon, true));
        // The camera stays on during the move whatever the target is. After 1.2 seconds, past the
        // one-second move, pages 0 and 1 have switched it off.
        Assert.True(_mapCamera.enabled);
        Assert.Equal(new[] { page }, _changes);

        _engine.StepSeconds(1.2f);
        Assert.Equal(cameraAfter, _mapCamera.enabled);
        // The content slides left by one width per page, so page 3 rests at -3240.
        Assert.Equal(-Width * page, _content.localPosition.x, 1);
    }

    [Fact]
    public void The_page_change_comes_before_the_one_second_move_ends()
    {
        _listener.SetCurIndex(3, true);
        Assert.Equal(new[] { 3 }, _changes);
        _engine.StepSeconds(0.5f);
        // Strictly between the two pages: more than one unit past page 2 at -2160 and more than
        // one short of page 3 at -3240.
        Assert.InRange(_content.localPosition.x, -Width * 3 + 1f, -Width * 2 - 1f);
        _engine.StepSeconds(0.6f);
        Assert.Equal(-Width * 3, _content.localPosition.x, 1);
    }

    static PointerEventData Drag(float dx) => new(null) { delta = new Vector2(dx, 0) };

    /// <summary>
    /// Sends one whole gesture. The last delta goes to the release event and not through OnDrag, so
    /// at least one delta is required; an empty list would throw at the index.
    /// </summary>
    void Swipe(params float[] deltas)
    {
        _listener.OnBeginDrag(Drag(0));
        foreach (var dx in deltas[..^1]) _listener.OnDrag(Drag(dx));
        _listener.OnEndDrag(Drag(deltas[^1]));
    }

    // Start page, locked pages, per-event deltas (the last is the release event), page after the swipe.
    public static TheoryData<int, int[], float[], int> Swipes => new()
    {
        { 2, Array.Empty<int>(), new[] { -10f, -41f, -5f }, 3 },
        { 2, Array.Empty<int>(), new[] { -10f, -40f, -5f }, 2 },
        // A long slow drag is no flick.
        { 2, Array.Empty<int>(), Enumerable.Repeat(-30f, 20).ToArray(), 2 },
        { 2, Array.Empty<int>(), new[] { 60f, 0f }, 1 },
        { 0, Array.Empty<int>(), new[] { 80f, 0f }, 0 },
        { 4, Array.Empty<int>(), new[] { -80f, 0f }, 4 },
        { 2, new[] { 3 }, new[] { -80f, 0f }, 4 },
        { 2, new[] { 3, 4 }, new[] { -80f, 0f }, 2 },
        { 2, new[] { 1 }, new[] { 80f, 0f }, 0 },
    };

    /// <summary>
    /// The largest single delta decides, not the distance: -41 passes the threshold of 40 and turns
    /// 2 into 3, -40 does not, and twenty steps of -30 add up to -600 yet stay on 2. Locked pages
    /// are skipped in the direction of the swipe, so with 3 locked a flick from 2 lands on 4; with
    /// 3 and 4 locked, or at either end, it snaps back.
    /// </summary>
    [Theory, MemberData(nameof(Swipes))]
    public void A_flick_moves_one_open_page_and_anything_else_snaps_back(int start, int[] locked, float[] deltas, int page)
    {
        _listener.ResetIndex(start);
        foreach (var l in locked) _locked.Add(l);

        Swipe(deltas);

        Assert.Equal(page, _listener.CurIndex);
        // Snapping back is not a page change and must not be reported as one.
        Assert.Equal(page == start ? Array.Empty<int>() : new[] { page }, _changes);
        // The recorded peak is cleared on release; otherwise the next slow drag would count as a
        // flick.
        Assert.Equal(0f, _listener.maxDeltaX);
    }

    [Fact]
    public void With_the_listener_off_a_release_changes_nothing()
    {
        // The -80 that follows is twice the threshold, so only the switch can keep the page at 2.
        _listener.Enabled = false;
        Swipe(-80f, 0f);
        Assert.Equal(2, _listener.CurIndex);
        Assert.Empty(_changes);
    }
}
