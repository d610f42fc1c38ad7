/*
 * Install reads the environment variable and, in develop mode, holds its text until the scene
 * named Main loads. The scene handler then hands it to Apply, which splits it into entries, finds
 * each switch in GameConfig by name, and has TryRead convert the value to that switch's type
 * before setting it. Install has to run before Main loads, or the text waits for the next load of
 * that scene.
 */
using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Scenes;

namespace Vendrix.DevTools;

/// <summary>
/// Develop mode only: VENDRIX_SWITCH="name=value;..." sets developer switches by name once the menu has loaded,
/// each value read as its switch's type (true/false or 1/0, whole numbers, decimals, text).
/// </summary>
public static class SwitchVariable
{
    public const string Variable = "VENDRIX_SWITCH";

    static string? pending;

    internal static void Install()
    {
        var asked = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(asked)) return;
        if (!Application.isDevelop)
        {
            Log.Info(Variable + " ignored: developer switches are set in develop mode only");
            return;
        }
        pending = asked;
        SceneManager.sceneLoaded += OnSceneLoaded;
    }

    static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.name != "Main" || pending == null) return;
        var text = pending;
        // Cleared first because the handler stays subscribed: a later load of Main must not apply
        // the text again over switches changed since.
        pending = null;
        Apply(text);
    }

    /// <summary>Sets every well-formed entry; a bad one is logged and skipped. Returns how many were set.</summary>
    public static int Apply(string text)
    {
        var set = 0;
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // Only the first '=' separates, so "a=b=c" gives name "a" and value "b=c"; an entry
            // without one is rejected below.
            var eq = entry.IndexOf('=');
            var name = eq < 0 ? entry : entry[..eq].Trim();
            var sw = GameConfig.Switches.FirstOrDefault(s => s.Name == name);
            if (eq < 0 || sw == null)
            {
                Log.Warning(Variable + ": no switch named " + name + " (want name=value)");
                continue;
            }
            if (!TryRead(entry[(eq + 1)..].Trim(), sw.Type, out var value))
            {
                Log.Warning(Variable + ": " + name + " takes a " + sw.Type.Name + ", not " + entry[(eq + 1)..].Trim());
                continue;
            }
            // A refused set is neither logged here nor counted.
            if (!GameConfig.Instance.SetSwitch(name, value)) continue;
            Log.Info(Variable + ": " + name + " = " + Convert.ToString(value, CultureInfo.InvariantCulture));
            set++;
        }
        return set;
    }

    static bool TryRead(string text, Type type, out object? value)
    {
        value = null;
        if (type == typeof(string))
        {
            value = text;
            return true;
        }
        if (type == typeof(bool))
        {
            if (text is "1" || text.Equals("true", StringComparison.OrdinalIgnoreCase)) value = true;
            else if (text is "0" || text.Equals("false", StringComparison.OrdinalIgnoreCase)) value = false;
            // Still null when neither form matched, so "yes" fails while "TRUE" and "1" pass.
            return value != null;
        }
        if (type == typeof(int) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i))
        {
            value = i;
            return true;
        }
        // Invariant parsing without thousands separators: "1.5" reads the same on every machine
        // and "1,5" is rejected.
        if (type == typeof(float) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f))
        {
            value = f;
            return true;
        }
        // Reached by numbers that don't parse or overflow, and by switch types not handled above.
        return false;
    }
}
