namespace Vendrix.Engine.UI;

/// <summary>
/// The direction logic a slider and a scrollbar share. Both list their directions in one order: left to right,
/// right to left, bottom to top, top to bottom.
/// </summary>
internal static class TrackDirection
{
    /// <summary>0 for the horizontal directions, 1 for the vertical ones.</summary>
    public static int Axis(int direction) => direction <= 1 ? 0 : 1;

    /// <summary>Whether the value grows towards the track's min edge (right to left, top to bottom).</summary>
    public static bool Reversed(int direction) => direction is 1 or 3;

    /// <summary>A place along the track (0 at its min edge, 1 at its max) as the control's 0..1 value.</summary>
    public static float ToValue(float place, int direction)
    {
        var t = place < 0f ? 0f : place > 1f ? 1f : place;
        return Reversed(direction) ? 1f - t : t;
    }
}
