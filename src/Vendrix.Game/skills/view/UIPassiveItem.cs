using Vendrix.Engine.Core;

namespace Vendrix.Skills.View;

/// <summary>The passive-skill tile of the skill screens; it has no behaviour of its own.</summary>
public class UIPassiveItem : Behaviour
{
}
