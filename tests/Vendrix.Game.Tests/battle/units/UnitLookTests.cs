/*
 * Checks what a spawned unit shows on screen: the shared material its renderers wear, the tint and
 * shine written on each renderer, the punch of the model's scale and the ring of a skill. Colours
 * are read back from the renderers through property blocks, so the assertions see what was really
 * written and not the unit's own fields. Several tests strike two units, or a unit and a hand-made
 * reference, in the same frame and then compare them after each engine step. Frame counts
 * therefore only mean something together with the frame time a test sets on the engine.
 */
using Vendrix.Battle;
using Vendrix.Data.DevSwitches;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Tweening;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Battle.Units;

public sealed class UnitLookTests : UnitFixture
{
    static Color Shine(Renderer r) => Read(r, SingletonManager.ShineColorProp);

    /// <summary>
    /// Copies the renderer's own overrides into an empty block and takes the colour from there.
    /// Tint and shine are stored per renderer, so units wearing one shared material can still
    /// differ in colour.
    /// </summary>
    static Color Read(Renderer r, int property)
    {
        var block = new MaterialPropertyBlock();
        r.GetPropertyBlock(block);
        return block.GetColor(property);
    }

    /// <summary>
    /// Columns are side, star, outline switch, frozen, expected material name. With the switch on,
    /// star 1 still gets the plain material, star 2 silver and star 3 gold; a frozen star 3 player
    /// gets iceMaterial, so frost wins over the outline.
    /// </summary>
    public static TheoryData<UnitType, int, bool, bool, string?> Materials => new()
    {
        { UnitType.Player, 3, false, false, "allyMaterial" },
        { UnitType.Player, 2, true, false, "allyMaterial_Silver_Outline" },
        { UnitType.Player, 3, true, false, "allyMaterial_Gold_Outline" },
        { UnitType.Player, 1, true, false, "allyMaterial" },
        { UnitType.Enemy, 3, true, false, "enemyMaterial_Gold_Outline" },
        { UnitType.ThirdSide, 2, true, false, "enemyMaterial_Silver_Outline" },
        { UnitType.Player, 3, true, true, "iceMaterial" },
        { UnitType.Enemy, 1, false, true, "enemyIceMaterial" },
        { UnitType.None, 1, false, false, null },
    };

    [Theory, MemberData(nameof(Materials))]
    public void The_material_goes_by_frost_then_star_outline_and_side(UnitType side, int star, bool outline, bool frozen, string? expected)
    {
        GameConfig.Instance.StarOutline = outline;
        // The None row still needs a living unit, so it spawns as an enemy and only the refresh
        // below is told None.
        var unit = Spawn(side == UnitType.None ? UnitType.Enemy : side, star: star);
        if (frozen) unit.UnitState[(int)UnitStateType.Freeze] = 1;

        unit.RefreshMaterial(side);

        Assert.Equal(expected, unit.mainMaterial == null ? null : unit.mainMaterial.name);
        // Compares instances, not names: each renderer must hold the very material the unit
        // remembers, or no material at all in the None row.
        Assert.All(unit.meshRenderers, r => Assert.Same(unit.mainMaterial, r.sharedMaterial));
    }

    /// <summary>Each renderer's material, tint and shine, and the model's scale.</summary>
    static string Look(Unit u)
        => string.Join(";", u.meshRenderers.Select(r => (r.sharedMaterial == null ? "-" : r.sharedMaterial.name) + "/"
            + Read(r, SingletonManager.ColorProp) + "/" + Shine(r))) + "|" + u.transform.GetChild(0).localScale;

    /// <summary>
    /// The unit that prepares the summons is an enemy of star 1. The first row matches it on both
    /// counts, the second differs in side and in star.
    /// </summary>
    public static TheoryData<UnitType, int> BurstSides => new() { { UnitType.Enemy, 1 }, { UnitType.Player, 3 } };

