using System.Text;
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Rendering;
using Vendrix.Framework;
using Vendrix.Game.Tests.Battle.Units;

namespace Vendrix.Game.Tests.Battle.Components;

/// <summary>
/// A dropped shield is painted in its side's material, switched to the fading one after 3.5 s and faded out in
/// 0.5 s. Its look is kept and used again by the next drop, which must look exactly as a first drop does.
/// </summary>
public sealed class ShieldDropTests : UnitFixture
{
    const int Shielded = 903;
    const int Watched = 100;

    public ShieldDropTests() => Rows(Row(Shielded, 100, "2", "10"));

    /// <summary>Breaks the unit's shield; the renderers of the effect it drops.</summary>
    Renderer[] Drop(Unit unit)
    {
        var before = Pool.Running.ToList();
        unit.OnDamage(50, null);
        var fx = Assert.Single(Pool.Running, go => go.name == GamePool.KeyOf(UnitComponent_ShieldMan.DropFx, GamePool.PoolType.Prefab) && !before.Contains(go));
        return fx.GetComponentsInChildren<Renderer>(true);
    }

    static readonly MaterialPropertyBlock Block = new();

    static void Look(StringBuilder trace, Renderer[] renderers)
    {
        foreach (var r in renderers)
        {
            r.GetPropertyBlock(Block);
            var c = Block.GetColor(SingletonManager.ColorProp);
            trace.Append(r.sharedMaterial == null ? "-" : r.sharedMaterial.name).Append(' ')
                .Append(c.r.ToString("R")).Append(',').Append(c.g.ToString("R")).Append(',').Append(c.b.ToString("R")).Append(',').Append(c.a.ToString("R")).Append(';');
        }
        trace.Append('\n');
    }

    /// <summary>The look of the effects frame by frame, from the frame of the drop on.</summary>
    List<string> Watch(int frames, params Renderer[][] drops)
    {
        var traces = drops.Select(_ => new StringBuilder()).ToArray();
        for (var i = 0; i < frames; i++)
        {
            WallFrames(1);
            for (var d = 0; d < drops.Length; d++) Look(traces[d], drops[d]);
        }
        return traces.Select(t => t.ToString()).ToList();
    }

    static string ForSide(string enemyLook, UnitType side)
        => side == UnitType.Player ? enemyLook.Replace("enemyMaterial", "allyMaterial") : enemyLook;

    public static TheoryData<UnitType, bool> Seconds => new()
    {
        { UnitType.Enemy, false },
        { UnitType.Player, false },
        { UnitType.Enemy, true },
        { UnitType.Player, true },
    };

    [Theory]
    [MemberData(nameof(Seconds))]
    public void A_drop_after_another_looks_exactly_as_a_first_drop_and_leaves_the_other_alone(UnitType side, bool whileTheFirstFades)
    {
        var lone = Watch(Watched, Drop(Spawn(UnitType.Enemy, Shielded)))[0];
        var lines = lone.Split('\n');
        Assert.StartsWith("enemyMaterial 1,1,1,1;", lines[0]);
        Assert.StartsWith("enemyMaterial_Fade ", lines[75]);
        Assert.Equal("enemyMaterial_Fade 1,1,1,0;", lines[Watched - 1]);

        var first = Spawn(UnitType.Enemy, Shielded, x: 3f);
        var second = Spawn(side, Shielded, x: -3f);
        var firstFx = Drop(first);
        string firstLook, secondLook;
        if (whileTheFirstFades)
        {
            // The second shield breaks while the first drop fades: it takes a look of its own.
            var head = Watch(75, firstFx)[0];
            var both = Watch(Watched, firstFx, Drop(second));
            firstLook = head + string.Concat(both[0].Split('\n').Take(Watched - 75).Select(line => line + "\n"));
            secondLook = both[1];
        }
        else
        {
            firstLook = Watch(Watched, firstFx)[0];
            secondLook = Watch(Watched, Drop(second))[0];
        }
        Assert.Equal(lone, firstLook);
        Assert.Equal(ForSide(lone, side), secondLook);
    }

    /// <summary>Two drops in one frame, one on a copy made ahead and one on a copy made at the drop, look alike throughout.</summary>
    [Fact]
    public void A_drop_on_a_copy_made_ahead_looks_exactly_as_one_on_a_copy_made_at_the_drop()
    {
        Mode.battleState = BattleState.Ready;
        var bearer = Spawn(UnitType.Enemy, Shielded);
        Assert.Equal(1, Pool.ReadyCount(GamePool.KeyOf(UnitComponent_ShieldMan.DropFx, GamePool.PoolType.Prefab)));

        Mode.battleState = BattleState.Running;
        var dropped = Drop(bearer);
        var copied = Drop(Spawn(UnitType.Enemy, Shielded, x: 3f));
        Assert.DoesNotContain(copied[0], dropped);
        var looks = Watch(Watched, dropped, copied);
        Assert.StartsWith("enemyMaterial 1,1,1,1;", looks[1]);
        Assert.Equal(looks[1], looks[0]);
    }
}
