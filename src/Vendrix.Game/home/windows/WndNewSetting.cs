using Vendrix.Engine.UI;
using Vendrix.Framework;

namespace Vendrix.Home;

/// <summary>
/// The settings window: music and sound on or off, and the language. Its switches show the settings record; a
/// switch that really changes (a tap, or <see cref="OnData"/> meeting a record changed elsewhere) acts at once.
/// </summary>
[Wnd(WndViewFrom.MenuScene)]
public class WndNewSetting : BaseWndSingleton<WndNewSetting, WndNewSettingMono>
{
    public const int MusicText = 1100;
    public const int SoundText = 1101;
    public const int OnText = 2022;
    public const int OffText = 2023;
    public const int LanguageText = 2024;

    public override void OnInit(WndNewSettingMono? view)
    {
        base.OnInit(view);
        if (view == null) return;
        CommonFunction.SetButtonClick(view.objClose, _ => OnClose());
        CommonFunction.SetButtonClick(view.objCloseBg, _ => OnClose());
        // One action per switch however often a view is bound.
        Listen(view.objToggleMusic, OnMusicChanged);
        Listen(view.objToggleMusicBg, OnSoundChanged);
        Listen(view.objToggleChinese, on => OnLanguageChanged(on, GameSettings.gameDataLanguage_Chinese));
        Listen(view.objToggleEnglish, on => OnLanguageChanged(on, GameSettings.gameDataLanguage_English));
        Listen(view.objToggleChinese2, on => OnLanguageChanged(on, GameSettings.gameDataLanguage_Chinese2));
    }

    static void Listen(Toggle? toggle, Action<bool> action)
    {
        if (toggle == null) return;
        toggle.onValueChanged.RemoveAllListeners();
        toggle.onValueChanged.AddListener(action);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        OnData();
    }

    public override void OnClose()
    {
        PlayClick();
        base.OnClose();
    }

    /// <summary>
    /// Shows the saved settings. A switch it changes acts as a tap would; its action calls this again, which then
    /// finds every switch already right, so nothing loops or saves twice.
    /// </summary>
    public void OnData()
    {
        var view = mono;
        if (view == null) return;
        var language = GameSettings.SystemLanguage;
        SetOn(view.objToggleMusic, GameSettings.SystemBGM == 1);
        SetOn(view.objToggleMusicBg, GameSettings.SystemSoundFx == 1);
        SetOn(view.objToggleEnglish, language == GameSettings.gameDataLanguage_English);
        SetOn(view.objToggleChinese, language == GameSettings.gameDataLanguage_Chinese);
        SetOn(view.objToggleChinese2, language == GameSettings.gameDataLanguage_Chinese2);
        CommonFunction.SetTxt(view.txtMusic_Language, MusicText);
        CommonFunction.SetTxt(view.txtMusicState_Language, StateText(view.objToggleMusic));
        CommonFunction.SetTxt(view.txtMusicBg_Language, SoundText);
        CommonFunction.SetTxt(view.txtMusicBgState_Language, StateText(view.objToggleMusicBg));
        CommonFunction.SetTxt(view.txtLanguage, LanguageText);
    }

    static void SetOn(Toggle? toggle, bool on)
    {
        if (toggle != null) toggle.isOn = on;
    }

    static int StateText(Toggle? toggle) => toggle != null && toggle.isOn ? OnText : OffText;

    void OnMusicChanged(bool on)
    {
        var audio = AudioManager.Instance;
        if (on)
        {
            SetMusicVolume(audio, 1);
            PlayClick();
            if (audio) audio!.PlayMusic(AudioManager.Bgm_Main, true, true, true);
        }
        else
        {
            SetMusicVolume(audio, 0);
        }
        OnData();
    }

    // The audio player stores the setting with the volume; without one the record still follows the switch.
    static void SetMusicVolume(AudioManager? audio, int volume)
    {
        if (audio) audio!.ChangeMusicVolume(volume);
        else GameSettings.SystemBGM = volume;
    }

    void OnSoundChanged(bool on)
    {
        var audio = AudioManager.Instance;
        var volume = on ? 1 : 0;
        if (audio) audio!.ChangeSoundVolume(volume);
        else GameSettings.SystemSoundFx = volume;
        // After the volume, so turning sound on is heard and turning it off is not.
        if (on) PlayClick();
        OnData();
    }

    void OnLanguageChanged(bool on, string language)
    {
        if (!on || GameSettings.SystemLanguage == language) return;
        PlayClick();
        // Saves, rewrites every label made from the table and broadcasts the change once (fonts follow it).
        LanguageRelabel.Switch(language);
        OnData();
    }

    static void PlayClick()
    {
        var audio = AudioManager.Instance;
        if (audio) audio!.PlaySound(AudioManager.Sound_Click, false, null);
    }
}
