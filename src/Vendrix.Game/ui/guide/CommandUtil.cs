namespace Vendrix.UI.Guide;

/// <summary>The commands a script step runs by id: 1 bans map input, 2 allows it; others do nothing.</summary>
public static class CommandUtil
{
    public static void ExcuteCommand(int id)
    {
        Vendrix.Framework.BaseCommand? command = id switch
        {
            1 => new CommandBanMapOperating(),
            2 => new CommandAllowMapOperating(),
            _ => null,
        };
        command?.Excute();
    }
}
