/*
 * Drives master-skill buttons through their pointer handlers and checks selection, the aiming
 * ring, casting and cooldown. The battle is already running when a test starts, and a cast is read
 * back from Mode.MasterSkillComs, the GameModel counters and the Analytics list. There are two
 * ways to cast: OnDrag then OnEndDrag casts on release, while OnPointerUp selects the button and a
 * later Press on the field casts after 300 ms of wall time. MasterSkillButton.Selected is static,
 * so selecting one button has to undo the state of the one before it.
 */
using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Skills.Buttons;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Game.Tests.Skills.Buttons;

public class MasterSkillButtonTests : MasterSkillFixture
{
    [Fact]
    public void Selecting_a_second_button_deselects_the_first_and_hides_its_ring()
    {
        var buttons = Buttons(1, Nova, Cloud);
        buttons[0].OnDrag(Pointer(ScreenOf(Vector3.zero)));
        Assert.True(buttons[0].rangeGO!.activeSelf);

        buttons[1].OnPointerUp(Pointer(Vector2.zero));

        Assert.Same(buttons[1], MasterSkillButton.Selected);
        Assert.False(buttons[0].isSelected);
        Assert.False(buttons[0].rangeGO!.activeSelf);
        Assert.False(buttons[0].goSelected!.activeSelf);
        Assert.True(buttons[1].goSelected!.activeSelf);
    }

    [Fact]
    public void A_drag_released_over_the_bar_cancels_without_cast_or_cooldown_and_one_released_on_the_field_casts_at_the_ring()
    {
        var button = Buttons(3, Nova)[0];
        var spot = new Vector3(2f, 0f, 1f);
        button.OnDrag(Pointer(ScreenOf(spot)));
        // The scripted mouse is moved and a frame stepped besides passing the position in the
        // event, so both sources of the pointer position agree when the drag ends.
        Input.MoveMouse(OverBar);
        Engine.Step();
        button.OnEndDrag(Pointer(OverBar));

        Assert.Equal(0, Casts(10005));
        Assert.False(button.IsCD);
        Assert.Null(MasterSkillButton.Selected);

        button.OnDrag(Pointer(ScreenOf(spot)));
        Input.MoveMouse(ScreenOf(spot));
        Engine.Step();
        button.OnEndDrag(Pointer(ScreenOf(spot)));

        var cast = Mode.MasterSkillComs!.GetRunningEntity(10005)!;
        Assert.Equal(3, cast.CurLv);
        // The full 10 is the CD of the Nova row. It can be compared exactly because no frame is
        // stepped between the cast and this line.
        Assert.Equal(10f, button.cdCounter);
        Assert.Equal(1, GameModel.Instance.SkillTriggerCount);
        Assert.Equal(1, GameModel.Instance.SkillTriggerCounts[10005]);
        Assert.Contains("战斗：使用技能{技能名=nova}", Analytics);
    }

    public static TheoryData<float, float, float, float> Aims => new()
    {
        // ground point -> ring point: inside, beyond the right edge, beyond a corner
        { 2f, 1f, 2f, 1f },
        { 14f, 1f, 9.5f, 1f },
        { -13f, -8f, -9.5f, -4.5f },
    };

    /// <summary>
    /// Each axis is clamped on its own to 9.5 and 4.5, so (-13, -8) lands on the corner (-9.5,
    /// -4.5) and (14, 1) keeps its z. The ring floats at y 0.1 while the effect's target stays at y
    /// 0, so the ring's position can't be used as the cast point unchanged.
    /// </summary>
    [Theory, MemberData(nameof(Aims))]
    public void The_ring_stands_on_the_nearest_point_inside_the_battlefield_a_tenth_above_the_ground_and_the_cast_goes_on_the_ground(
        float x, float z, float ringX, float ringZ)
    {
        var button = Buttons(1, Nova)[0];
        button.OnDrag(Pointer(ScreenOf(new Vector3(x, 0f, z))));

        var ring = Ring(button);
        Assert.Equal(ringX, ring.x, 1);
        Assert.Equal(ringZ, ring.z, 1);
        Assert.Equal(0.1f, ring.y, 3);

        Input.MoveMouse(ScreenOf(new Vector3(x, 0f, z)));
        Engine.Step();
        button.OnEndDrag(Pointer(ScreenOf(new Vector3(x, 0f, z))));
        var group = Mode.MasterSkillComs!.GetRunningEntity(10005)!.skillNormalList[0];
        var effect = group.skillPartBases.OfType<Vendrix.Skills.Parts.SkillPart_CreateFx>().Single();
        Assert.Equal(0f, effect.tarPos.y, 3);
        Assert.Equal(ringX, effect.tarPos.x, 1);
    }

    /// <summary>Presses the primary button at a screen point for one frame.</summary>
    void Press(Vector2 at)
    {
        Input.MoveMouse(at).PressButton();
        Engine.Step();
        Input.ReleaseButton();
    }

    void Wall(int ms)
    {
        // The wall clock moves before the step, so a timer that has come due is seen in that very
        // frame. Scaled game time advances by one frame only, however large ms is, which keeps
        // cooldowns almost still.
        WallMs += ms;
        Engine.Step();
    }

