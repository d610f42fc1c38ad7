using Vendrix.Engine.Core;

namespace Vendrix.Engine.UI;

/// <summary>Something a UI graphic can sample: its size in pixels and a version that changes with its content.</summary>
public abstract class Texture : EngineObject
{
    public abstract int width { get; }
    public abstract int height { get; }

    /// <summary>Changes whenever the pixels change, so a backend knows to upload them again.</summary>
    public int version { get; protected set; }

    public override string ToString() => $"{RawName} ({width}x{height})";
}
