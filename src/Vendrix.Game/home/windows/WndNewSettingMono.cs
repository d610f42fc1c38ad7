namespace Vendrix.Home;

/// <summary>The view of the settings window.</summary>
public class WndNewSettingMono : BaseMono
{
}
