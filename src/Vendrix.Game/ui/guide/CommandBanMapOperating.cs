using Vendrix.Battle;
using Vendrix.Framework;

namespace Vendrix.UI.Guide;

/// <summary>Stops the player working the chapter map.</summary>
public class CommandBanMapOperating : BaseCommand
{
    public override void Excute() => GameControl.Instance.BanMapOperating = true;
}
