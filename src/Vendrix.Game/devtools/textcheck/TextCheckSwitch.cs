using Vendrix.Engine.Platform;
using Vendrix.Engine.UI;

namespace Vendrix.DevTools;

/// <summary>
/// Develop mode only: VENDRIX_TEXTCHECK=1 switches the engine's text check on, which logs every label whose text
/// runs outside its rect, overlaps another's or is drawn too small, and one summary line when the game stops.
/// </summary>
public static class TextCheckSwitch
{
    public const string Variable = "VENDRIX_TEXTCHECK";

    public static void Install()
    {
        if (!Application.isDevelop || (Environment.GetEnvironmentVariable(Variable) ?? "").Trim() != "1") return;
        TextCheck.Current.Enable();
    }
}
