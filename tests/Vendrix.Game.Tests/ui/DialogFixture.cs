using Vendrix.UI.Common;
using Vendrix.UI.Dialogs;

namespace Vendrix.Game.Tests.UI;

/// <summary>The UI fixture with fresh shared dialogs and every sound asked for written down.</summary>
public abstract class DialogFixture : UiFixture
{
    protected readonly List<string> Sounds = new();

    protected DialogFixture()
    {
        ResetDialogs();
        UiSound.Played = name => Sounds.Add(name);
    }

    static void ResetDialogs()
    {
        WndHint.ResetForTests();
        WndNewConfirmation.ResetForTests();
        WndRewardInfo.ResetForTests();
        UiAds.ResetForTests();
    }

    public override void Dispose()
    {
        UiSound.Played = null;
        ResetDialogs();
        base.Dispose();
    }
}
