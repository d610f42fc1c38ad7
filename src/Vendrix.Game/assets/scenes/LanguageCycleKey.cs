using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Engine.Input;
using Vendrix.Engine.Platform;
using Vendrix.Framework;

namespace Vendrix.Assets.Scenes;

/// <summary>
/// Develop mode only: F4 moves the language setting on (simplified, traditional, English) and relabels the whole
/// screen through the same switch the settings window uses.
/// </summary>
public sealed class LanguageCycleKey : Behaviour
{
    static readonly string[] Order =
    {
        GameSettings.gameDataLanguage_Chinese, GameSettings.gameDataLanguage_Chinese2, GameSettings.gameDataLanguage_English,
    };

    public GameObject? hint;

    public override void Awake()
    {
        if (hint != null) hint.SetActive(Application.isDevelop);
    }

    public override void Start()
    {
        var fonts = GetComponent<MgrUIText>();
        if (fonts != null) fonts.Collecter(gameObject);
    }

    public override void Update()
    {
        if (!Application.isDevelop || !Input.GetKeyDown(KeyCode.F4)) return;
        var next = Order[(Array.IndexOf(Order, GameSettings.SystemLanguage) + 1) % Order.Length];
        LanguageRelabel.Switch(next);
    }
}
