using System.Globalization;
using System.Numerics;

namespace Vendrix.Engine.Storage;

/// <summary>
/// Reads a JSON number into an integer type exactly: "3.0" and "1e3" name whole numbers and read, but a number that
/// is out of the type's range, has a fraction, or would only fit after rounding (a fraction or exponent past what a
/// double holds) does not. Going through double would clamp, round or underflow to 0 without a word.
/// </summary>
public static class WholeNumber
{
    // 10^40 exceeds every integer type the readers fill; a larger exponent on a non-zero digit is out of range.
    const int MaxExponent = 40;

    /// <summary>The number's value when it is whole and fits <typeparamref name="T"/>.</summary>
    public static bool TryParse<T>(ReadOnlySpan<char> text, out T value) where T : struct, IBinaryInteger<T>, IMinMaxValue<T>
    {
        if (T.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value)) return true;
        value = default;
        if (!TryExact(text, out var exact)) return false;
        if (exact < BigInteger.CreateTruncating(T.MinValue) || exact > BigInteger.CreateTruncating(T.MaxValue)) return false;
        value = T.CreateChecked(exact);
        return true;
    }

    /// <summary>The exact value of a JSON number when it is a whole number.</summary>
    public static bool TryExact(ReadOnlySpan<char> text, out BigInteger value)
    {
        value = BigInteger.Zero;
        int i = 0;
        bool negative = i < text.Length && text[i] == '-';
        if (negative) i++;

        var digits = new System.Text.StringBuilder();
        int intStart = i;
        while (i < text.Length && char.IsAsciiDigit(text[i])) digits.Append(text[i++]);
        if (i == intStart) return false;
        int fractionDigits = 0;
        if (i < text.Length && text[i] == '.')
        {
            i++;
            int fracStart = i;
            while (i < text.Length && char.IsAsciiDigit(text[i])) digits.Append(text[i++]);
            fractionDigits = i - fracStart;
            if (fractionDigits == 0) return false;
        }
        long exponent = 0;
        if (i < text.Length && (text[i] == 'e' || text[i] == 'E'))
        {
            i++;
            bool expNegative = false;
            if (i < text.Length && (text[i] == '+' || text[i] == '-')) expNegative = text[i++] == '-';
            int expStart = i;
            while (i < text.Length && char.IsAsciiDigit(text[i]))
            {
                // Past any sensible size the exponent only grows; keep it from wrapping.
                if (exponent < 1_000_000) exponent = exponent * 10 + (text[i] - '0');
                i++;
            }
            if (i == expStart) return false;
            if (expNegative) exponent = -exponent;
        }
        if (i != text.Length) return false;

        // Drop trailing zeros into the exponent, so "1.50e1" and "15" meet in one form.
        int length = digits.Length;
        while (length > 0 && digits[length - 1] == '0') { length--; exponent++; }
        exponent -= fractionDigits;
        int lead = 0;
        while (lead < length && digits[lead] == '0') lead++;
        if (lead == length) return true; // zero, whatever its exponent or sign
        if (exponent < 0) return false; // a fraction remains
        if (length - lead + exponent > MaxExponent) return false;

        var mantissa = BigInteger.Parse(digits.ToString(lead, length - lead), NumberStyles.None, CultureInfo.InvariantCulture);
        value = mantissa * BigInteger.Pow(10, (int)exponent);
        if (negative) value = -value;
        return true;
    }
}
