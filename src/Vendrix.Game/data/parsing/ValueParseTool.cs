using System.Globalization;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Data.Parsing;

/// <summary>
/// Splits compound table cells. Every split keeps empty pieces, so a stray separator shows up as a format
/// error instead of a silently shorter list; nothing here catches.
/// </summary>
public static class ValueParseTool
{
    public static int ToInt(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static float ToFloat(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    public static bool ToBool(string text) => ToInt(text) == 1;

    /// <summary>x, y and z from the first three pieces.</summary>
    public static Vector3 ToVector(string text, char separator = '_')
    {
        var pieces = text.Split(separator);
        return new Vector3(ToFloat(pieces[0]), ToFloat(pieces[1]), ToFloat(pieces[2]));
    }

    public static string[] ToStrs(string text, char separator) => text.Split(separator);

    public static int[] ToInts(string text, char separator = '_')
    {
        var pieces = text.Split(separator);
        var result = new int[pieces.Length];
        for (int i = 0; i < pieces.Length; i++) result[i] = ToInt(pieces[i]);
        return result;
    }

    public static List<int> ToIntList(string text, char separator = '_')
    {
        var pieces = text.Split(separator);
        var result = new List<int>(pieces.Length);
        foreach (var piece in pieces) result.Add(ToInt(piece));
        return result;
    }

    public static float[] ToFloats(string text, char separator = '_')
    {
        var pieces = text.Split(separator);
        var result = new float[pieces.Length];
        for (int i = 0; i < pieces.Length; i++) result[i] = ToFloat(pieces[i]);
        return result;
    }

    /// <summary>Adds each range "first-last" of <paramref name="text"/> to <paramref name="list"/>, skipping numbers it already holds.</summary>
    public static void AddIntRanges(string? text, List<int> list, char split, char separator)
    {
        if (string.IsNullOrEmpty(text)) return;
        foreach (var piece in text.Split(split, StringSplitOptions.RemoveEmptyEntries))
        {
            var bounds = ToInts(piece, separator);
            // Counted in long: an int counter would wrap at int.MaxValue and never pass the upper bound.
            for (long n = bounds[0]; n <= bounds[1]; n++)
                if (!list.Contains((int)n)) list.Add((int)n);
        }
    }
}
