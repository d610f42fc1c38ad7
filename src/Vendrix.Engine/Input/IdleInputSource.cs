namespace Vendrix.Engine.Input;

/// <summary>No keys, no buttons, the pointer resting at the origin: the headless default.</summary>
public sealed class IdleInputSource : IInputSource
{
    public static readonly IdleInputSource Instance = new();

    public void Sample(InputSample sample, int screenWidth, int screenHeight)
    {
    }
}
