using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using Vendrix.Engine.Rendering;
using Vendrix.Skills;
using Vendrix.Skills.Master;

namespace Vendrix.Assets.Templates.Skills;

/// <summary>
/// The skill effects the pool lends as "Prefab/&lt;name&gt;": every effect a skill row names, and the bombers'
/// blast "20017_2". Each carries a trigger sphere, so any of them can be armed as a hit area: projectiles are a
/// small glowing shot, hits a short flash, areas a flat disc as wide as their trigger.
/// </summary>
public static class SkillFxTemplates
{
    public const string BomberBlast = "20017_2";

    public const float ShotRadius = 0.35f;
    public const float FlashRadius = 0.45f;
    public const float AreaRadius = 1.6f;

    static readonly string[] Shots =
    {
        "Fx_Arrow", "Fx_Bolt", "Fx_MagicBolt", "Fx_Fireball", "Fx_Feather", "Fx_StormFeather", "Fx_ShadowOrb", "Fx_HomingOrb",
        "Fx_ThunderBall", "Fx_Boulder", "Fx_GolemRock", "Fx_MeteorRock", "Fx_Boomerang", "Fx_SplitArrow", "Fx_VolleyArrow",
        "Fx_RainArrow", "Fx_ChainBolt", "Fx_FireShell", "Fx_DragonShell", "Fx_BoneShell",
    };

    /// <summary>Beams and links: drawn one unit long on +z from their origin, so their z scale is their length.</summary>
    public static readonly string[] Beams = { "Fx_Beam", "Fx_Lightning", "Fx_ChainBolt" };

    /// <summary>The effects the special skills name themselves: the summon flash, the dash start, the beam's head and glow.</summary>
    public static readonly string[] SkillEffects = { "20001_1", "20015_1", "20019_1", "20019_2" };

    public const float BeamWidth = 0.3f;

    /// <summary>Registers a template for every effect named by the skill table, and the blast.</summary>
    public static void Register()
    {
        var names = new SortedSet<string>(StringComparer.Ordinal) { BomberBlast, Skill_Master_10002.BlowFx };
        foreach (var name in SkillEffects) names.Add(name);
        foreach (var name in RowEffects) names.Add(name);
        AssetCatalog.RegisterTemplate(SkillPart_Hook.ClawResource, CrabPliers);
        AssetCatalog.RegisterTemplate("Prefab/" + SkillPart_AddClockItem.ClockResource, ClockItemTemplate.Build);
        foreach (var name in names)
        {
            var n = name;
            AssetCatalog.RegisterTemplate("Prefab/" + n, () => Build(n));
        }
    }

    public static GameObject Build(string name)
    {
        if (Array.IndexOf(Beams, name) >= 0) return BuildBeam(name);
        var kind = KindOf(name);
        var radius = kind switch { FxKind.Shot => ShotRadius, FxKind.Flash => FlashRadius, _ => AreaRadius };
        var root = new GameObject(name);
        var trigger = root.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.radius = radius;
        var body = Primitives.Create(kind == FxKind.Area ? PrimitiveKind.Cylinder : PrimitiveKind.Sphere, "Body", withCollider: false);
        body.transform.SetParent(root.transform, false);
        body.transform.localScale = kind switch
        {
            FxKind.Shot => new Vector3(0.35f, 0.35f, 0.8f),
            FxKind.Flash => new Vector3(0.9f, 0.9f, 0.9f),
            _ => new Vector3(radius * 2f, 0.04f, radius * 2f),
        };
        body.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Standard) { name = name, baseColor = FxArt.Of(name) };
        return root;
    }

    static GameObject BuildBeam(string name)
    {
        var root = new GameObject(name);
        // Beams are never armed; the trigger keeps them usable as a hit area like every other effect.
        var trigger = root.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.radius = ShotRadius;
        var body = Primitives.Create(PrimitiveKind.Cube, "Body", withCollider: false);
        body.transform.SetParent(root.transform, false);
        body.transform.localPosition = new Vector3(0f, 0f, 0.5f);
        body.transform.localScale = new Vector3(BeamWidth, BeamWidth, 1f);
        body.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Standard) { name = name, baseColor = FxArt.Of(name) };
        return root;
    }

    /// <summary>The pincer: a small claw with a trigger that reports what it touches.</summary>
    public static GameObject CrabPliers()
    {
        var root = new GameObject("Crab_Pliers");
        var trigger = root.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.radius = 0.45f;
        var body = Primitives.Create(PrimitiveKind.Cube, "Body", withCollider: false);
        body.transform.SetParent(root.transform, false);
        body.transform.localScale = new Vector3(0.5f, 0.25f, 0.6f);
        body.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Standard) { name = "Crab_Pliers", baseColor = FxArt.Stone };
        return root;
    }

    enum FxKind
    {
        Shot,
        Flash,
        Area,
    }

    static FxKind KindOf(string name)
    {
        if (Array.IndexOf(Shots, name) >= 0) return FxKind.Shot;
        if (name is "20015_1" or "20019_1" or "20019_2") return FxKind.Flash;
        if (name.EndsWith("Hit", StringComparison.Ordinal)) return FxKind.Flash;
        return FxKind.Area;
    }

    /// <summary>Every effect the skill table names (the content check keeps this list and the table in step).</summary>
    public static readonly string[] RowEffects =
    {
        "Fx_Arrow", "Fx_ArrowImpact", "Fx_Beam", "Fx_BigExplosion", "Fx_Bolt", "Fx_BoneShell", "Fx_Boomerang",
        "Fx_Boulder", "Fx_BoulderImpact", "Fx_ChainBolt", "Fx_ChargeHit", "Fx_ClockMark", "Fx_DarkPortal",
        "Fx_DashHit", "Fx_DiveTrail", "Fx_DragonShell", "Fx_Explosion", "Fx_Feather", "Fx_FireHit", "Fx_FirePool",
        "Fx_FireShell", "Fx_Fireball", "Fx_FrostNova", "Fx_GolemImpact", "Fx_GolemRock", "Fx_HealSpring", "Fx_Hit",
        "Fx_HomingOrb", "Fx_Lightning", "Fx_MagicBolt", "Fx_Meteor", "Fx_MeteorImpact", "Fx_MeteorRock",
        "Fx_PoisonAura", "Fx_PoisonCloud", "Fx_PoisonHit", "Fx_Pulse", "Fx_RainArrow", "Fx_Sanctuary", "Fx_ShadowHit",
        "Fx_ShadowOrb", "Fx_Shockwave", "Fx_Slam", "Fx_SplitArrow", "Fx_StormFeather", "Fx_StrikeMark",
        "Fx_ThornBurst", "Fx_ThunderBall", "Fx_ThunderBurst", "Fx_ThunderStrike", "Fx_VolleyArrow", "Fx_VolleyField",
        "Fx_Whirl", "Fx_Whirlwind", "Fx_WolfDen",
    };
}
