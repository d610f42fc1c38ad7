using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Framework;

/// <summary>Keeps its label on one language-table text, rewritten whenever the player changes language.</summary>
public class LanguageMono : Behaviour
{
    /// <summary>The text's language id; 0 leaves the label as the scene set it.</summary>
    public int Key;

    public Text? text;

    bool _listening;

    public override void Start()
    {
        Messenger.AddListener(MessengerEvent.RefreshLocalText, RefreshLocalText);
        _listening = true;
        RefreshLocalText();
    }

    public override void OnDestroy()
    {
        if (!_listening) return;
        Messenger.RemoveListener(MessengerEvent.RefreshLocalText, RefreshLocalText);
        _listening = false;
    }

    public void RefreshLocalText()
    {
        if (text == null) text = GetComponent<Text>();
        if (text == null || Key == 0) return;
        CommonFunction.SetTxt(text, Key);
    }
}
