using Vendrix.UI.Windows;

namespace Vendrix.DevTools;

/// <summary>
/// The battle test window over placement: per side, makes units of any card at a chosen star, removes the last one
/// or all of them, and switches that side's floating damage numbers. The placement panel opens it while the
/// developer switch 战斗测试工具 is on.
/// </summary>
[Wnd(WndViewFrom.Template, ByName = true)]
public class WndFightTest : BaseWndSingleton<WndFightTest, WndFightTestMono>
{
    public const string Name = "WndFightTest";

    public override void OnOpen()
    {
        base.OnOpen();
        if (mono == null) return;
        if (mono.FightTestBtnPanel_Self) mono.FightTestBtnPanel_Self!.Init(this);
        if (mono.FightTestBtnPanel_Oppo) mono.FightTestBtnPanel_Oppo!.Init(this);
    }
}
