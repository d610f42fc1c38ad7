/*
 * Builds the effect objects of battle units from primitives without colliders and from
 * ParticleEffect children. Burst gives the three deaths a common flash and ring, to which the ice
 * death adds shards, and AddEffect is the one place where a ParticleEffect is configured. Paths
 * come from constants on the unit classes, so they follow the code that owns them. The methods
 * only return a finished object; they do not place it in the world or remove it.
 */
using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;

namespace Vendrix.Assets.Templates.Battle;

/// <summary>
/// The effects a battle unit borrows: its death bursts (ally blue, enemy red, shattering ice when slowed), the shield
/// that falls when broken, the thunder that strikes an attacker back, the range ring and the confusion marker.
/// </summary>
public static class UnitEffectTemplates
{
    [Template("Prefab/" + Vendrix.Battle.Unit.DeathFxPlayer)]
    public static GameObject AllyDeath() => Burst(Vendrix.Battle.Unit.DeathFxPlayer, UnitLooks.Ally);

    [Template("Prefab/" + Vendrix.Battle.Unit.DeathFxOther)]
    public static GameObject EnemyDeath() => Burst(Vendrix.Battle.Unit.DeathFxOther, UnitLooks.Enemy);

    [Template("Prefab/" + Vendrix.Battle.Unit.DeathFxSlowed)]
    public static GameObject IceDeath()
    {
        var root = Burst(Vendrix.Battle.Unit.DeathFxSlowed, UnitLooks.AllyIce);
        // Made once before the loop, so the six shards share one material.
        var ice = UnitLooks.Detail("IceShard", UnitLooks.AllyIce, glow: true);
        for (var i = 0; i < 6; i++)
        {
            // Steps of 60 degrees spread the shards over a circle of radius 0.7, with the odd ones
            // 0.35 higher. For i = 1 the position is about (0.35, 0.65, 0.61).
            var a = i * MathF.PI / 3f;
            var shard = Primitives.Create(PrimitiveKind.Cube, "Shard", withCollider: false);
            shard.transform.SetParent(root.transform, false);
            shard.transform.localPosition = new Vector3(MathF.Cos(a) * 0.7f, 0.3f + (i % 2) * 0.35f, MathF.Sin(a) * 0.7f);
            shard.transform.localScale = new Vector3(0.18f, 0.45f, 0.18f);
            shard.transform.localRotation = Quaternion.Euler(25f, i * 60f, 30f);
            shard.GetComponent<MeshRenderer>()!.sharedMaterial = ice;
        }
        return root;
    }

    [Template("Prefab/" + Vendrix.Battle.UnitComponent_ShieldMan.DropFx)]
    public static GameObject ShieldDrop()
    {
        var root = new GameObject(Vendrix.Battle.UnitComponent_ShieldMan.DropFx);
        var plate = Primitives.Create(PrimitiveKind.Cylinder, "Plate", withCollider: false);
        plate.transform.SetParent(root.transform, false);
        // The plate keeps its thin axis upright, so it lies flat, slightly above the root's level
        // and 0.6 in front of it.
        plate.transform.localPosition = new Vector3(0f, 0.06f, 0.6f);
        plate.transform.localScale = new Vector3(1.6f, 0.05f, 1.8f);
        plate.GetComponent<MeshRenderer>()!.sharedMaterial = UnitLooks.Detail("ShieldPlate", Color.white);
        return root;
    }

