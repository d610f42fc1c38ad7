/*
 * Tests how TaskModelCtrl selects a model by position and drives an animator by state number.
 * WithAnimator builds a controller holding the animation states the tests need, and Playing turns
 * the current animation back into a name to compare. State 2 picks one of three dances at random
 * and state 1 plays idle.
 */
using Vendrix.Engine.Animation;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Framework.Diagnostics;

public class TaskModelCtrlTests : GameTestBase
{
    readonly TestEngine _engine = TestEngine.Start();

    public override void Dispose()
    {
        _engine.Dispose();
        base.Dispose();
    }

    static readonly string[] Dances = { "Dance1", "Dance2", "Dance3" };

    static TaskModelCtrl WithAnimator()
    {
        var controller = new AnimatorController("Zombie");
        foreach (var state in Dances.Append("Zombie Idle").Append("RugbyPlayer_Run").Append("Zombie_jumpDown2"))
            controller.AddState(state, 1f);
        // The animator starts in idle, so a dance name from Playing proves that SetState really
        // played something.
        controller.SetDefault("Zombie Idle");
        var animator = new GameObject("zombie").AddComponent<Animator>();
        animator.controller = controller;
        return new TaskModelCtrl { Animator = animator };
    }

    /// <summary>
    /// Returns an empty string for a state outside the three dances and idle, such as the run
    /// state.
    /// </summary>
    static string Playing(TaskModelCtrl model)
    {
        var info = model.Animator!.GetCurrentAnimatorStateInfo(0);
        foreach (var name in Dances.Append("Zombie Idle")) if (info.IsName(name)) return name;
        return "";
    }

    /// <summary>
    /// Position 9 lies past the end and falls back to the last model, the same one that position 4
    /// gives.
    /// </summary>
    [Theory]
    [InlineData(0, "Model/Zombie3")]
    [InlineData(4, "Model/Zombie_Morvash_1")]
    [InlineData(9, "Model/Zombie_Morvash_1")]
    public void A_position_selects_its_model_and_positions_past_the_end_take_the_last(int pos, string name)
    {
        var model = new TaskModelCtrl();
        model.SetPos(pos);
        Assert.Equal(name, model.Data!.Name);
    }

    [Fact]
    public void Dancing_twice_plays_one_dance_and_idle_plays_the_idle_state()
    {
        var model = WithAnimator();
        model.SetState(2);
        var dance = Playing(model);
        Assert.Contains(dance, Dances);
        // Another random pick would move the seed. Comparing it catches a second pick even when
        // chance would choose the same dance again.
        var seed = RandomTool.Seed;

        model.SetState(2);
        Assert.Equal(seed, RandomTool.Seed);
        Assert.Equal(dance, Playing(model));

        model.SetState(1);
        Assert.Equal(1, model.State);
        Assert.Equal("Zombie Idle", Playing(model));

        // State 3 is stored but starts no other animation here, so idle goes on playing.
        model.SetState(3);
        Assert.Equal(3, model.State);
        Assert.Equal("Zombie Idle", Playing(model));
    }

    [Fact]
    public void Without_an_animator_the_state_is_not_stored()
    {
        var model = new TaskModelCtrl();
        model.SetState(2);
        model.PlayRun();
        Assert.Equal(0, model.State);
    }
}
