using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>One chapter of the level-clear reward list: its number and its caption.</summary>
public class WndItemLevelMono : Behaviour
{
    public const int CaptionText = 2025;

    public Text? txtLevel;
    public Text? txtName;

    public void SetData(LevelConfigData row)
    {
        CommonFunction.SetTxt(txtLevel, row.Level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        CommonFunction.SetTxt(txtName, CaptionText, 1);
    }
}
