using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>The view of the settings window: close controls, the music and sound switches with their labels, and one switch per language.</summary>
public class WndNewSettingMono : BaseMono
{
    public GameObject? objClose;
    public GameObject? objCloseBg;
    public Toggle? objToggleMusic;
    public Text? txtMusic_Language;
    public Text? txtMusicState_Language;
    public Toggle? objToggleMusicBg;
    public Text? txtMusicBg_Language;
    public Text? txtMusicBgState_Language;
    public Text? txtLanguage;
    public Toggle? objToggleChinese;
    public Toggle? objToggleEnglish;
    public Toggle? objToggleChinese2;
}
