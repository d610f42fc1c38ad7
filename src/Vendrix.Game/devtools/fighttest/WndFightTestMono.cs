using Vendrix.Framework;

namespace Vendrix.DevTools;

/// <summary>The battle test window's view: one button panel per side and the card picker they share.</summary>
public class WndFightTestMono : BaseMono
{
    public FightTestSelectCardPanel? SelectCardPanel;
    public FightTestBtnPanel? FightTestBtnPanel_Self;
    public FightTestBtnPanel? FightTestBtnPanel_Oppo;
}
