/*
 * Compares a unit whose model came back from the pool with one newly made, after the earlier unit
 * left something behind on it. Each case spawns a unit, leaves one kind of leftover, sends it to
 * the pool, then spawns two more: the first must get the pooled model, the second a new one. Both
 * are then compared frame by frame.
 */
using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Battle.Units;

/// <summary>A model back from the pool starts as a newly made unit, whatever its last unit left on it.</summary>
public sealed class UnitReuseTests : UnitFixture
{
    const int Shielded = 951;

    /// <summary>
    /// The fixture's constructor runs first and adds its own rows; this one joins them before any
    /// test spawns it.
    /// </summary>
    public UnitReuseTests() => Rows(Row(Shielded, 100, "2", "10"));

    static Color Shine(Renderer r)
    {
        var block = new MaterialPropertyBlock();
        r.GetPropertyBlock(block);
        return block.GetColor(SingletonManager.ShineColorProp);
    }

    // what the last unit on the model was left with when it went back to the pool
    public static TheoryData<string> Leftovers => new() { "confused", "told to stand", "attacking", "a death callback", "a flash", "a dropped shield" };

    [Theory, MemberData(nameof(Leftovers))]
    public void A_model_back_from_the_pool_starts_as_a_newly_made_unit(string leftover)
    {
        Engine.Dt = 0.025f;
        // Collects what the registered callback is given; it must still be empty at the end.
        var called = new List<int>();
        var last = Spawn(UnitType.Enemy, Shielded);
        switch (leftover)
        {
            case "confused": last.HandleConfuse(5f); break;
            case "told to stand": last.waitForStand = true; break;
            case "attacking": last.isAttack = true; break;
            case "a death callback": last.RegisterOnDeathCallback(called.Add); break;
            case "a flash": last.OnDamage(1, null); break;
            case "a dropped shield": last.OnDamage(50, null); break;
        }
        // Lets the leftover take hold, such as a flash that has begun to colour the renderers.
        Frames(1);
        // A callback stays when the unit leaves without dying (a bomber removing itself).
        if (leftover == "a death callback") last.UnitDestroy(true);
        else last.NewDie();
        Frames(1);

        // Order matters: the first spawn takes the pooled model, leaving the next to be made new.
        var reused = Spawn(UnitType.Enemy, Shielded, x: 2f);
        var fresh = Spawn(UnitType.Enemy, Shielded, x: -2f);
        Assert.Same(last, reused);
        Assert.NotSame(reused, fresh);
        // Compares once before any step and twice after, so a leftover that only shows in a later
        // frame is caught too.
        for (var frame = 0; frame < 3; frame++)
        {
            Assert.Equal(fresh.confusing, reused.confusing);
            Assert.Equal(fresh.confuseFx == null, reused.confuseFx == null);
            Assert.Equal(fresh.transform.childCount, reused.transform.childCount);
            Assert.Equal(fresh.waitForStand, reused.waitForStand);
            Assert.Equal(fresh.IsAttack, reused.IsAttack);
            Assert.Equal(fresh.Shield!.gameObject.activeSelf, reused.Shield!.gameObject.activeSelf);
            Assert.Equal(Shine(fresh.meshRenderers[0]), Shine(reused.meshRenderers[0]));
            // The units stand at 2 and -2, so only the offsets from their own positions can be
            // equal.
            Assert.Equal(fresh.liveCenterPosition - fresh.transform.position, reused.liveCenterPosition - reused.transform.position);
            Frames(1);
        }
        // This death would run a callback that had survived the pool.
        reused.NewDie();
        Assert.Empty(called);
    }
}
