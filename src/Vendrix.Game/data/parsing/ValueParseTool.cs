using System.Globalization;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Data.Parsing;

/// <summary>
/// Splits compound table cells. Every split keeps empty pieces, so a stray separator shows up as a format
/// error instead of a silently shorter list. Every failure is a <see cref="CellFormatException"/> naming the cell;
/// the row that holds the cell adds its table, row and field.
/// </summary>
public static class ValueParseTool
{
    public static int ToInt(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        throw new CellFormatException(text, "is not a whole number that fits an int");
    }

    public static float ToFloat(string text)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)) return value;
        throw new CellFormatException(text, "is not a number");
    }

    /// <summary>Piece <paramref name="index"/> of a split cell; a cell with fewer pieces is a format error.</summary>
    public static string Piece(string[] pieces, int index, string cell, string shape)
        => index < pieces.Length ? pieces[index] : throw new CellFormatException(cell, "has " + pieces.Length + " piece(s); expected " + shape);

    public static bool ToBool(string text) => ToInt(text) == 1;

    /// <summary>x, y and z from the first three pieces.</summary>
    public static Vector3 ToVector(string text, char separator = '_')
    {
        var pieces = text.Split(separator);
        const string shape = "x, y and z";
        return new Vector3(ToFloat(Piece(pieces, 0, text, shape)), ToFloat(Piece(pieces, 1, text, shape)), ToFloat(Piece(pieces, 2, text, shape)));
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
