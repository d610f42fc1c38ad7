/*
 * Fills SpritePainters with the recipes of the game's atlases, either under an exact sprite name
 * or through a resolver that turns a name into a recipe. The module initializer calls Register,
 * which runs the other art classes' own Register methods and adds the names and resolvers that
 * belong to none of them.
 */
using System.Runtime.CompilerServices;
using Vendrix.Engine.UI;

namespace Vendrix.Assets.Art;

/// <summary>Registers every painted atlas with the UI toolkit. Runs once when the game library loads; safe to repeat.</summary>
public static class ArtAtlases
{
    public static readonly string[] EquipTypes = { "Type_Weapon", "Type_SubWeapon", "Type_Armor", "Type_Ring", "Type_Necklace", "Type_Bracelet" };
    public static readonly string[] Races = { "Skeleton", "Human", "Flying", "Beast" };
    public static readonly string[] Classes = { "Caster", "Warrior", "Shooter", "Assasin" };

#pragma warning disable CA2255 // painters are process-wide recipes; registering them at load keeps every sprite path answerable
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void OnLoad() => Register();

    public static void Register()
    {
        StyleAtlas.Register();
        MainAtlas.Register();

        MainAtlas.RegisterFrames("Card_Atlas");
        // Emblems.For returns null only for a null or empty name, so the ! holds for these
        // literals. Naming them here gives races and classes an emblem, while the resolver below
        // sends this atlas's other names to Portraits.For.
        foreach (var name in Races.Concat(Classes)) SpritePainters.Register("Card_Atlas", name, Emblems.For(name)!);
        SpritePainters.RegisterResolver("Card_Atlas", Portraits.For);

        foreach (var atlas in new[] { "Fight2_Atlas", "SkillAtlas", "Skill_R_Atlas", "Equip_Atlas", "Event_Atlas", "ShopIcon_Atlas" })
            SpritePainters.RegisterResolver(atlas, Emblems.For);
        foreach (var name in EquipTypes) SpritePainters.Register("Equip_Atlas", name, Emblems.For(name)!);
        EventArt.Register();
        BonusArt.Register();
        ShopArt.Register();
        StageArt.Register();

        // Icons that fly to a tab: the keys of the main atlas, the rest like equipment.
        SpritePainters.Register("Runtime", "Icon_Key_1", MainAtlas.KeyRecipe(4));
        SpritePainters.Register("Runtime", "Icon_Key_2", MainAtlas.KeyRecipe(5));
        SpritePainters.RegisterResolver("Runtime", Emblems.For);
    }
}
