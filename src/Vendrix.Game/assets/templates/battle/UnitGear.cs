/*
 * Adds weapons and headgear to a unit model, choosing the pieces by name in two switches.
 * UnitModelTemplates.Build asks ReplacesClassGear first, calls AddWeapon only when it is true, and
 * then calls AddHeadgear for every unit. Positions are written for a model of height 2.2, and
 * Piece multiplies them by k before handing them to UnitModelTemplates.Add. No renderer is passed
 * back to Build, so gear stays out of the list of renderers the unit holds as its body.
 */
using Vendrix.Assets.Art;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Framework;

namespace Vendrix.Assets.Templates.Battle;

/// <summary>
/// The parts that tell units of one race and class apart: a weapon other than the class's (axe, spear, hammer,
/// claws, bomb, glaive, pincers or none) and headgear (horns, crown, hood, witch's hat, spikes, halo, tusks, plume).
/// Gear keeps its own materials, so the side colour stays on the body.
/// </summary>
public static class UnitGear
{
    /// <summary>
    /// Names the right claw only; the left one is "PincerL".
    /// </summary>
    public const string PincerName = "Pincer";

    /// <summary>Whether <paramref name="weapon"/> replaces the class gear; "" keeps it.</summary>
    public static bool ReplacesClassGear(string weapon) => weapon.Length > 0;

    /// <summary>Adds the weapon named; the piece held in the hand carries <paramref name="weaponTag"/>.</summary>
    public static void AddWeapon(GameObject model, string weapon, float handX, float handY, float k, string weaponTag)
    {
        var steel = UnitLooks.Detail("Steel", UnitLooks.Steel);
        var wood = UnitLooks.Detail("Wood", UnitLooks.Wood);
        // A name without a case adds nothing. "None" relies on this: it is not empty, so it
        // suppresses the class gear, and then matches no case here, which leaves the unit unarmed.
        switch (weapon)
        {
            case "Axe":
                // The haft carries the tag because it is the part in the hand; the head is a
                // separate, untagged piece.
                Piece(model, PrimitiveKind.Cylinder, "Haft", new(handX, handY + 0.3f, 0.25f), new(0.07f, 0.55f, 0.07f), wood, k, new(20f, 0f, 0f), weaponTag);
                // The head lies 0.5 above and 0.17 ahead of the haft's centre, which follows the
                // 20 degree forward tilt they share (0.5 times the tangent of 20 degrees is about
                // 0.18). Change the tilt and the offset together.
                Piece(model, PrimitiveKind.Cube, "AxeHead", new(handX + 0.12f, handY + 0.8f, 0.42f), new(0.35f, 0.3f, 0.06f), steel, k, new(20f, 0f, 0f));
                break;
            case "Spear":
                Piece(model, PrimitiveKind.Cylinder, "Shaft", new(handX, handY + 0.5f, 0.2f), new(0.05f, 0.9f, 0.05f), wood, k, default, weaponTag);
                // Turning the square tip by 45 degrees puts an edge to the front, so it looks
                // pointed and not like a block.
                Piece(model, PrimitiveKind.Cube, "SpearTip", new(handX, handY + 1.45f, 0.2f), new(0.1f, 0.25f, 0.1f), steel, k, new(0f, 45f, 0f));
                break;
            case "Hammer":
                Piece(model, PrimitiveKind.Cylinder, "Haft", new(handX, handY + 0.25f, 0.25f), new(0.08f, 0.5f, 0.08f), wood, k, default, weaponTag);
                Piece(model, PrimitiveKind.Cube, "HammerHead", new(handX, handY + 0.8f, 0.25f), new(0.5f, 0.3f, 0.3f), steel, k);
                break;
            case "Claws":
                // Three claws for each hand, 0.07 apart. With handX = 0.62 the left ones sit at
                // -0.69, -0.62 and -0.55, and only the first of these gets the tag, so the model
                // has a single tagged piece.
                foreach (var side in new[] { -1f, 1f })
                    for (var i = 0; i < 3; i++)
                        Piece(model, PrimitiveKind.Cube, "Claw", new(side * handX + (i - 1) * 0.07f, handY - 0.1f, 0.35f), new(0.04f, 0.32f, 0.04f), steel, k,
                            new(50f, 0f, 0f), side < 0 && i == 0 ? weaponTag : null);
                break;
            case "Bomb":
                Piece(model, PrimitiveKind.Sphere, "Bomb", new(handX, handY, 0.3f), new(0.42f, 0.42f, 0.42f), UnitLooks.Detail("Iron", new Color(0.2f, 0.2f, 0.24f, 1f)), k, default, weaponTag);
                Piece(model, PrimitiveKind.Sphere, "Fuse", new(handX, handY + 0.26f, 0.3f), new(0.1f, 0.1f, 0.1f), UnitLooks.Detail("Spark", UnitLooks.Spark, glow: true), k);
                break;
            case "Glaive":
                // The thin cylinder is pitched by 90 degrees, so the disc stands upright and faces
                // forward.
                Piece(model, PrimitiveKind.Cylinder, "Glaive", new(handX, handY + 0.2f, 0.3f), new(0.6f, 0.03f, 0.6f), steel, k, new(90f, 0f, 0f), weaponTag);
                break;
            case "Pincers":
                // The pincers use fixed positions in front of the body and ignore handX and handY.
                // The left one takes the weapon tag, so hiding the thrown right one does not touch
                // the tagged piece.
                Piece(model, PrimitiveKind.Sphere, "PincerL", new(-0.55f, 1.0f, 0.95f), new(0.45f, 0.3f, 0.55f), steel, k, default, weaponTag);
                var pincer = Piece(model, PrimitiveKind.Sphere, PincerName, new(0.55f, 1.0f, 0.95f), new(0.45f, 0.3f, 0.55f), steel, k);
                // The claw the pincer grab throws: hidden while it flies.
                pincer.gameObject.AddComponent<ObjFlag>();
                break;
        }
    }

