namespace Vendrix.Engine.Core;

/// <summary>Thrown when engine members of an object are used after it was destroyed.</summary>
public sealed class DestroyedObjectException : InvalidOperationException
{
    public DestroyedObjectException(Type type, string name)
        : base($"The {type.Name} '{name}' has been destroyed but is still being accessed.")
    {
    }
}
