using Vendrix.Framework;

namespace Vendrix.Home;

/// <summary>The home page's buttons, wired once per binding of a view.</summary>
public partial class WndNewMain
{
    /// <summary>"Coming soon": what the buttons into windows not yet in the game show.</summary>
    public const int ComingSoonText = 2000030;

    public override void OnInit(WndNewMainMono? view)
    {
        base.OnInit(view);
        if (view == null) return;
        CommonFunction.SetButtonClick(view.btnSetting, _ => OnSetting());
    }

    static void PlayClick()
    {
        var audio = AudioManager.Instance;
        if (audio) audio!.PlaySound(AudioManager.Sound_Click, false, null);
    }

    // The settings window comes later; until then the button says so.
    static void OnSetting()
    {
        PlayClick();
        ComingSoon();
    }

    static void ComingSoon() => Vendrix.UI.Dialogs.WndHint.Instance.Show(ComingSoonText);
}
