/*
 * Checks the mask that darkens the screen around a guide's target, together with the button and
 * map steps that use it. A test marks buttons or supplies map cells, runs a guide and then sends
 * clicks or ROLE_GOTO messages as a player would. During its delay the mask is clear but blocks
 * every click; afterwards it lets clicks through its hole only, and a click on the target ends the
 * step. Finger pulses are destroyed with their step, so tests step the engine once before counting
 * them.
 */
using Vendrix.Assets.Art;
using Vendrix.Battle;
using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Map;
using Vendrix.UI.Guide;

namespace Vendrix.Game.Tests.UI.Guide;

public class GuideMaskTests : GuideFixture
{
    readonly List<string> clicks = new();

    [Fact]
    public void The_mask_swallows_clicks_during_its_delay_and_outside_the_hole_and_a_click_in_the_hole_ends_the_step_first()
    {
        var target = MarkedButton(103, 1, 0f, 0f, clicks);
        var other = MarkedButton(900, 1, 0f, 500f, clicks, "other");
        // The target's own handler looks at what the guide's hook has saved by then.
        target.onClick.AddListener(() => clicks.Add("passed " + GuideData.Instance.PassGuideIds.Contains(1)));
        // The 0.5 in the parameter is the mask's delay in seconds. Save is set so that the
        // target's handler can see whether the step has already ended.
        Guides(Row(11, 1, GuideType.GuideButton, "103|1|GuideFinger|0.5|1", save: 1), Row(12, 1, GuideType.GuideScript, "1"));
        Run(1);
        Assert.True(Mask.InDelay);
        Assert.Equal(new Color(0f, 0f, 0f, 0f), Mask.color);
        // The mask is fully transparent at this point yet still takes the click, even right on the
        // target.
        Click(target.transform);
        Assert.Empty(clicks);
        Engine.StepSeconds(0.5f);
        Assert.False(Mask.InDelay);
        Assert.Equal(GuideMask.DefaultMaskColor, Mask.color);
        Assert.Single(target.GetComponentsInChildren<GuideFingerPulse>());
        // This button stands 500 units above the target and so outside the hole.
        Click(other.transform);
        Assert.Empty(clicks);
        Assert.Equal(1, Manager.IsGuidingId);
        Click(target.transform);
        // The target's handlers were added before the guide started, yet the second one finds
        // guide 1 saved. The guide's hook must therefore run ahead of the listeners already there;
        // appended behind them, it would log "passed False".
        Assert.Equal(new[] { "own", "passed True" }, clicks);
        Assert.False(Manager.IsGuiding);
        Assert.True(GameControl.Instance.BanMapOperating);
        Assert.False(Mask.gameObject.activeSelf);
        Engine.Step();
        Assert.Empty(target.GetComponentsInChildren<GuideFingerPulse>());
        // The hook went with the step: later clicks are the button's alone.
        Click(target.transform);
        Assert.Equal(new[] { "own", "passed True", "own", "passed True" }, clicks);
    }

    [Fact]
    public void The_hole_sits_on_the_target_and_the_mesh_leaves_it_open()
    {
        var target = MarkedButton(103, 1, 200f, -300f, clicks);
        // The final 1.5 scales the hole about the target's centre, so the button's half size of
        // 180 x 70 becomes 270 x 105. The delay is 0, so the hole is open after a couple of
        // frames.
        Guides(Row(11, 1, GuideType.GuideButton, "103|1|GuideFinger|0|1.5"));
        Run(1);
        Engine.Step(2);
        // The button is 360 x 140 at (200, -300) on a canvas whose local space the mask shares.
        AssertNear(new Vector2(200f - 270f, -300f - 105f), Mask.HoleMin);
        AssertNear(new Vector2(200f + 270f, -300f + 105f), Mask.HoleMax);
        var mesh = Mask.GetMesh();
        // Four outer and four inner corners make a frame of four sides with two triangles each,
        // and no triangle covers the hole.
        Assert.Equal(8, mesh.vertexCount);
        Assert.Equal(8, mesh.triangleCount);
        // Vertices 1 and 4 hold the hole's lowest and highest corners, so this check depends on
        // the order in which the mesh is built.
        AssertNear(Mask.HoleMin, (Vector2)mesh.vertices[1].position);
        AssertNear(Mask.HoleMax, (Vector2)mesh.vertices[4].position);
    }

    /// <summary>
    /// The squared distance limit of 0.01 allows points to be up to 0.1 units apart.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual)
        => Assert.True((expected - actual).sqrMagnitude < 0.01f, $"expected {expected}, got {actual}");

    /// <summary>
    /// With every marker inactive the first is still returned, so the step has a target. When
    /// several are active the earliest wins.
    /// </summary>
    public static TheoryData<bool[], int> Markers => new()
    {
        { new[] { false, false }, 0 },
        { new[] { false, true }, 1 },
        { new[] { true, true }, 0 },
    };

