namespace Vendrix.Home;

/// <summary>The settings window, least form: its switches and buttons come with the settings screen; binding shows the saved settings through OnData.</summary>
[Wnd(WndViewFrom.MenuScene)]
public class WndNewSetting : BaseWndSingleton<WndNewSetting, WndNewSettingMono>
{
    /// <summary>Shows the saved settings on the switches; there are none yet.</summary>
    public void OnData()
    {
    }
}
