using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.Storage;

namespace Vendrix.PrefsProbe;

/// <summary>
/// probe FOLDER set KEY VALUE   sets KEY (string) and KEY.n (int 42), prints "ready", then sleeps until killed.
/// probe FOLDER many PREFIX N   sets PREFIX0..PREFIX(N-1) to their index, prints "done" and exits.
/// probe FOLDER batches PREFIX N runs batches without end, each setting PREFIX0..PREFIX(N-1) to the batch's number
///                              and deleting PREFIX.gone; prints "ready" after the first, then runs until killed.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 4) return Usage();
        Log.ToConsole = false;
        Prefs.Open(args[0]);
        switch (args[1])
        {
            case "set":
                Prefs.SetString(args[2], args[3]);
                Prefs.SetInt(args[2] + ".n", 42);
                Console.Out.WriteLine("ready");
                Console.Out.Flush();
                Thread.Sleep(Timeout.Infinite);
                return 0;
            case "many":
                int count = int.Parse(args[3], CultureInfo.InvariantCulture);
                for (int i = 0; i < count; i++) Prefs.SetInt(args[2] + i.ToString(CultureInfo.InvariantCulture), i);
                Prefs.Close();
                Console.Out.WriteLine(Log.Captured.Count == 0 ? "done" : "logged: " + Log.Captured[0].Text);
                return 0;
            case "batches":
            {
                int keys = int.Parse(args[3], CultureInfo.InvariantCulture);
                for (int round = 1; ; round++)
                {
                    Prefs.Batch(() =>
                    {
                        Prefs.SetString(args[2] + ".gone", "x");
                        for (int i = 0; i < keys; i++)
                            Prefs.SetString(args[2] + i.ToString(CultureInfo.InvariantCulture), round + new string('.', 200 * i));
                        Prefs.DeleteKey(args[2] + ".gone");
                    });
                    if (round == 1)
                    {
                        Console.Out.WriteLine("ready");
                        Console.Out.Flush();
                    }
                }
            }
            default:
                return Usage();
        }
    }

    static int Usage()
    {
        Console.Error.WriteLine("usage: probe FOLDER set KEY VALUE | probe FOLDER many PREFIX N | probe FOLDER batches PREFIX N");
        return 2;
    }
}
