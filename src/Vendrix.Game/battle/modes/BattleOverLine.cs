using System.Globalization;
using System.Runtime.InteropServices;

namespace Vendrix.Battle;

/// <summary>
/// The "battle over" log line, written at the end into a text made blank at the fight's start, so a battle's last
/// frame makes no string. A blank is made for each outcome and each width of the time below 1000 s; the one written
/// is dropped, and nobody saw it before, so a line once logged never changes. A time of another width, or a second
/// end before the next start, makes its text as it always did.
/// </summary>
public sealed class BattleOverLine
{
    const string Head = "battle over: ";
    const string Victory = "victory";
    const string Defeat = "defeat";
    const string At = " at ";
    const string Tail = " s";
    const string TimeFormat = "0.00";
    // "0.00" to "999.99".
    const int NarrowestTime = 4;
    const int Widths = 3;

    readonly string?[] _blanks = new string?[2 * Widths];

    /// <summary>The line as the end logs it.</summary>
    public static string Text(bool victory, float seconds)
        => string.Create(CultureInfo.InvariantCulture, $"{Head}{(victory ? Victory : Defeat)}{At}{seconds:0.00}{Tail}");

    /// <summary>New blanks for the coming end (at the fight's start).</summary>
    public void MakeBlanks()
    {
        for (var width = 0; width < Widths; width++)
        {
            _blanks[Slot(true, width)] = new string(' ', Length(true, NarrowestTime + width));
            _blanks[Slot(false, width)] = new string(' ', Length(false, NarrowestTime + width));
        }
    }

    /// <summary>The line for the end: equal to <see cref="Text"/>, written into its blank when one waits.</summary>
    public string Write(bool victory, float seconds)
    {
        Span<char> time = stackalloc char[16];
        if (!seconds.TryFormat(time, out var width, TimeFormat, CultureInfo.InvariantCulture)) return Text(victory, seconds);
        var slot = width - NarrowestTime;
        if (slot < 0 || slot >= Widths) return Text(victory, seconds);
        slot = Slot(victory, slot);
        var line = _blanks[slot];
        if (line == null) return Text(victory, seconds);
        _blanks[slot] = null;
        // The blank is this object's alone until now: filled once, then handed out and never touched again.
        var chars = MemoryMarshal.AsMemory(line.AsMemory()).Span;
        var at = 0;
        Put(chars, ref at, Head);
        Put(chars, ref at, victory ? Victory : Defeat);
        Put(chars, ref at, At);
        Put(chars, ref at, time[..width]);
        Put(chars, ref at, Tail);
        return line;
    }

    static int Slot(bool victory, int width) => (victory ? 0 : Widths) + width;

    static int Length(bool victory, int timeWidth) => Head.Length + (victory ? Victory : Defeat).Length + At.Length + timeWidth + Tail.Length;

    static void Put(Span<char> into, ref int at, ReadOnlySpan<char> text)
    {
        text.CopyTo(into[at..]);
        at += text.Length;
    }
}
