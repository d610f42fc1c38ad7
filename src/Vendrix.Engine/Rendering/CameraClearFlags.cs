namespace Vendrix.Engine.Rendering;

public enum CameraClearFlags
{
    /// <summary>No sky here: clears to the background colour like <see cref="SolidColor"/>.</summary>
    Skybox = 1,
    SolidColor = 2,
    /// <summary>Keeps the colour of earlier cameras, clears depth only.</summary>
    Depth = 3,
    Nothing = 4,
}
