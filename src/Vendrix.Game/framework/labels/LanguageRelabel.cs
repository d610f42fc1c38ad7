using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Framework;

/// <summary>
/// A change of language that reaches every label: with what <see cref="MadeTexts"/> remembers, it rewrites every
/// label (open or hidden, in windows, bubbles and toasts) that still shows a text the language table made, then
/// tells the listeners that set their labels themselves. The settings window and the develop key both
/// switch through <see cref="Switch"/>.
/// </summary>
public static class LanguageRelabel
{
    /// <summary>Switches to <paramref name="language"/> (saved at once) and relabels everything; answers how many labels it rewrote.</summary>
    public static int Switch(string language)
    {
        GameSettings.SystemLanguage = language;
        var rewritten = RelabelAll();
        Messenger.Broadcast(MessengerEvent.RefreshLocalText);
        return rewritten;
    }

    /// <summary>Rewrites every label that shows a text the table made, in the current language.</summary>
    public static int RelabelAll()
    {
        var known = MadeTexts.Snapshot();
        var rewritten = 0;
        foreach (var label in EngineObject.FindAll<Text>(includeInactive: true))
        {
            if (!label || !known.TryGetValue(label.text, out var from)) continue;
            label.text = RefLanguageList.Instance.Get(from.Id, from.Args);
            rewritten++;
        }
        return rewritten;
    }
}
