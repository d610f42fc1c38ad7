using Vendrix.Map;

namespace Vendrix.Battle;

/// <summary>A drawn random map event: its kind, its amount (gold, diamonds or energy, else 0) and its fourth parameter.</summary>
public readonly record struct RandomMapEvent(MapElemEventType Kind, int Value, int P4);
