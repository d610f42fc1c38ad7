namespace Vendrix.Assets.Templates.Battle;

/// <summary>What a unit model is built from: its body by race, its gear by class, its size and optional parts.</summary>
public sealed record UnitModelSpec(string ResName, string Race, string Class, float Height, float Radius, bool Shield = false, bool Charge = false, bool HeldArrow = false);
