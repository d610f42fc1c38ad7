/*
 * Registers one template for each entry of Specs when the module loads, and Build turns an entry
 * into a complete unit. Build lays out the body by race, adds a named weapon or the class gear,
 * then headgear and optional parts, and finally wires anchors, collider, agent, audio and animator
 * into the Unit component. Body parts are collected in a list as they are made, and that list
 * becomes the unit's meshRenderers, while gear is kept out of it. The animator controller is the
 * state the models share: it is made on first use and reused.
 */
using System.Runtime.CompilerServices;
using Vendrix.Assets.Art;
using Vendrix.Battle;
using Vendrix.Engine.Animation;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Audio;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Navigation;
using Vendrix.Engine.Physics;
using Vendrix.Engine.Rendering;

namespace Vendrix.Assets.Templates.Battle;

/// <summary>
/// The battle unit models "Model_L/&lt;ResName&gt;": a body by race (skeleton, human, flyer, beast), gear by class
/// (sword, bow, staff, daggers), the model as the first child, the anchors, collider, agent, avoidance, audio and an
/// animator with "Move", "idle", "death" and "attack". The body parts wear the side materials; gear keeps its own.
/// </summary>
public static class UnitModelTemplates
{
    public const string Folder = "Model_L/";
    /// <summary>
    /// Taken from the component that owns it, so the tag put on the models and the tag known there
    /// cannot drift apart.
    /// </summary>
    public const string WeaponTag = UnitComponent_WeaponEnable.WeaponTag;
    public const string ArrowTag = "Arrow";

    /// <summary>
    /// ResName becomes the catalogue path, the root's name and part of the body material's name, so
    /// it must be unique. Race, Class, Weapon and Headgear are matched as exact strings, including
    /// the spelling "Assasin". A Weapon replaces the whole class gear: Grenadier is a Shooter with
    /// a Bomb, so it gets neither bow nor quiver.
    /// </summary>
    public static readonly UnitModelSpec[] Specs =
    {
        new("SkeletonWarrior", "Skeleton", "Warrior", 2.2f, 0.6f),
        new("Militia", "Human", "Warrior", 2.2f, 0.6f, Weapon: "Spear"),
        new("SkeletonArcher", "Skeleton", "Shooter", 2.2f, 0.6f, HeldArrow: true),
        new("BoneMage", "Skeleton", "Caster", 2.6f, 0.8f),
        new("Lich", "Skeleton", "Caster", 3.0f, 0.9f, Headgear: "Crown"),
        new("SpiritWolf", "Beast", "Assasin", 1.6f, 0.6f, Headgear: "Halo"),
        new("Crossbowman", "Human", "Shooter", 2.2f, 0.6f, HeldArrow: true),
        new("ShieldKnight", "Human", "Warrior", 2.6f, 0.8f, Shield: true, Headgear: "Plume"),
        new("Archmage", "Human", "Caster", 2.6f, 0.8f),
        new("BatSwarm", "Flying", "Assasin", 1.4f, 0.4f),
        new("Harpy", "Flying", "Shooter", 2.4f, 0.7f, HeldArrow: true),
        new("Thunderbird", "Flying", "Caster", 2.8f, 0.9f, Charge: true, HeldArrow: true),
        new("StoneGolem", "Human", "Warrior", 3.0f, 0.9f, Weapon: "Hammer"),
        new("RedDragon", "Flying", "Caster", 3.6f, 1.2f, Headgear: "Horns"),
        new("WolfPack", "Beast", "Assasin", 1.6f, 0.6f),
        new("BoarRider", "Beast", "Warrior", 2.4f, 0.8f),
        new("OgreShaman", "Beast", "Caster", 3.0f, 1.0f),
        new("Behemoth", "Beast", "Warrior", 3.6f, 1.3f, Headgear: "Horns"),
        new("BoneBrute", "Skeleton", "Warrior", 2.4f, 0.7f, Weapon: "Axe", Headgear: "Horns"),
        new("Ghoul", "Skeleton", "Assasin", 2.0f, 0.6f, Weapon: "Claws"),
        new("Cultist", "Human", "Assasin", 1.8f, 0.5f, Headgear: "Hood"),
        new("BlastBat", "Flying", "Assasin", 1.4f, 0.4f, Weapon: "Bomb"),
        new("VampireLord", "Flying", "Caster", 3.0f, 0.9f, Headgear: "Crown"),
        new("FrostWolf", "Beast", "Assasin", 1.8f, 0.6f, Headgear: "Spikes"),
        new("WarBoar", "Beast", "Warrior", 2.0f, 0.7f, Weapon: "None", Headgear: "Tusks"),
        new("GriffinRider", "Flying", "Warrior", 2.8f, 0.7f, Weapon: "Spear", Headgear: "Plume"),
        new("Grenadier", "Human", "Shooter", 2.2f, 0.6f, Weapon: "Bomb"),
        new("Ranger", "Human", "Shooter", 2.4f, 0.6f, HeldArrow: true, Headgear: "Hood"),
        new("BoneReaver", "Skeleton", "Assasin", 2.6f, 0.6f, Weapon: "Glaive", Headgear: "Hood"),
        new("Banshee", "Flying", "Shooter", 2.8f, 0.8f, HeldArrow: true, Headgear: "Halo"),
        new("HexWitch", "Human", "Caster", 2.4f, 0.7f, Headgear: "Hat"),
        new("IronCrab", "Beast", "Warrior", 2.2f, 0.7f, Weapon: "Pincers", Headgear: "Spikes"),
        new("CultLeader", "Human", "Caster", 2.6f, 0.8f, Headgear: "Hood"),
    };