    [Template("Prefab/" + Vendrix.Battle.UnitComponent_ThunderReflected.Fx)]
    public static GameObject Thunder()
    {
        var root = new GameObject(Vendrix.Battle.UnitComponent_ThunderReflected.Fx);
        var bolt = UnitLooks.Detail("Bolt", UnitLooks.Spark, glow: true);
        for (var i = 0; i < 3; i++)
        {
            var seg = Primitives.Create(PrimitiveKind.Cube, "Bolt", withCollider: false);
            seg.transform.SetParent(root.transform, false);
            // The segments sit at heights 3.2, 2.2 and 1.2 and swap side and tilt each time, which
            // gives the zigzag. Tilted by 18 degrees, a length of 1.1 still covers about 1.05 of
            // height, so the 1.0 step leaves no vertical gap.
            seg.transform.localPosition = new Vector3((i % 2 == 0 ? 0.15f : -0.15f), 3.2f - i * 1.0f, 0f);
            seg.transform.localScale = new Vector3(0.12f, 1.1f, 0.12f);
            seg.transform.localRotation = Quaternion.Euler(0f, 0f, i % 2 == 0 ? 18f : -18f);
            seg.GetComponent<MeshRenderer>()!.sharedMaterial = bolt;
        }
        AddEffect(root, "Flash", EffectShape.Flash, UnitLooks.Spark, 1.4f, 0.5f, false);
        return root;
    }

    /// <summary>The ring a unit leaves where a hit landed around it; scaled to the radius by the unit.</summary>
    [Template(Vendrix.Battle.Unit.SkillRangeRes)]
    public static GameObject SkillRange()
    {
        // The constant in the attribute is the whole path, with no "Prefab/" put in front. The
        // root keeps its default scale, because the unit sets it.
        var root = new GameObject("SkillRange");
        AddEffect(root, "Ring", EffectShape.Disc, new Color(1f, 0.85f, 0.3f, 0.8f), 2f, 0.6f, false);
        return root;
    }

    /// <summary>Three small stars over the head of a confused unit (the unit scales the marker by half its height).</summary>
    [Template(Vendrix.Battle.Unit.ConfuseRes)]
    public static GameObject Confused()
    {
        // This name is a literal of its own, so changing ConfuseRes does not change it.
        var root = new GameObject("20031");
        var spin = new GameObject("Spin");
        spin.transform.SetParent(root.transform, false);
        // The stars and the marker hang from this child, so turning it carries them round the head
        // while the root stays still.
        spin.transform.localPosition = new Vector3(0f, 1.6f, 0f);
        var star = UnitLooks.Detail("ConfuseStar", UnitLooks.Spark, glow: true);
        for (var i = 0; i < 3; i++)
        {
            // Steps of 120 degrees: for i = 1 the star is at about (-0.3, 0, 0.52).
            var a = i * MathF.PI * 2f / 3f;
            var s = Primitives.Create(PrimitiveKind.HexPrism, "Star", withCollider: false);
            s.transform.SetParent(spin.transform, false);
            s.transform.localPosition = new Vector3(MathF.Cos(a) * 0.6f, 0f, MathF.Sin(a) * 0.6f);
            s.transform.localScale = new Vector3(0.32f, 0.08f, 0.32f);
            // The prism is thin along its y axis, and the quarter turn stands it on edge so it
            // does not lie flat.
            s.transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
            s.GetComponent<MeshRenderer>()!.sharedMaterial = star;
        }
        // The one looping effect here. Its parent is Spin, so the 0.1 lift in AddEffect brings it
        // to 1.7 above the root.
        AddEffect(spin, "Marker", EffectShape.Marker, new Color(1f, 0.9f, 0.3f, 0.6f), 1.4f, 1f, true);
        return root;
    }

    /// <summary>
    /// The flash keeps the given alpha, while the ring forces 0.7, grows from a larger size and
    /// outlasts the flash by 0.2.
    /// </summary>
    static GameObject Burst(string name, Color color)
    {
        var root = new GameObject(name);
        AddEffect(root, "Flash", EffectShape.Flash, color, 2.2f, 0.6f, false);
        AddEffect(root, "Ring", EffectShape.Disc, new Color(color.r, color.g, color.b, 0.7f), 3f, 0.8f, false);
        return root;
    }

    /// <summary>
    /// The 0.1 lift keeps a flat disc from coinciding with a surface at the parent's own level.
    /// </summary>
    static void AddEffect(GameObject parent, string name, EffectShape shape, Color color, float size, float duration, bool loop)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = new Vector3(0f, 0.1f, 0f);
        var fx = go.AddComponent<ParticleEffect>();
        fx.shape = shape;
        fx.startColor = color;
        fx.startSize = size;
        fx.duration = duration;
        fx.loop = loop;
    }
}