    [Theory, MemberData(nameof(BurstSides))]
    public void A_summon_on_a_model_whose_look_was_written_ahead_looks_and_flashes_as_one_on_a_new_copy(UnitType side, int star)
    {
        GameConfig.Instance.StarOutline = true;
        // Id 981 is apart from the fixture's 901 and 902, so adding this row replaces neither of
        // them.
        var burster = Row(Soldier + 80, 100);
        burster.Skills = "103";
        // Six times the Giant's id, one for each of the six summons made below.
        burster.ExtensionData = "902|902|902|902|902|902";
        Rows(burster);
        // Spawning in the Ready state is what makes copies ahead of the fight; the state goes back
        // to Running before the summons, as they would come in battle.
        Mode.battleState = BattleState.Ready;
        Spawn(UnitType.Enemy, burster.ID, start: false);
        Mode.battleState = BattleState.Running;

        // The burster is an enemy: summons of the other side, or of another star, must not keep what was written ahead.
        var ahead = Enumerable.Range(0, 6).Select(i => Spawn(side, Giant, star, x: 3f * (i + 1), summon: true)).ToList();
        // The seventh summon, one more than the six prepared, so it serves as the newly made unit
        // to compare with. A ready count of 0 afterwards shows that no prepared copy was left
        // over.
        var fresh = Spawn(side, Giant, star, x: 30f, summon: true);
        Assert.Equal(0, Pool.ReadyCount(GamePool.KeyOf(SoldierModel, GamePool.PoolType.Model)));
        Assert.All(ahead, u => Assert.Equal(Look(fresh), Look(u)));

        // The first hit flashes and punches them alike, frame by frame.
        foreach (var u in ahead.Append(fresh))
        {
            u.PlayHitColor(null);
            u.PlayHitScaleTween();
        }
        // Eight frames at the fixture's 0.05 s cover 0.4 s of the flash and punch.
        for (var frame = 0; frame < 8; frame++)
        {
            Frames(1);
            Assert.All(ahead, u => Assert.Equal(Look(fresh), Look(u)));
        }
    }

    [Fact]
    public void Units_of_a_side_share_one_material_and_an_outline_look_draws_a_rim()
    {
        // Star 3 with the switch on selects the gold outline material, whose rim width must then
        // be above zero.
        GameConfig.Instance.StarOutline = true;
        var a = Spawn(UnitType.Player, star: 3);
        var b = Spawn(UnitType.Player, star: 3, x: 3f);
        Assert.Same(a.mainMaterial, b.mainMaterial);
        Assert.True(a.mainMaterial!.GetFloat(ShaderProperty.OutlineWidth) > 0f);
        Assert.Same(a.meshRenderers[0].sharedMaterial, b.meshRenderers[0].sharedMaterial);
    }

    [Fact]
    public void A_tint_write_keeps_the_shine_already_on_each_renderer()
    {
        var unit = Spawn(UnitType.Enemy);
        var grey = new Color(0.2f, 0.2f, 0.2f, 1f);
        // The shine goes on first because the tint write is under test: if it started from an
        // empty block instead of the renderer's present values, this grey would be lost.
        unit.SetMaterialShineColor(grey, null);

        unit.SetMaterialColor(SkinColor.Rage, null);

        Assert.All(unit.meshRenderers, r =>
        {
            Assert.Equal(grey, Shine(r));
            Assert.Equal(SkinColor.Rage, Read(r, SingletonManager.ColorProp));
        });
    }

    [Fact]
    public void Without_a_renderer_list_the_tint_goes_to_every_renderer_under_the_unit()
    {
        var unit = Spawn(UnitType.Enemy);
        // An emptied list forces the fallback search through the children. The check passes true
        // to include inactive renderers, so hidden parts must be tinted as well.
        unit.meshRenderers = Array.Empty<Renderer>();
        unit.SetMaterialColor(SkinColor.SlowDown, null);
        Assert.All(unit.GetComponentsInChildren<Renderer>(true), r => Assert.Equal(SkinColor.SlowDown, Read(r, SingletonManager.ColorProp)));
    }

    [Fact]
    public void A_second_hit_restarts_the_flash_from_black_and_skips_the_punch_while_one_plays()
    {
        // Half the fixture's frame time, so that a short flash is sampled on more frames. The
        // Giant's 1000 hp keeps it alive through hits of 1.
        Engine.Dt = 0.025f;
        var unit = Spawn(UnitType.Enemy, Giant);
        var model = unit.transform.GetChild(0);
        var body = unit.meshRenderers[0];

        unit.OnDamage(1, null);
        Frames(3);
        var before = Shine(body).r;
        Assert.True(before > 0.1f);
        // Kept to prove that the second hit starts no new punch: the unit must still hold this
        // same tween afterwards.
        var punch = unit.hitScaleTweener;
        Assert.True(model.localScale.x > 1f);

        unit.OnDamage(1, null);
        Assert.Same(punch, unit.hitScaleTweener);
        Frames(1);
        // One frame after the second hit the shine has only begun to rise from black. Had the
        // first flash simply gone on, it would not have dropped below half its value within a
        // frame.
        Assert.True(Shine(body).r < before * 0.5f);

        // Another 0.5 s lets both effects finish, back to black and to scale 1.
        Frames(20);
        Assert.Equal(0f, Shine(body).r, 3);
        Assert.Equal(1f, model.localScale.x, 3);
    }

