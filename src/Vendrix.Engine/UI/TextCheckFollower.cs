using Vendrix.Engine.Core;

namespace Vendrix.Engine.UI;

/// <summary>
/// Marks labels that follow their own object in the world (a unit's HP bar, a ring on the field). The text check
/// compares two such groups with each other never: where they cross depends on where their objects stand in a
/// crowded battle, not on any layout. Against every other label of the canvas they are checked as usual.
/// </summary>
public sealed class TextCheckFollower : Behaviour
{
}