    [Fact]
    public void A_press_off_the_ground_hides_the_ring_and_still_casts_300_ms_later_at_its_last_point()
    {
        var button = Buttons(1, Nova)[0];
        button.OnPointerUp(Pointer(Vector2.zero));
        Press(ScreenOf(new Vector3(3f, 0f, -2f)));
        Wall(400);
        Assert.Equal(1, Casts(10005));
        Engine.Step(3);
        // Clearing the counter by hand skips the 10 s wait, and the step after it lets the button
        // notice that it is ready before it is tapped again.
        button.cdCounter = 0f;
        Engine.Step();

        button.OnPointerUp(Pointer(Vector2.zero));
        // This point near the top left corner looks past the edge of the 40 x 40 ground, so the
        // press finds no new ground point and the cast falls back to (3, -2) from the earlier
        // press.
        Press(new Vector2(5f, 955f));
        Assert.False(button.rangeGO!.activeSelf);
        Wall(299);
        Assert.Equal(1, GameModel.Instance.SkillTriggerCount);
        // 299 + 2 = 301 ms since the press, just over the 300 ms delay. The trigger counter is
        // compared because it doesn't depend on how long a cast stays in the running list.
        Wall(2);

        var casts = Mode.MasterSkillComs!.RunningEntityList.Where(e => e.skillID == 10005).ToList();
        Assert.Equal(2, GameModel.Instance.SkillTriggerCount);
        var last = casts[^1].skillNormalList[0].skillPartBases.OfType<Vendrix.Skills.Parts.SkillPart_CreateFx>().Single();
        Assert.Equal(3f, last.tarPos.x, 1);
        Assert.Equal(-2f, last.tarPos.z, 1);
    }

    [Fact]
    public void Two_presses_within_300_ms_cast_once()
    {
        var button = Buttons(1, Nova)[0];
        button.OnPointerUp(Pointer(Vector2.zero));
        Press(ScreenOf(new Vector3(1f, 0f, 1f)));
        Wall(100);
        Press(ScreenOf(new Vector3(-1f, 0f, 1f)));
        // The presses are 100 ms apart, so at 600 ms both delays have run out. The further 500 ms
        // would expose a second cast that was only late.
        Wall(500);
        Wall(500);

        Assert.Equal(1, GameModel.Instance.SkillTriggerCount);
        Assert.True(button.IsCD);
    }

    public static TheoryData<string> Interruptions => new() { "cooling", "over" };

    [Theory, MemberData(nameof(Interruptions))]
    public void A_delayed_cast_is_dropped_when_the_button_cooled_meanwhile_or_the_battle_stopped_running(string what)
    {
        var button = Buttons(1, Nova)[0];
        button.OnPointerUp(Pointer(Vector2.zero));
        Press(ScreenOf(new Vector3(1f, 0f, 1f)));
        // Both interruptions come after the press and before its 300 ms are over, so the
        // conditions for casting must be checked again when the delay ends.
        if (what == "cooling") button.UsedButton();
        else Mode.battleState = BattleState.Over;
        Wall(400);

        Assert.Equal(0, GameModel.Instance.SkillTriggerCount);
        Assert.Empty(Mode.MasterSkillComs!.RunningEntityList);
        Assert.Null(MasterSkillButton.Selected);
    }

    [Fact]
    public void Pointer_input_outside_a_running_battle_and_taps_on_a_cooling_button_select_nothing()
    {
        var button = Buttons(1, Nova)[0];
        Mode.battleState = BattleState.Ready;
        button.OnPointerUp(Pointer(Vector2.zero));
        button.OnDrag(Pointer(ScreenOf(Vector3.zero)));
        Assert.Null(MasterSkillButton.Selected);

        Mode.battleState = BattleState.Running;
        button.UsedButton();
        button.OnPointerUp(Pointer(Vector2.zero));
        Assert.Null(MasterSkillButton.Selected);
    }

    /// <summary>
    /// 4.5 gives 4 but 5.5 gives 6, which plain rounding up of halves would not. Anything below
    /// half a second already reads 0 while the button is still cooling.
    /// </summary>
    public static TheoryData<float, string> Labels => new() { { 4.6f, "5" }, { 4.5f, "4" }, { 5.5f, "6" }, { 0.4f, "0" } };

    [Theory, MemberData(nameof(Labels))]
    public void The_cooldown_shows_whole_seconds_with_halves_to_even(float seconds, string shown)
        => Assert.Equal(shown, SkillButtonBase.Seconds(seconds));

    [Fact]
    public void The_cooldown_counts_in_scaled_time_and_ends_with_the_ready_marker()
    {
        var button = Buttons(1, Nova)[0];
        button.UsedButton();
        EngineTime.timeScale = 0f;
        Engine.Step(50);
        Assert.Equal(10f, button.cdCounter);
        EngineTime.timeScale = 1f;
        // 9.9 s leaves about 0.1 s of the 10, so the mask must still be up; the next 0.2 s passes
        // zero. The 50 frames at scale 0 took nothing off.
        Engine.StepSeconds(9.9f);
        Assert.True(button.IsCD);
        Assert.True(button.cdMask!.gameObject.activeSelf);
        Engine.StepSeconds(0.2f);
        Assert.False(button.IsCD);
        Assert.False(button.cdMask.gameObject.activeSelf);
        Assert.Equal("", button.buttonContent!.text);
        // Despite its name, goCooldown is expected to be active once the cooldown is over.
        Assert.True(button.goCooldown!.activeSelf);
    }
}
