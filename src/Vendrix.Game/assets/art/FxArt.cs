/*
 * Maps an effect's name to a colour by looking for known words in it. Of tries the groups from top
 * to bottom through Has and returns at the first hit, so the order of its lines decides names that
 * hold words of two groups.
 */
using Vendrix.Engine.Mathematics;

namespace Vendrix.Assets.Art;

/// <summary>The colours of skill effects, by the element their name carries.</summary>
public static class FxArt
{
    public static readonly Color Fire = new(1f, 0.55f, 0.18f, 0.85f);
    public static readonly Color Frost = new(0.55f, 0.9f, 1f, 0.8f);
    public static readonly Color Shadow = new(0.62f, 0.35f, 0.95f, 0.85f);
    public static readonly Color Storm = new(0.95f, 0.95f, 0.45f, 0.85f);
    public static readonly Color Poison = new(0.45f, 0.95f, 0.35f, 0.75f);
    public static readonly Color Holy = new(1f, 0.92f, 0.6f, 0.7f);
    public static readonly Color Arcane = new(0.45f, 0.7f, 1f, 0.85f);
    public static readonly Color Stone = new(0.72f, 0.62f, 0.5f, 0.9f);
    public static readonly Color Wood = new(0.85f, 0.8f, 0.65f, 1f);
    public static readonly Color Spark = new(1f, 1f, 1f, 0.9f);

    public static Color Of(string name)
    {
        // Fire is tested first, so "FrostFire" is Fire; likewise "ShadowBolt" is Shadow and
        // "ChainHeal" is Storm. A name without a known word, the empty one included, ends as
        // Arcane.
        if (Has(name, "Fire", "Meteor", "Dragon", "Explosion", "20017")) return Fire;
        if (Has(name, "Frost")) return Frost;
        if (Has(name, "Shadow", "Dark", "Bone")) return Shadow;
        if (Has(name, "Thunder", "Lightning", "Storm", "Bolt", "Chain")) return Storm;
        if (Has(name, "Poison", "Thorn")) return Poison;
        if (Has(name, "Heal", "Sanctuary", "Holy")) return Holy;
        if (Has(name, "Boulder", "Golem", "Slam", "Shock")) return Stone;
        if (Has(name, "Arrow", "Feather", "Boomerang")) return Wood;
        if (Has(name, "Hit", "Impact", "Mark")) return Spark;
        return Arcane;
    }

    static bool Has(string name, params string[] parts)
    {
        // The match respects case: "White" does not count as "Hit", but "fire" in lower case is
        // not found either.
        foreach (var p in parts)
            if (name.Contains(p, StringComparison.Ordinal)) return true;
        return false;
    }
}
