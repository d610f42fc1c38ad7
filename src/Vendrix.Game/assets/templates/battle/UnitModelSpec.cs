namespace Vendrix.Assets.Templates.Battle;

/// <summary>
/// What a unit model is built from: its body by race, its gear by class (or the <paramref name="Weapon"/> named
/// instead), its size, what it wears on its head and optional parts. Units of one race and class differ by weapon,
/// headgear or both.
/// </summary>
public sealed record UnitModelSpec(string ResName, string Race, string Class, float Height, float Radius, bool Shield = false,
    bool Charge = false, bool HeldArrow = false, string Weapon = "", string Headgear = "");
