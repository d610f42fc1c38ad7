using Vendrix.Engine.Core;

namespace Vendrix.Engine.UI;

/// <summary>
/// A font asset for labels: an ordered list of bundled faces to take glyphs from. The default font and the
/// traditional-Chinese font share the faces (the CJK face has both scripts); they differ by name only, so a label
/// switched between them keeps drawing every glyph. Loaded as "Fonts/Default" and "Fonts/zhTW".
/// </summary>
public sealed class Font : EngineObject
{
    internal static readonly int[] DefaultFaceOrder = { 0, 1 };

    static Font? _default;
    static Font? _traditional;

    public Font(string name, params int[] faceOrder)
    {
        SetNameUnchecked(name);
        FaceOrder = faceOrder.Length == 0 ? DefaultFaceOrder : faceOrder;
    }

    internal int[] FaceOrder { get; }

    public static Font Default => _default ??= new Font("Default", DefaultFaceOrder);

    public static Font TraditionalChinese => _traditional ??= new Font("zhTW", DefaultFaceOrder);

    public bool HasCharacter(int codepoint) => FontLibrary.Resolve(FontLibrary.Normalize(codepoint), this) >= 0;

    internal static Font? FromResourcePath(string path) => path switch
    {
        "Fonts/Default" => Default,
        "Fonts/zhTW" => TraditionalChinese,
        _ => null,
    };
}
