/*
 * Turns the command line into one options object, which the host reads to choose the backend,
 * seed, frame limit and screenshot. Parse walks the arguments once, left to right, and its two
 * local functions share the loop's position: one takes an option's value, the other words the
 * complaint when that value is missing or bad. The first mistake ends the parse with null and a
 * message, so a caller gets either a complete object or a reason. The setters are private, so the
 * result is read-only to other classes.
 */
using System.Globalization;

namespace Vendrix.App.Hosting;

/// <summary>What the executable was asked to do, parsed from its command line.</summary>
public sealed class LaunchOptions
{
    public const int MinSide = 64;
    public const int MaxSide = 8192;

    public const string Usage =
        "usage: Vendrix [--headless] [--frames N] [--seed N] [--data-dir DIR] [--size WxH] [--screenshot FILE] [--develop] [--help]";

    /// <summary>The usage line and what each option does, for <c>--help</c>.</summary>
    public static readonly string Help = string.Join(Environment.NewLine,
        Usage,
        "",
        "  --headless         no window, no audio device, fixed time step",
        "  --frames N         quit after N frames",
        "  --seed N           seed the shared random generator",
        "  --data-dir DIR     keep saves and logs in DIR (default $XDG_DATA_HOME/vendrix, else ~/.local/share/vendrix)",
        $"  --size WxH         window size in pixels, each side {MinSide} to {MaxSide} (default: the largest 9:16 size",
        "                     that fits the screen, at most 540x960)",
        "  --screenshot FILE  write a PNG of the last frame (window only)",
        "  --develop          develop mode: debug logs and developer keys",
        "  -h, --help         print this help and quit");

    /// <summary>The headless screen, and the window's largest default.</summary>
    public const int DefaultWidth = 540, DefaultHeight = 960;

    public bool Headless { get; private set; }
    public int? Frames { get; private set; }
    public int? Seed { get; private set; }
    public string? DataDir { get; private set; }

    /// <summary>The size asked for with <c>--size</c>; null leaves it to the host.</summary>
    public (int Width, int Height)? Size { get; private set; }

    public string? Screenshot { get; private set; }
    public bool Develop { get; private set; }

    /// <summary>Asked for the help text (<c>--help</c> or <c>-h</c>); nothing else is run.</summary>
    public bool ShowHelp { get; private set; }

    /// <summary>
    /// Falls back to 540 when no size was asked for, so a reader that must tell "not asked" from
    /// "540 asked" has to look at Size itself.
    /// </summary>
    public int Width => Size is { } size ? size.Width : DefaultWidth;
    public int Height => Size is { } size ? size.Height : DefaultHeight;

    /// <summary>Parses the arguments; on a mistake returns null and says why in <paramref name="error"/>.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new LaunchOptions();
        error = null;
        // Options may come in any order, and a repeated one overwrites the earlier value. Asking
        // for help does not end the loop, so a mistake after it still fails the parse.
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Reset for each argument; it holds the option found where a value was expected, for
            // the error text only.
            string? instead = null;
            // A value that looks like an option is a forgotten value, not a folder or file named "--headless";
            // a negative number still counts as a value where numbers are asked for.
            string? Value(bool number = false)
            {
                if (i + 1 >= args.Count) return null;
                var next = args[i + 1];
                // With "--frames -5" the -5 is taken as a value and then refused by the range
                // check; with "--frames --headless" nothing is taken and the message names
                // --headless.
                if (next.StartsWith('-') && !(number && TryInt(next, out _)))
                {
                    instead = next;
                    return null;
                }
                // Moves the loop's own counter past the value, so the next turn does not read it
                // as an unknown option.
                i++;
                return next;
            }
            // Call this after Value, which sets the option it quotes.
            string Needs(string what)
                => instead is null ? $"{arg} needs {what}" : $"{arg} needs {what}, not the option '{instead}'";
            switch (arg)
            {
                case "--help":
                case "-h":
                    o.ShowHelp = true;
                    break;
                case "--headless":
                    o.Headless = true;
                    break;
                case "--develop":
                    o.Develop = true;
                    break;
                case "--frames":
                    // A missing value arrives as null, which fails to parse, so absent, malformed
                    // and below-one input share one message.
                    if (!TryInt(Value(number: true), out var frames) || frames < 1) return Fail(out error, Needs("a positive number"));
                    o.Frames = frames;
                    break;
                case "--seed":
                    // Zero and negative seeds are accepted; only text that is no 32-bit integer
                    // fails.
                    if (!TryInt(Value(number: true), out var seed)) return Fail(out error, Needs("a number"));
                    o.Seed = seed;
                    break;
                case "--data-dir":
                    var dir = Value();
                    if (string.IsNullOrWhiteSpace(dir)) return Fail(out error, Needs("a folder"));
                    o.DataDir = dir;
                    break;
                case "--screenshot":
                    var file = Value();
                    if (string.IsNullOrWhiteSpace(file)) return Fail(out error, Needs("a file name"));
                    o.Screenshot = file;
                    break;
                case "--size":
                    var size = Value();
                    var parts = size?.Split('x', 'X');
                    // "540x960" splits into two parts and passes; "540" gives one part and "1x2x3"
                    // three, so both fail before any number is read. Both limits are inclusive.
                    if (parts is not { Length: 2 } || !TryInt(parts[0], out var w) || !TryInt(parts[1], out var h)
                        || w < MinSide || h < MinSide || w > MaxSide || h > MaxSide)
                        return Fail(out error, Needs($"WxH with each side from {MinSide} to {MaxSide} pixels, for example 540x960"));
                    o.Size = (w, h);
                    break;
                default:
                    return Fail(out error, $"unknown option '{arg}'");
            }
        }
        return o;
    }

    /// <summary>
    /// Null, empty or overflowing text gives false rather than an exception, and the invariant
    /// culture keeps the result the same under any system locale.
    /// </summary>
    static bool TryInt(string? text, out int value)
        => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Sets the message and returns null in one expression, so each failing case can leave Parse
    /// with a single return.
    /// </summary>
    static LaunchOptions? Fail(out string? error, string why)
    {
        error = why;
        return null;
    }
}
