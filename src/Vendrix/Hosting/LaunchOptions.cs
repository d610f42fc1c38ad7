using System.Globalization;

namespace Vendrix.App.Hosting;

/// <summary>What the executable was asked to do, parsed from its command line.</summary>
public sealed class LaunchOptions
{
    public const string Usage =
        "usage: Vendrix [--headless] [--frames N] [--seed N] [--data-dir DIR] [--size WxH] [--screenshot FILE] [--develop]";

    public bool Headless { get; private set; }
    public int? Frames { get; private set; }
    public int? Seed { get; private set; }
    public string? DataDir { get; private set; }
    public int Width { get; private set; } = 540;
    public int Height { get; private set; } = 960;
    public string? Screenshot { get; private set; }
    public bool Develop { get; private set; }

    /// <summary>Parses the arguments; on a mistake returns null and says why in <paramref name="error"/>.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new LaunchOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? Value()
            {
                if (i + 1 < args.Count) return args[++i];
                return null;
            }
            switch (arg)
            {
                case "--headless":
                    o.Headless = true;
                    break;
                case "--develop":
                    o.Develop = true;
                    break;
                case "--frames":
                    if (!TryInt(Value(), out var frames) || frames < 1) return Fail(out error, "--frames needs a positive number");
                    o.Frames = frames;
                    break;
                case "--seed":
                    if (!TryInt(Value(), out var seed)) return Fail(out error, "--seed needs a number");
                    o.Seed = seed;
                    break;
                case "--data-dir":
                    var dir = Value();
                    if (string.IsNullOrWhiteSpace(dir)) return Fail(out error, "--data-dir needs a folder");
                    o.DataDir = dir;
                    break;
                case "--screenshot":
                    var file = Value();
                    if (string.IsNullOrWhiteSpace(file)) return Fail(out error, "--screenshot needs a file name");
                    o.Screenshot = file;
                    break;
                case "--size":
                    var size = Value();
                    var parts = size?.Split('x', 'X');
                    if (parts is not { Length: 2 } || !TryInt(parts[0], out var w) || !TryInt(parts[1], out var h) || w < 64 || h < 64 || w > 8192 || h > 8192)
                        return Fail(out error, "--size needs WxH, for example 540x960");
                    o.Width = w;
                    o.Height = h;
                    break;
                default:
                    return Fail(out error, $"unknown option '{arg}'");
            }
        }
        return o;
    }

    static bool TryInt(string? text, out int value)
        => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    static LaunchOptions? Fail(out string? error, string why)
    {
        error = why;
        return null;
    }
}
