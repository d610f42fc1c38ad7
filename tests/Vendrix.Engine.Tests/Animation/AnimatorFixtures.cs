using Vendrix.Engine.Animation;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;

namespace Vendrix.Engine.Tests.Animation;

/// <summary>A unit-like object (root with a "model" child) whose animator plays a small battle controller.</summary>
internal static class AnimatorFixtures
{
    public static TestEngine Start(float dt = 1f / 60f)
    {
        var engine = TestEngine.Start();
        engine.Dt = dt;
        return engine;
    }

    /// <summary>idle (1 s loop), run (0.8 s loop), attack (2 s, back to idle at its end), hit (0.5 s, from any state on a trigger), death (1 s).</summary>
    public static AnimatorController UnitController()
    {
        var c = new AnimatorController("Unit")
            .AddState("idle", 1f)
            .AddState("run", 0.8f)
            .AddState("attack", 2f, loop: false)
            .AddState("hit", 0.5f, loop: false)
            .AddState("death", 1f, loop: false)
            .AddBool("Move")
            .AddInt("RandomIlde")
            .AddFloat("Blend")
            .AddTrigger("Hit");
        c.AddTransition("idle", "run", 0.1f).When("Move");
        c.AddTransition("run", "idle", 0.1f).WhenNot("Move");
        c.AddTransition("attack", "idle", 0.1f).AfterExitTime(1f);
        c.AddTransition("hit", "idle", 0f).AfterExitTime(1f);
        c.AddAnyStateTransition("hit", 0f).When("Hit");
        return c;
    }

    public static Animator NewUnit(AnimatorController? controller = null, bool withModel = true)
    {
        var root = new GameObject("unit");
        if (withModel) new GameObject("model").transform.SetParent(root.transform, false);
        var animator = root.AddComponent<Animator>();
        animator.controller = controller ?? UnitController();
        return animator;
    }

    public static string CurrentName(Animator a)
    {
        var info = a.GetCurrentAnimatorStateInfo(0);
        foreach (var s in a.controller!.states)
            if (info.IsName(s.name)) return s.name;
        return "";
    }
}