    [Theory]
    [MemberData(nameof(Markers))]
    public void A_button_step_targets_the_first_marker_active_by_its_own_flag_else_the_first(bool[] active, int chosen)
    {
        var buttons = active.Select((on, i) =>
        {
            var b = MarkedButton(103, 1, i * 400f - 200f, 0f, clicks);
            b.gameObject.SetActive(on);
            return b;
        }).ToList();
        Assert.Same(buttons[chosen].gameObject, GuideButton.FindTarget(103, 1)!.gameObject);
    }

    [Fact]
    public void A_map_step_ends_only_on_its_own_cell_and_its_click_lock_goes_with_it()
    {
        // The role's place matters for the choice: (1, 4) holds the same values as (6, 5), so only
        // its position, in the role's own row, sets it apart.
        MapRoleData.Instance.RolePos = new Vector2Int(2, 4);
        GuideMapLink.Cells = () => new[]
        {
            new GuideMapCell(new Vector2Int(1, 4), true, 0, false, -1, Vector3.zero),
            new GuideMapCell(new Vector2Int(2, 5), false, 0, false, -1, Vector3.zero),
            new GuideMapCell(new Vector2Int(3, 5), true, 0, true, -1, Vector3.zero),
            new GuideMapCell(new Vector2Int(4, 5), true, 1, false, -1, Vector3.zero),
            new GuideMapCell(new Vector2Int(5, 5), true, 0, false, 7, Vector3.zero),
            new GuideMapCell(new Vector2Int(6, 5), true, 0, false, -1, Vector3.zero),
        };
        // Step 11 names no cell and step 12 names 7, which only (5, 5) carries. Both therefore aim
        // at the same cell, by different routes.
        Guides(Row(11, 1, GuideType.GuideGridClick, ""), Row(12, 1, GuideType.GuideGridClick, "7"));
        Run(1);
        Assert.Equal(new Vector2Int(5, 5), GameControl.Instance.GuideMapGrid);
        // The role moves to a cell that is not the target, which must leave the step running.
        Messenger<Vector2Int>.Broadcast(MessengerEvent.ROLE_GOTO, new Vector2Int(6, 5));
        Assert.Equal(11, Manager.CurGuide!.ConfigData.Id);
        Messenger<Vector2Int>.Broadcast(MessengerEvent.ROLE_GOTO, new Vector2Int(5, 5));
        Assert.Equal(12, Manager.CurGuide!.ConfigData.Id);
        // Step 11 gives up its click lock before step 12 takes its own. In the other order the new
        // lock would be wiped and this would read (-1, -1).
        Assert.Equal(new Vector2Int(5, 5), GameControl.Instance.GuideMapGrid);
        Engine.Step();
        Assert.Single(Manager.GetComponentsInChildren<GuideFingerPulse>());
        Messenger<Vector2Int>.Broadcast(MessengerEvent.ROLE_GOTO, new Vector2Int(5, 5));
        Assert.False(Manager.IsGuiding);
        // (-1, -1) is the value that means no cell is locked.
        Assert.Equal(new Vector2Int(-1, -1), GameControl.Instance.GuideMapGrid);
        Assert.False(GameControl.Instance.BanMapSliding);
        Engine.Step();
        Assert.Empty(Manager.GetComponentsInChildren<GuideFingerPulse>());
    }

    [Fact]
    public void A_mask_closed_in_its_delay_stays_closed_and_the_step_still_ends_on_the_targets_click()
    {
        var target = MarkedButton(103, 1, 0f, 0f, clicks);
        Guides(Row(11, 1, GuideType.GuideButton, "103|1|GuideFinger|0.2|1"));
        Run(1);
        // The delay of 0.2 s is still running. When it would have elapsed, within the next 0.5 s,
        // it must not bring the mask back.
        Mask.Close();
        Engine.StepSeconds(0.5f);
        Assert.False(Mask.gameObject.activeSelf);
        // With the mask inactive the click goes straight to the button, where the step's hook is
        // still attached.
        Click(target.transform);
        Assert.False(Manager.IsGuiding);
        Assert.Equal(new[] { "own" }, clicks);
    }

    [Fact]
    public void The_develop_panel_plays_the_mask_on_its_targets_after_two_seconds_and_closes_it()
    {
        var target = MarkedButton(900, 2, 0f, 300f, clicks);
        var panel = new GameObject("GuideMaskMain").AddComponent<GuideMaskMain>();
        panel.Target2 = (RectTransform)target.transform;
        Assert.Same(panel, GuideMaskMain.Self);
        // Entry 2 aims the mask at Target2 and entry 0 closes it. The mask is driven without any
        // guide, which is why IsGuiding stays false.
        panel.Press(2);
        Engine.StepSeconds(1.9f);
        Assert.True(Mask.InDelay);
        // The two waits add up to 2.1 s, so the two-second delay ends between them.
        Engine.StepSeconds(0.2f);
        Assert.Same(target.transform, Mask.ReallyTarget);
        Assert.Equal(GuideMask.DefaultMaskColor, Mask.color);
        panel.Press(0);
        Assert.False(Mask.gameObject.activeSelf);
        Assert.False(Manager.IsGuiding);
    }
}
