/*
 * Launches reward icons on the pickup layer and follows them frame by frame to their target. Each
 * launch takes three icons from a pool in layer.Items, which grows only when no idle icon is left.
 * An icon first pops out by its move and then flies to the target, where it goes inactive. The
 * frame length of 0.05 seconds turns the step counts in the tests into times.
 */
using Vendrix.Assets.Scenes;
using Vendrix.Assets.Templates.Battle;
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;
using Vendrix.Game.Tests.UI;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Game.Tests.Battle.Pickups;

/// <summary>The pickup layer on the fixture's canvas, under a camera looking at the origin; 50 ms frames.</summary>
public sealed class DropRootTests : UiFixture
{
    static readonly Vector3 Target = new(900f, 1700f, 0f);
    readonly DropRoot layer;
    readonly Camera camera;
    /// <summary>
    /// Counts finished launches, not icons: three icons landing together add one.
    /// </summary>
    int landed;

    public DropRootTests()
    {
        camera = Placeholder.MainCamera(new Vector3(0f, 20f, -20f), Vector3.zero, Color.black);
        layer = DropRootTemplate.Place(Root);
        Engine.Dt = 0.05f;
        Engine.Step();
    }

    /// <summary>
    /// The amount of 5 does not set the number of icons. A launch shows three, just as the diamond
    /// launch with an amount of 1 does.
    /// </summary>
    void Launch() => layer.AddGold(Vector3.zero, Target, 5, () => landed++);

    int Flying() => layer.Items.Count(i => i.Active);

    [Fact]
    public void Two_launches_fly_six_icons_and_a_third_after_they_land_takes_three_of_them_again()
    {
        Launch();
        // One frame later the first three icons are still flying, so the second launch cannot
        // reuse them and the pool grows to six.
        Engine.Step();
        layer.AddDiamond(Vector3.zero, Target, 1, () => landed++);
        Assert.Equal(6, layer.Items.Count);
        Assert.Equal(6, Flying());
        Assert.False(layer.ItemPrefab!.gameObject.activeSelf);

        Engine.StepSeconds(0.7f);
        Assert.Equal(2, landed);
        Assert.Equal(0, Flying());
        Assert.All(layer.Items, i => Assert.False(i.gameObject.activeSelf));

        // Copies the list, because the layer's own list is the one that might grow. Equal contents
        // afterwards show that the third launch made no new icon and took the first three idle
        // ones.
        var before = layer.Items.ToList();
        Launch();
        Assert.Equal(before, layer.Items);
        Assert.Equal(new[] { true, true, true, false, false, false }, layer.Items.Select(i => i.Active));
    }

    /// <summary>
    /// Speed 0 is a paused game. Icons must land then too, so their flight cannot depend on scaled
    /// time.
    /// </summary>
    public static TheoryData<float> Speeds => new() { 0f, 1f, 2f };

    [Theory, MemberData(nameof(Speeds))]
    public void A_launch_lands_in_0_55_seconds_whatever_the_game_speed_and_only_the_first_icon_calls_back(float speed)
    {
        EngineTime.timeScale = speed;
        Launch();
        // 0.55 seconds are 11 frames. The test looks after 10 frames (0.5 s) and after 12 (0.6 s),
        // so rounding at the exact frame cannot decide the result.
        Engine.Step(10);
        Assert.Equal(0, landed);
        Assert.Equal(3, Flying());
        Engine.Step(2);
        Assert.Equal(1, landed);
        Assert.Equal(0, Flying());
        Assert.Equal(Target, layer.Items[0].transform.position);
    }

    [Fact]
    public void Each_icon_starts_at_its_offset_from_the_sources_screen_point_and_pops_out_by_its_move()
    {
        // A point away from the centre of the view, so a layer that ignored the camera's
        // projection would put the icons in the wrong place.
        var source = new Vector3(2f, 0f, 3f);
        layer.AddGold(source, Target, 1, null);
        var screen = RectTransformUtility.WorldToScreenPoint(camera, source);
        // Repeats the way from world to screen to canvas that the icons should take. The camera
        // argument is null because the canvas is drawn straight in screen coordinates.
        RectTransformUtility.ScreenPointToWorldPointInRectangle((RectTransform)layer.Items[0].transform, screen, null, out var start);
        var starts = layer.Items.Select(i => i.transform.localPosition).ToList();
        // Four frames are 0.2 seconds, when the pop is complete and the flight has not yet moved
        // the icon away. The distance from the start must then equal the icon's entry in Moves.
        Engine.Step(4);
        for (var i = 0; i < 3; i++)
        {
            var item = layer.Items[i].transform;
            Assert.Equal(DropRoot.Moves[i].x, item.localPosition.x - starts[i].x, 2);
            Assert.Equal(DropRoot.Moves[i].y, item.localPosition.y - starts[i].y, 2);
            Assert.Equal(DropRoot.Offsets[i].y - DropRoot.Offsets[0].y, starts[i].y - starts[0].y, 2);
        }
        var parent = layer.transform;
        // Offsets are in the layer's local space, so the world point is converted before the first
        // offset is added.
        var first = parent.InverseTransformPoint(start) + DropRoot.Offsets[0];
        Assert.Equal(first.x, starts[0].x, 1);
        Assert.Equal(first.y, starts[0].y, 1);
    }

    [Fact]
    public void An_icon_with_no_move_skips_the_pop_and_lands_after_the_flight_alone()
    {
        var item = layer.GetItem()!;
        var calls = 0;
        item.Init(RewardType.Gold, Vector3.zero, Vector3.zero, Vector3.zero, Target, () => calls++);
        // No callback after 0.3 seconds, one after 0.4. That fits the full 0.55 seconds less the
        // 0.2 seconds of the pop, which a zero move leaves out.
        Engine.Step(6);
        Assert.Equal(0, calls);
        Engine.Step(2);
        Assert.Equal(1, calls);
        Assert.False(item.Active);
    }
}
