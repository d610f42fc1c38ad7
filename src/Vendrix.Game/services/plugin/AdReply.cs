using System.Globalization;
using Vendrix.Engine.Core;
using static KQPlugin.KestrovaADS;

namespace KQPlugin;

/// <summary>
/// Reads the ad library's "|"-separated replies. The library is outside input: a reply that is too short, names
/// no platform or carries a type that is no number is refused with one error line.
/// </summary>
public static class AdReply
{
    /// <summary>A platform as its member name spelled as declared, or as the member's number.</summary>
    public static bool TryPlatform(string text, out AdPlatform platform)
    {
        platform = AdPlatform.none;
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            if (!Enum.IsDefined(typeof(AdPlatform), number)) return false;
            platform = (AdPlatform)number;
            return true;
        }
        foreach (var member in Enum.GetValues<AdPlatform>())
        {
            if (member.ToString() != text) continue;
            platform = member;
            return true;
        }
        return false;
    }

    /// <summary>An init reply: platform, code, and a third field that is not read.</summary>
    public static bool TryInit(string? text, out AdPlatform platform, out string code)
    {
        code = "";
        platform = AdPlatform.none;
        var fields = Fields(text, 3, "init");
        if (fields is null) return false;
        if (!TryPlatform(fields[0], out platform)) return Refuse("init", text!, "names no platform");
        code = fields[1];
        return true;
    }

    /// <summary>An ad reply: platform, type number, code, unit id, network.</summary>
    public static bool TryAd(string? text, out AdPlatform platform, out AdType type, out string code, out string unitId, out string network)
    {
        platform = AdPlatform.none;
        type = AdType.Insert;
        code = unitId = network = "";
        var fields = Fields(text, 5, "ad");
        if (fields is null) return false;
        if (!TryPlatform(fields[0], out platform)) return Refuse("ad", text!, "names no platform");
        if (!int.TryParse(fields[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            return Refuse("ad", text!, "has no type number");
        type = (AdType)number;
        code = fields[2];
        unitId = fields[3];
        network = fields[4];
        return true;
    }

    /// <summary>The payload (third field) of a revenue report; null, logged, when there is none.</summary>
    public static string? RevenuePayload(string? text)
    {
        var fields = Fields(text, 3, "revenue");
        return fields?[2];
    }

    static string[]? Fields(string? text, int least, string kind)
    {
        var fields = (text ?? "").Split('|');
        if (fields.Length >= least) return fields;
        Refuse(kind, text ?? "", "has " + fields.Length + " of " + least + " fields");
        return null;
    }

    /// <summary>One error line for a refused reply; always false.</summary>
    public static bool Refuse(string kind, string text, string why)
    {
        Log.Error("ad library " + kind + " reply refused, it " + why + ": " + Shown(text));
        return false;
    }

    /// <summary>A reply as logged: at most 120 characters, line breaks escaped.</summary>
    static string Shown(string text)
    {
        var one = text.Replace("\r", "\\r").Replace("\n", "\\n");
        return one.Length <= 120 ? one : one[..120] + "…";
    }
}
