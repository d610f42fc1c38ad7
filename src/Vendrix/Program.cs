/*
 * Turns the command line into launch options, then exits with 2 on a parse error, 0 after printing
 * help, or whatever GameHost.Run returns.
 */
using Vendrix.App.Hosting;

namespace Vendrix.App;

public static class Program
{
    public static int Main(string[] args)
    {
        var launch = LaunchOptions.Parse(args, out var error);
        if (launch is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        if (launch.ShowHelp)
        {
            Console.Out.WriteLine(LaunchOptions.Help);
            return 0;
        }
        return GameHost.Run(launch);
    }
}
