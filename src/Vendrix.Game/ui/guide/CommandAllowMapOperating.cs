using Vendrix.Battle;
using Vendrix.Framework;

namespace Vendrix.UI.Guide;

/// <summary>Gives the chapter map back to the player.</summary>
public class CommandAllowMapOperating : BaseCommand
{
    public override void Excute() => GameControl.Instance.BanMapOperating = false;
}
