using Vendrix.Engine.Mathematics;

namespace Vendrix.UI.Guide;

/// <summary>What a map step needs to know of one chapter-map cell, in the map's list order.</summary>
/// <param name="Index">The cell's index (its base element's).</param>
/// <param name="Active">The cell's base element is shown.</param>
/// <param name="BaseType">The base element's type (0 is land).</param>
/// <param name="HasObstacle">An obstacle stands on the cell.</param>
/// <param name="EventType">The type of the cell's event element; -1 without one.</param>
/// <param name="WorldPosition">Where the cell's view stands in the world.</param>
public readonly record struct GuideMapCell(Vector2Int Index, bool Active, int BaseType, bool HasObstacle, int EventType, Vector3 WorldPosition);
