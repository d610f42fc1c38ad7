namespace Vendrix.Engine.Core;

public partial class Behaviour
{
    /// <summary>Called in the layout pass on every behaviour of an object whose rect size changed since the last pass.</summary>
    public virtual void OnRectSizeChanged() { }
}
