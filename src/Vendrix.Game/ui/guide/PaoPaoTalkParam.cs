using System.Globalization;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.UI.Guide;

/// <summary>
/// What a speech bubble shows: "x_y|scale|text-or-language-id[|True]". A text part that is a whole number is a
/// language id. The bubble always sits centred, so <see cref="pos"/>'s x is set to 0 when it is played. A part
/// that cannot be read falls back on its own (position (0, 0), scale 1, an opaque background) and the string is
/// logged once; the rest of the string still holds, so a bad cell never stops a guide.
/// </summary>
public class PaoPaoTalkParam
{
    public Vector2 pos;
    public float scale = 1f;
    public string content = "";
    public bool MaskTransparent;

    public PaoPaoTalkParam(string? param)
    {
        var text = param ?? "";
        var parts = text.Split('|');
        var sound = true;
        sound &= ReadPos(parts[0]);
        if (parts.Length > 1) sound &= ReadScale(parts[1]);
        if (parts.Length > 2) content = ReadContent(parts[2]);
        else sound = false;
        if (parts.Length > 3) sound &= ReadMaskTransparent(parts[3]);
        if (!sound) Log.Warning("speech bubble: malformed parameters \"" + text + "\", unreadable parts fall back");
    }

    bool ReadPos(string part)
    {
        var xy = part.Split('_');
        if (xy.Length != 2 || !TryFloat(xy[0], out var x) || !TryFloat(xy[1], out var y)) return false;
        pos = new Vector2(x, y);
        return true;
    }

    bool ReadScale(string part)
    {
        if (!TryFloat(part, out var value)) return false;
        scale = value;
        return true;
    }

    static string ReadContent(string part)
        => int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? RefLanguageList.Instance.Get(id) : part;

    bool ReadMaskTransparent(string part)
    {
        if (!bool.TryParse(part.Trim(), out var value)) return false;
        MaskTransparent = value;
        return true;
    }

    static bool TryFloat(string text, out float value)
        => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
