namespace Vendrix.Data.DevSwitches;

/// <summary>One developer switch: its field on <see cref="GameConfig"/>, what it does, and its value after the reset.</summary>
public sealed record DevSwitch(string Name, string Meaning, Type Type, object? Default);