    static AnimatorController? _controller;

#pragma warning disable CA2255 // templates are process-wide builders, registered once when the game library loads
    /// <summary>
    /// The runtime calls this before other code in the module is used, so nobody has to call it by
    /// hand.
    /// </summary>
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void OnLoad()
    {
        foreach (var spec in Specs)
        {
            // Each lambda captures its own spec, so a path always builds its own unit. The loop
            // itself builds no model.
            var s = spec;
            AssetCatalog.RegisterTemplate(Folder + s.ResName, () => Build(s));
        }
    }

    /// <summary>The states every unit model plays; one controller shared by every copy.</summary>
    public static AnimatorController Controller => _controller ??= MakeController();

    /// <summary>
    /// The part coordinates describe a unit 2.2 high, and k scales them to the spec. For Lich, 3.0
    /// / 2.2 gives about 1.36, so a skull written at 1.85 ends at about 2.52. Radius is not scaled
    /// by k; it goes unchanged to the collider and the agent.
    /// </summary>
    public static GameObject Build(UnitModelSpec spec)
    {
        var root = new GameObject(spec.ResName);
        var k = spec.Height / 2.2f;
        // Created before the anchors so that it is the root's first child, and the visible parts
        // go under it, not under the root.
        var model = new GameObject("model");
        model.transform.SetParent(root.transform, false);

        var body = new List<Renderer>();
        // One material for the body parts of this model. It starts in the ally colour.
        var side = UnitLooks.Detail(spec.ResName + "_Body", UnitLooks.Ally);
        void Part(PrimitiveKind kind, string name, Vector3 pos, Vector3 scale, Vector3 euler = default)
            => body.Add(Add(model, kind, name, pos * k, scale * k, euler, side));
        // Works like Part, but takes its own material and does not add the renderer to body, so
        // eyes and weapons are not among the renderers given to the unit.
        void Gear(PrimitiveKind kind, string name, Vector3 pos, Vector3 scale, Material m, Vector3 euler = default, string? tag = null)
        {
            var r = Add(model, kind, name, pos * k, scale * k, euler, m);
            if (tag != null) r.gameObject.tag = tag;
        }

        var steel = UnitLooks.Detail("Steel", UnitLooks.Steel);
        var wood = UnitLooks.Detail("Wood", UnitLooks.Wood);
        var eye = UnitLooks.Detail("Eye", UnitLooks.Eye, glow: true);
        var orb = UnitLooks.Detail("Orb", UnitLooks.Orb, glow: true);

        // Both are unscaled and have to be set in every race. headY only feeds the centre anchor
        // further down, while headTop is where headgear sits and is multiplied by k in UnitGear.
        float headY;
        Vector3 headTop;
        switch (spec.Race)
        {
            case "Skeleton":
                Part(PrimitiveKind.Capsule, "Torso", new(0f, 1.0f, 0f), new(0.5f, 0.75f, 0.4f));
                Part(PrimitiveKind.Sphere, "Skull", new(0f, 1.85f, 0f), new(0.55f, 0.6f, 0.55f));
                Part(PrimitiveKind.Capsule, "ArmL", new(-0.38f, 1.05f, 0f), new(0.16f, 0.45f, 0.16f), new(0f, 0f, 12f));
                Part(PrimitiveKind.Capsule, "ArmR", new(0.38f, 1.05f, 0f), new(0.16f, 0.45f, 0.16f), new(0f, 0f, -12f));
                Part(PrimitiveKind.Capsule, "LegL", new(-0.15f, 0.35f, 0f), new(0.16f, 0.4f, 0.16f));
                Part(PrimitiveKind.Capsule, "LegR", new(0.15f, 0.35f, 0f), new(0.16f, 0.4f, 0.16f));
                headY = 1.85f;
                headTop = new(0f, 2.12f, 0f);
                Gear(PrimitiveKind.Sphere, "EyeL", new(-0.12f, 1.9f, 0.24f), new(0.12f, 0.12f, 0.08f), eye);
                Gear(PrimitiveKind.Sphere, "EyeR", new(0.12f, 1.9f, 0.24f), new(0.12f, 0.12f, 0.08f), eye);
                break;
            case "Flying":
                Part(PrimitiveKind.Sphere, "Body", new(0f, 1.25f, 0f), new(0.85f, 0.75f, 1.0f));
                Part(PrimitiveKind.Sphere, "Head", new(0f, 1.6f, 0.5f), new(0.48f, 0.48f, 0.48f));
                // The wings mirror each other in x offset and roll, so a change to one needs the
                // opposite sign on the other.
                Part(PrimitiveKind.Cube, "WingL", new(-0.85f, 1.4f, 0f), new(1.1f, 0.07f, 0.6f), new(0f, 0f, 22f));
                Part(PrimitiveKind.Cube, "WingR", new(0.85f, 1.4f, 0f), new(1.1f, 0.07f, 0.6f), new(0f, 0f, -22f));
                Part(PrimitiveKind.Cube, "Tail", new(0f, 1.2f, -0.65f), new(0.35f, 0.06f, 0.5f), new(-15f, 0f, 0f));
                headY = 1.6f;
                headTop = new(0f, 1.82f, 0.5f);
                Gear(PrimitiveKind.Sphere, "Beak", new(0f, 1.55f, 0.78f), new(0.14f, 0.12f, 0.22f), UnitLooks.Detail("Beak", UnitLooks.Gold));
                Gear(PrimitiveKind.Sphere, "EyeL", new(-0.14f, 1.68f, 0.7f), new(0.1f, 0.1f, 0.06f), eye);
                Gear(PrimitiveKind.Sphere, "EyeR", new(0.14f, 1.68f, 0.7f), new(0.1f, 0.1f, 0.06f), eye);
                break;
            case "Beast":
                // The capsule is pitched by 90 degrees to lie along the z axis, so its y scale of
                // 0.7 sets the body's length and not its height.
                Part(PrimitiveKind.Capsule, "Body", new(0f, 0.8f, 0f), new(0.75f, 0.7f, 0.7f), new(90f, 0f, 0f));
                Part(PrimitiveKind.Sphere, "Head", new(0f, 1.15f, 0.8f), new(0.55f, 0.5f, 0.6f));
                Part(PrimitiveKind.Cube, "EarL", new(-0.18f, 1.45f, 0.75f), new(0.1f, 0.22f, 0.08f), new(0f, 0f, 15f));
                Part(PrimitiveKind.Cube, "EarR", new(0.18f, 1.45f, 0.75f), new(0.1f, 0.22f, 0.08f), new(0f, 0f, -15f));
                // One leg for each corner of the body; the four share the name "Leg", so a lookup
                // by name cannot tell them apart.
                foreach (var (x, z) in new[] { (-0.28f, 0.45f), (0.28f, 0.45f), (-0.28f, -0.45f), (0.28f, -0.45f) })
                    Part(PrimitiveKind.Cylinder, "Leg", new(x, 0.3f, z), new(0.18f, 0.3f, 0.18f));
                headY = 1.15f;
                headTop = new(0f, 1.4f, 0.82f);
                Gear(PrimitiveKind.Sphere, "EyeL", new(-0.15f, 1.22f, 1.05f), new(0.1f, 0.1f, 0.06f), eye);
                Gear(PrimitiveKind.Sphere, "EyeR", new(0.15f, 1.22f, 1.05f), new(0.1f, 0.1f, 0.06f), eye);
                break;
            // "Human" has no case of its own and lands here, as does any race name that is not
            // known.
            default:
                Part(PrimitiveKind.Capsule, "Torso", new(0f, 1.0f, 0f), new(0.72f, 0.7f, 0.55f));
                Part(PrimitiveKind.Sphere, "Head", new(0f, 1.85f, 0f), new(0.55f, 0.55f, 0.55f));
                Part(PrimitiveKind.Capsule, "ArmL", new(-0.48f, 1.05f, 0f), new(0.22f, 0.42f, 0.22f), new(0f, 0f, 10f));
                Part(PrimitiveKind.Capsule, "ArmR", new(0.48f, 1.05f, 0f), new(0.22f, 0.42f, 0.22f), new(0f, 0f, -10f));
                Part(PrimitiveKind.Capsule, "LegL", new(-0.18f, 0.35f, 0f), new(0.22f, 0.38f, 0.22f));
                Part(PrimitiveKind.Capsule, "LegR", new(0.18f, 0.35f, 0f), new(0.22f, 0.38f, 0.22f));
                headY = 1.85f;
                headTop = new(0f, 2.1f, 0f);
                Gear(PrimitiveKind.Sphere, "EyeL", new(-0.12f, 1.9f, 0.25f), new(0.09f, 0.09f, 0.06f), eye);
                Gear(PrimitiveKind.Sphere, "EyeR", new(0.12f, 1.9f, 0.25f), new(0.09f, 0.09f, 0.06f), eye);
                break;
        }

        // Beasts have no arms, so their gear is held higher and closer to the middle, beside the
        // back. The other races, flyers included, share one hand position.
        var handY = spec.Race == "Beast" ? 1.35f : 1.05f;
        var handX = spec.Race == "Beast" ? 0.45f : 0.62f;
        // A named weapon skips the class switch altogether. For WarBoar the weapon is "None", so
        // the sword of its class is skipped and AddWeapon adds nothing in its place.
        if (UnitGear.ReplacesClassGear(spec.Weapon)) UnitGear.AddWeapon(model, spec.Weapon, handX, handY, k, WeaponTag);
        else switch (spec.Class)
        {
            case "Warrior":
                Gear(PrimitiveKind.Cube, "Sword", new(handX, handY + 0.35f, 0.25f), new(0.09f, 1.0f, 0.05f), steel, new(20f, 0f, 0f), WeaponTag);
                break;
            case "Shooter":
                // The bow goes to the left hand, hence the negative handX; the held arrow below
                // uses the same side, 0.12 further in.
                Gear(PrimitiveKind.Cylinder, "Bow", new(-handX, handY + 0.1f, 0.2f), new(0.07f, 0.55f, 0.07f), wood, new(0f, 0f, 8f), WeaponTag);
                Gear(PrimitiveKind.Cube, "Quiver", new(0.2f, handY + 0.25f, -0.3f), new(0.18f, 0.5f, 0.18f), wood, new(15f, 0f, 0f));
                break;
            case "Caster":
                Gear(PrimitiveKind.Cylinder, "Staff", new(handX, handY + 0.15f, 0.15f), new(0.06f, 0.75f, 0.06f), wood, default, WeaponTag);
                Gear(PrimitiveKind.Sphere, "Orb", new(handX, handY + 0.95f, 0.15f), new(0.28f, 0.28f, 0.28f), orb);
                break;
            case "Assasin":
                // Only the left dagger is tagged, so this class also has a single tagged weapon
                // piece.
                Gear(PrimitiveKind.Cube, "DaggerL", new(-handX * 0.8f, handY, 0.35f), new(0.06f, 0.4f, 0.04f), steel, new(60f, 0f, 0f), WeaponTag);
                Gear(PrimitiveKind.Cube, "DaggerR", new(handX * 0.8f, handY, 0.35f), new(0.06f, 0.4f, 0.04f), steel, new(60f, 0f, 0f));
                break;
        }
        UnitGear.AddHeadgear(model, spec.Headgear, headTop, k);
        // The arrow in hand that shots of the kind hide while it flies.
        if (spec.HeldArrow)
            Gear(PrimitiveKind.Cube, "Arrow", new(-handX + 0.12f, handY + 0.1f, 0.35f), new(0.04f, 0.04f, 0.6f), wood, default, ArrowTag);

        var unit = root.AddComponent<Unit>();
        if (spec.Shield)
        {
            // Built through Add and not through Part because the unit needs the transform. The
            // shield wears the side material and joins body, so it is treated as part of the body
            // and not as gear. The quarter turn makes the flat face look forward.
            var shield = Add(model, PrimitiveKind.Cylinder, "Shield", new Vector3(-0.62f, 1.05f, 0.3f) * k, new Vector3(0.75f, 0.05f, 0.85f) * k,
                new Vector3(90f, 0f, 0f), side);
            body.Add(shield);
            unit.Shield = shield.transform;
        }
        if (spec.Charge)
        {
            var spark = UnitLooks.Detail("Spark", UnitLooks.Spark, glow: true);
            // One sphere for each name in FxNames, a quarter turn apart on a circle of radius 0.9,
            // each a little higher and larger than the last. Before scaling, i = 1 gives position
            // (0, 1.42, 0.9) and size 0.27.
            for (var i = 0; i < UnitComponent_Charge.FxNames.Length; i++)
            {
                var a = i * MathF.PI / 2f;
                var r = Add(model, PrimitiveKind.Sphere, UnitComponent_Charge.FxNames[i],
                    new Vector3(MathF.Cos(a) * 0.9f, 1.3f + i * 0.12f, MathF.Sin(a) * 0.9f) * k, Vector3.one * (0.22f + i * 0.05f) * k, default, spark);
                // Starts hidden, so a fresh unit shows no charge until these objects are switched
                // on.
                r.gameObject.SetActive(false);
            }
        }

        // The array is a copy of the list as it stands, so this must come after the shield has
        // been added.
        unit.meshRenderers = body.ToArray();
        // The anchors hang from the root and take their heights from spec.Height directly, without
        // k. The bar point is 0.3 above the unit, so a unit 2.2 high has it at 2.5.
        unit.hpPoint = Anchor(root, "hpPoint", new Vector3(0f, spec.Height + 0.3f, 0f));
        // Height follows the unit, but the offsets of 0.35 to the side and 0.5 to the front are
        // the same for small and large units.
        unit.shotPoint = Anchor(root, "shotPoint", new Vector3(0.35f, spec.Height * 0.55f, 0.5f));
        unit.shotPoint2 = Anchor(root, "shotPoint2", new Vector3(-0.35f, spec.Height * 0.55f, 0.5f));
        unit.shotPoint3 = Anchor(root, "shotPoint3", new Vector3(0f, spec.Height * 0.8f, 0.5f));
        // Set at 60 percent of the scaled head height, so it depends on the race: at height 2.2 it
        // is 1.11 for a human but 0.69 for a beast, whose head is lower.
        unit.centerPointOfModel = Anchor(root, "centerPointOfModel", new Vector3(0f, headY * k * 0.6f, 0f));

        var collider = root.AddComponent<CapsuleCollider>();
        collider.radius = spec.Radius;
        collider.height = spec.Height;
        // Half the height as the centre puts the bottom of the capsule at the root's own level,
        // where the feet are.
        collider.center = new Vector3(0f, spec.Height * 0.5f, 0f);
        unit.baseCollider = collider;

        var agent = root.AddComponent<NavAgent>();
        agent.radius = spec.Radius;
        agent.height = spec.Height;
        // The agent starts stopped, so a new unit does not move until something releases it.
        agent.isStopped = true;
        unit.agent = agent;
        unit.rvoController = root.AddComponent<NavAvoidance>();
        unit.source = root.AddComponent<AudioSource>();

        var animator = root.AddComponent<Animator>();
        animator.controller = Controller;
        // The animator is given the model child and not the root, which leaves the collider and
        // the anchors outside the transform it is pointed at.
        animator.model = model.transform;
        unit.animator = animator;
        return root;
    }

