/*
 * Holds a preference in the one slot its kind uses, Number, Real or Text, with the others left at
 * zero or null.
 */
namespace Vendrix.Engine.Storage;

internal enum PrefKind { Int = 1, Float = 2, String = 3 }

/// <summary>One stored value and its kind.</summary>
internal readonly record struct PrefEntry(PrefKind Kind, long Number, double Real, string? Text)
{
    public static PrefEntry Of(int value) => new(PrefKind.Int, value, 0, null);
    public static PrefEntry Of(float value) => new(PrefKind.Float, 0, value, null);
    public static PrefEntry Of(string value) => new(PrefKind.String, 0, 0, value);
}
