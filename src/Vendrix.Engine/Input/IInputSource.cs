namespace Vendrix.Engine.Input;

/// <summary>Where a frame's input comes from: the window, a test script, or nothing.</summary>
public interface IInputSource
{
    /// <summary>Fills <paramref name="sample"/> (cleared beforehand) with the state at the start of this frame.</summary>
    void Sample(InputSample sample, int screenWidth, int screenHeight);
}