    /// <summary>
    /// These become states of the shared controller under exactly these names, so code that plays
    /// one must use the same spelling.
    /// </summary>
    public static readonly string[] SpecialStates = { "down", "up", "Attack10_1", "Attack10_2", "SwordShieldAnim_end" };

    /// <summary>
    /// Move switches only between idle and run, so a unit that is moving when an attack ends passes
    /// through idle before it runs. No transition leads into attack, death or the special states;
    /// they have to be started by name. None leads out of death either, so a dead unit does not
    /// fall back to idle by itself.
    /// </summary>
    static AnimatorController MakeController()
    {
        var c = new AnimatorController("Unit")
            .AddBool("Move")
            .AddBool("Pulled")
            .AddState("idle", 1.2f)
            .AddState("run", 0.5f)
            .AddState("attack", 0.6f, loop: false)
            .AddState("death", 0.8f, loop: false)
            .SetDefault("idle");
        // The special skills' own states: the dive's crouch and rise, the dash's two strokes and the blade's close.
        foreach (var state in SpecialStates)
        {
            // Plays once and then returns to idle. The state is added first, so both ends exist
            // when the transition names them.
            c.AddState(state, 0.5f, loop: false);
            c.AddTransition(state, "idle").AfterExitTime();
        }
        c.AddTransition("idle", "run").When("Move");
        c.AddTransition("run", "idle").WhenNot("Move");
        c.AddTransition("attack", "idle").AfterExitTime();
        return c;
    }

    /// <summary>
    /// Shared with UnitGear, and expects position and scale already multiplied by k. Parts get no
    /// collider, so the capsule on the root is the unit's only shape for hits. The material is
    /// assigned as shared, so parts given the same one can be recoloured together.
    /// </summary>
    internal static Renderer Add(GameObject parent, PrimitiveKind kind, string name, Vector3 pos, Vector3 scale, Vector3 euler, Material material)
    {
        var go = Primitives.Create(kind, name, withCollider: false);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = pos;
        go.transform.localScale = scale;
        go.transform.localRotation = Quaternion.Euler(euler.x, euler.y, euler.z);
        var r = go.GetComponent<MeshRenderer>()!;
        r.sharedMaterial = material;
        return r;
    }

    /// <summary>
    /// An empty child that only marks a point. It is a child of the root, so its position is
    /// relative to the unit and not to the model.
    /// </summary>
    static Transform Anchor(GameObject root, string name, Vector3 pos)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        go.transform.localPosition = pos;
        return go.transform;
    }
}
