namespace Vendrix.Engine.Time;

/// <summary>Resumes after this frame's late updates, layout and drawing, when the frame's picture is readable.</summary>
public sealed class EndOfFrameWait
{
    internal EndOfFrameWait()
    {
    }
}