    /// <summary>Adds the headgear named over the head whose top is at <paramref name="top"/> (before scaling).</summary>
    public static void AddHeadgear(GameObject model, string headgear, Vector3 top, float k)
    {
        // An empty or unknown name matches no case and leaves the head bare, so the caller need
        // not check it.
        switch (headgear)
        {
            case "Horns":
                var bone = UnitLooks.Detail("Horn", new Color(0.95f, 0.9f, 0.75f, 1f));
                Piece(model, PrimitiveKind.Capsule, "HornL", top + new Vector3(-0.2f, 0.08f, 0f), new(0.09f, 0.22f, 0.09f), bone, k, new(0f, 0f, 35f));
                // Mirrors the left horn: both the x offset and the roll change sign, so the tips
                // spread outward.
                Piece(model, PrimitiveKind.Capsule, "HornR", top + new Vector3(0.2f, 0.08f, 0f), new(0.09f, 0.22f, 0.09f), bone, k, new(0f, 0f, -35f));
                break;
            case "Crown":
                var gold = UnitLooks.Detail("Crown", UnitLooks.Gold);
                Piece(model, PrimitiveKind.Cylinder, "Crown", top + new Vector3(0f, 0.02f, 0f), new(0.42f, 0.08f, 0.42f), gold, k);
                for (var i = 0; i < 4; i++)
                {
                    // Four points at quarter turns, 0.17 from the centre, which keeps them on the
                    // 0.42 wide band.
                    var a = i * MathF.PI / 2f;
                    Piece(model, PrimitiveKind.Cube, "CrownPoint", top + new Vector3(MathF.Cos(a) * 0.17f, 0.15f, MathF.Sin(a) * 0.17f), new(0.07f, 0.14f, 0.07f), gold, k);
                }
                break;
            case "Hood":
                var cloth = UnitLooks.Detail("Hood", new Color(0.22f, 0.16f, 0.3f, 1f));
                // Larger than the 0.55 wide human head and centred 0.18 below its top, so it wraps
                // the skull. The shift of 0.06 to the back leaves the face showing.
                Piece(model, PrimitiveKind.Sphere, "Hood", top + new Vector3(0f, -0.18f, -0.06f), new(0.66f, 0.62f, 0.62f), cloth, k);
                break;
            case "Hat":
                var felt = UnitLooks.Detail("Hat", new Color(0.16f, 0.12f, 0.2f, 1f));
                Piece(model, PrimitiveKind.Cylinder, "HatBrim", top + new Vector3(0f, -0.02f, 0f), new(0.8f, 0.02f, 0.8f), felt, k);
                Piece(model, PrimitiveKind.Cylinder, "HatCone", top + new Vector3(0f, 0.22f, 0f), new(0.3f, 0.24f, 0.3f), felt, k, new(0f, 0f, 10f));
                // The upper part is moved sideways and rolled further than the cone, which makes
                // the hat look bent.
                Piece(model, PrimitiveKind.Cylinder, "HatTip", top + new Vector3(0.06f, 0.5f, 0f), new(0.14f, 0.1f, 0.14f), felt, k, new(0f, 0f, 25f));
                break;
            case "Spikes":
                var ice = UnitLooks.Detail("Spikes", new Color(0.7f, 0.92f, 1f, 1f), glow: true);
                // A row running backward along the head: the spikes sit at z offsets 0, -0.18 and
                // -0.36 and lean back by 0, 20 and 40 degrees.
                for (var i = 0; i < 3; i++)
                    Piece(model, PrimitiveKind.Cube, "Spike", top + new Vector3(0f, 0.05f, -0.18f * i), new(0.08f, 0.26f, 0.08f), ice, k, new(-20f * i, 45f, 0f));
                break;
            case "Halo":
                var light = UnitLooks.Detail("Halo", new Color(1f, 0.95f, 0.7f, 1f), glow: true);
                Piece(model, PrimitiveKind.Cylinder, "Halo", top + new Vector3(0f, 0.2f, 0f), new(0.5f, 0.015f, 0.5f), light, k);
                break;
            case "Tusks":
                var ivory = UnitLooks.Detail("Tusk", new Color(1f, 0.97f, 0.88f, 1f));
                Piece(model, PrimitiveKind.Capsule, "TuskL", top + new Vector3(-0.14f, -0.3f, 0.28f), new(0.07f, 0.2f, 0.07f), ivory, k, new(-60f, 0f, 20f));
                Piece(model, PrimitiveKind.Capsule, "TuskR", top + new Vector3(0.14f, -0.3f, 0.28f), new(0.07f, 0.2f, 0.07f), ivory, k, new(-60f, 0f, -20f));
                break;
            case "Plume":
                var plume = UnitLooks.Detail("Plume", new Color(1f, 0.85f, 0.25f, 1f));
                Piece(model, PrimitiveKind.Capsule, "Plume", top + new Vector3(0f, 0.12f, -0.1f), new(0.1f, 0.25f, 0.3f), plume, k, new(-30f, 0f, 0f));
                break;
        }
    }

    /// <summary>
    /// Position and size grow with k, but angles do not, so the shape stays the same at any height.
    /// A null tag leaves the object's own tag untouched; the renderer is returned so that a caller
    /// can add components, as the pincers do.
    /// </summary>
    static Renderer Piece(GameObject model, PrimitiveKind kind, string name, Vector3 pos, Vector3 scale, Material m, float k, Vector3 euler = default, string? tag = null)
    {
        var r = UnitModelTemplates.Add(model, kind, name, pos * k, scale * k, euler, m);
        if (tag != null) r.gameObject.tag = tag;
        return r;
    }
}
