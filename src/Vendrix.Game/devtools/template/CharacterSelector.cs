using Vendrix.Engine.Core;

namespace Vendrix.DevTools.Template;

/// <summary>The template's character selector; it has no behaviour.</summary>
public class CharacterSelector : Behaviour
{
}
