using Vendrix.Engine.Core;

namespace Vendrix.UI.Effects.OpenClose;

/// <summary>Keeps a child out of its parent's fade unless that fade overrides.</summary>
public sealed class FadeExempt : Behaviour
{
}