    /// <summary>
    /// A unit hit again after its first flash and punch are over, or while its flash is still rising, replays the
    /// look a never-hit unit shows when struck in the same frame (the reused tweens start from the values they find).
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(3)]
    [InlineData(13)]
    public void A_later_hit_replays_the_flash_and_punch_a_fresh_unit_shows(int framesBetween)
    {
        Engine.Dt = 0.025f;
        var struck = Spawn(UnitType.Enemy, Giant);
        var fresh = Spawn(UnitType.Enemy, Giant, x: 3f);
        struck.OnDamage(1, null);
        Frames(framesBetween);

        struck.OnDamage(1, null);
        fresh.OnDamage(1, null);
        // After 3 frames (0.075 s) the first punch is still playing, so the second hit skips it
        // and the scales cannot match a fresh unit's. After 13 or 30 frames it is over and plays
        // again. The flash restarts in all three cases, so it is compared regardless.
        var punchReplayed = framesBetween > 4;
        for (var frame = 0; frame < 20; frame++)
        {
            Frames(1);
            Assert.Equal(Shine(fresh.meshRenderers[0]), Shine(struck.meshRenderers[0]));
            if (punchReplayed) Assert.Equal(fresh.transform.GetChild(0).localScale, struck.transform.GetChild(0).localScale);
        }
        Assert.Equal(Color.black, Shine(struck.meshRenderers[0]));
        Assert.Equal(Vector3.one, struck.transform.GetChild(0).localScale);
    }

    /// <summary>
    /// A unit's first hit, on a unit just placed, one that stood idle, or one back from the pool after a death, shows
    /// what tweens built at the hit show: the shine up and back, and the punch of the model.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(10, false)]
    [InlineData(3, true)]
    public void A_first_hit_flashes_and_punches_as_tweens_made_at_the_hit_do(int idleFrames, bool backFromThePool)
    {
        Engine.Dt = 0.025f;
        var unit = Spawn(UnitType.Enemy, Giant);
        if (backFromThePool)
        {
            var first = unit;
            unit.NewDie();
            // The dead unit needs these frames to reach the pool; the spawn after them must hand
            // back the same object.
            Frames(2);
            unit = Spawn(UnitType.Enemy, Giant);
            Assert.Same(first, unit);
        }
        Frames(idleFrames);
        var model = unit.transform.GetChild(0);
        var rest = model.localScale;
        // A bare transform that wears the reference punch, starting from the model's own resting
        // scale so the two can be compared exactly.
        var shown = new GameObject("Reference").transform;
        shown.localScale = rest;
        var shine = Color.black;

        unit.OnDamage(1, null);
        // The reference starts in the same frame as the hit, with no step in between, so both
        // advance by equal time. The shine rises to HitShine, and only its completion starts the
        // way back to black.
        Tween.To(() => shine, c => shine = c, Unit.HitShine, Unit.HitFlashTime)
            .OnComplete(() => Tween.To(() => shine, c => shine = c, Color.black, Unit.HitFlashTime));
        new Sequence().Append(shown.ScaleTo(rest * Unit.HitPunchScale, Unit.HitPunchTime)).Append(shown.ScaleTo(rest, Unit.HitPunchTime));

        // Guards against an empty success: two shines that both stayed black would also be equal
        // on every frame.
        var flashed = false;
        for (var frame = 0; frame < 16; frame++)
        {
            Frames(1);
            Assert.Equal(shine, Shine(unit.meshRenderers[0]));
            Assert.Equal(shown.localScale, model.localScale);
            flashed |= shine.r > 0.1f;
        }
        Assert.True(flashed);
        Assert.Equal(Color.black, shine);
    }

    /// <summary>
    /// Hits flashing the shield through the one list its owner keeps show, frame by frame, what tweens made for each
    /// hit show (a unit given a new list every time), with the second hit after the first is over or while it plays.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(3)]
    [InlineData(8)]
    public void Shield_flashes_through_a_kept_list_match_flashes_made_for_each_hit(int framesBetween)
    {
        Engine.Dt = 0.025f;
        var kept = Spawn(UnitType.Enemy, Giant);
        var made = Spawn(UnitType.Enemy, Giant, x: 3f);
        var keptShield = kept.Shield!.GetComponent<Renderer>()!;
        var madeShield = made.Shield!.GetComponent<Renderer>()!;
        var list = new[] { keptShield };
        // The unit keeps the first list it is given: this one takes another first, so each of its hits below makes new tweens.
        made.PlayHitColor(Array.Empty<Renderer>());
        // 0.75 s for that extra flash to die away, so both units enter the first compared hit from
        // black.
        Frames(30);

        // Strikes both units in one frame: one gets the same array each time, the other a new
        // array per call.
        void Hit()
        {
            kept.PlayHitColor(list);
            made.PlayHitColor(new[] { madeShield });
        }

        Hit();
        for (var frame = 0; frame < framesBetween; frame++)
        {
            Frames(1);
            Assert.Equal(Shine(madeShield), Shine(keptShield));
            Assert.Equal(Shine(made.meshRenderers[0]), Shine(kept.meshRenderers[0]));
        }
        Hit();
        for (var frame = 0; frame < 20; frame++)
        {
            Frames(1);
            Assert.Equal(Shine(madeShield), Shine(keptShield));
            Assert.Equal(Shine(made.meshRenderers[0]), Shine(kept.meshRenderers[0]));
        }
        Assert.Equal(Color.black, Shine(keptShield));
        Assert.Equal(Color.black, Shine(kept.meshRenderers[0]));
    }

    [Fact]
    public void A_placed_unit_shows_its_hit_ring_from_the_copy_made_for_it_and_keeps_it_through_the_pool()
    {
        var key = GamePool.KeyOf(Unit.SkillRangeName, GamePool.PoolType.Prefab);
        // Placing the unit in the Ready state makes one ring copy ahead, which the ready count
        // below confirms.
        Mode.battleState = BattleState.Ready;
        var unit = Spawn(UnitType.Enemy, x: 2f);
        Mode.battleState = BattleState.Running;
        Assert.Equal(1, Pool.ReadyCount(key));

        unit.PlaySkillHitRangeFx(1.5f);
        var ring = unit.SkillRangeFx!;
        Assert.Equal(0, Pool.ReadyCount(key));
        Assert.True(ring.activeInHierarchy);
        // The ring has no parent, so its scale of 1.5 comes from the requested range alone and is
        // not multiplied by the unit's. It is placed at the unit's position instead.
        Assert.True(ring.transform.parent == null);
        Assert.Equal(new Vector3(2f, 0f, 0f), ring.transform.position);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1.5f), ring.transform.lossyScale);
        Assert.DoesNotContain(ring, Pool.Running);

        // Back from the pool the unit still has its ring: nothing more is made for it.
        unit.NewDie();
        Frames(2);
        // Ready again, so a unit without a ring would get a new copy made here; the count staying
        // at 0 shows that it did not.
        Mode.battleState = BattleState.Ready;
        Assert.Same(unit, Spawn(UnitType.Enemy, x: -2f));
        Mode.battleState = BattleState.Running;
        Assert.Equal(0, Pool.ReadyCount(key));
        unit.PlaySkillHitRangeFx(1f);
        Assert.Same(ring, unit.SkillRangeFx);
        Assert.Equal(new Vector3(-2f, 0f, 0f), ring.transform.position);
    }

    [Fact]
    public void A_display_model_wears_the_ally_material_on_every_renderer_under_it()
    {
        var model = new GameObject("Display");
        var parts = Enumerable.Range(0, 3).Select(i =>
        {
            var part = new GameObject("Part" + i).AddComponent<MeshRenderer>();
            part.transform.SetParent(model.transform, false);
            return part;
        }).ToArray();
        // Added after the parts are parented, so they are already under the model when the
        // component looks for renderers.
        model.AddComponent<SimpleUnit>();
        Frames(1);
        Assert.All(parts, p => Assert.Equal("allyMaterial", p.sharedMaterial!.name));
    }
}
