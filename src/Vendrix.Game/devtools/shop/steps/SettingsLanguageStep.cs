using Vendrix.Data.Profile;
using Vendrix.DevTools.Road;
using Vendrix.Engine.UI;
using Vendrix.Home;

namespace Vendrix.DevTools.Shop.Steps;

/// <summary>
/// A language chosen in the settings window: the home page's settings button, the language's switch, then (before
/// the next step) the close button. Written once the stored language is the one asked for (the switch saves it).
/// </summary>
[ShopStep("settings-lang", Takes = "English|Chinese|Chinese2")]
public sealed class SettingsLanguageStep : ShopStep
{
    static readonly string[] Languages =
        { GameSettings.gameDataLanguage_English, GameSettings.gameDataLanguage_Chinese, GameSettings.gameDataLanguage_Chinese2 };

    public override string? CheckArgument()
        => Array.IndexOf(Languages, Argument) >= 0 ? null : "takes one of " + string.Join(", ", Languages) + " after ':'";

    public override bool Tick(RoadHand hand)
    {
        var view = Window;
        if (view == null)
        {
            if (!RoadHomePage.Show(hand, 40)) return false;
            var page = WndNewMain.Instance.mono;
            hand.TapControl(page ? page!.btnSetting : null, "the settings button");
            return false;
        }
        if (GameSettings.SystemLanguage == Argument) return true;
        hand.TapControl(Switch(view), "the " + Argument + " switch");
        return false;
    }

    Toggle? Switch(WndNewSettingMono view) => Argument switch
    {
        GameSettings.gameDataLanguage_English => view.objToggleEnglish,
        GameSettings.gameDataLanguage_Chinese2 => view.objToggleChinese2,
        _ => view.objToggleChinese,
    };

    public override bool Leave(RoadHand hand)
    {
        var view = Window;
        if (view == null) return true;
        hand.TapControl(view.objClose, "the settings window's close button");
        return false;
    }

    static WndNewSettingMono? Window
    {
        get
        {
            var window = WndNewSetting.Peek;
            return window != null && window.IsShow && window.mono && RoadTargets.Shown(window.mono) ? window.mono : null;
        }
    }
}
