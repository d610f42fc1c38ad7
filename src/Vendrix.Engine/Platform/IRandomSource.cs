namespace Vendrix.Engine.Platform;

/// <summary>Where the shared generator's bits come from; tests put a scripted source in its place.</summary>
public interface IRandomSource
{
    /// <summary>32 uniformly distributed bits.</summary>
    uint NextUInt();
}
