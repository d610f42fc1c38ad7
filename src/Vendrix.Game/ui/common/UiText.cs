using Vendrix.Engine.UI;

namespace Vendrix.UI.Common;

/// <summary>The label setters of the views: by language id (0 clears) or literal text; a missing label is ignored.</summary>
internal static class UiText
{
    public static void SetTxt(Text? label, int id, params object?[] args)
    {
        if (label == null) return;
        label.text = id == 0 ? "" : RefLanguageList.Instance.Get(id, args);
    }

    public static void SetTxt(Text? label, string text)
    {
        if (label == null) return;
        label.text = text;
    }
}
