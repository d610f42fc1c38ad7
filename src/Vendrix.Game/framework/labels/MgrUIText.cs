using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Framework;

/// <summary>Gives a collected set of labels the traditional Chinese font in "Chinese2" and the default font otherwise.</summary>
public class MgrUIText : Behaviour
{
    public static MgrUIText? Instance;

    public Font? fontDefault;
    public Font? fontzhTW;
    public Text[] texts = Array.Empty<Text>();

    bool _listening;

    public override void Awake()
    {
        if (Instance == null) Instance = this;
    }

    public override void Start()
    {
        Messenger.AddListener(MessengerEvent.RefreshLocalText, RefreshFont);
        _listening = true;
    }

    public override void OnDestroy()
    {
        if (!_listening) return;
        Messenger.RemoveListener(MessengerEvent.RefreshLocalText, RefreshFont);
        _listening = false;
    }

    /// <summary>Collects every label under the target, inactive ones too, and gives them the current font.</summary>
    public void Collecter(GameObject target)
    {
        texts = target.GetComponentsInChildren<Text>(true);
        RefreshFont();
    }

    public Font? GetFont() => GameSettings.SystemLanguage == GameSettings.gameDataLanguage_Chinese2 ? fontzhTW : fontDefault;

    public void RefreshFont()
    {
        var font = GetFont();
        foreach (var label in texts)
            if (label != null) label.font = font;
    }

    internal static void ResetForTests() => Instance = null;
}
