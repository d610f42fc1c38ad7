using System.Reflection;

namespace Vendrix.Bench;

/// <summary>
/// Runs one benchmark by name: <c>dotnet run -c Release --project bench/Vendrix.Bench -- NAME</c>; <c>-- list</c> lists them.
/// A benchmark is any class here with <c>public const string Name</c> and <c>public static void Run()</c>; it prints
/// <c>NAME.figure: value unit</c> lines, headline figure last, and asserts nothing.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var benches = typeof(Program).Assembly.GetTypes()
            .Select(t => (Type: t, Name: t.GetField("Name", BindingFlags.Public | BindingFlags.Static)?.GetRawConstantValue() as string,
                Run: t.GetMethod("Run", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes)))
            .Where(b => b.Name is not null && b.Run is not null)
            .OrderBy(b => b.Name, StringComparer.Ordinal)
            .ToList();
        if (args.Length == 0 || args[0] == "list")
        {
            foreach (var b in benches) Console.WriteLine(b.Name);
            return args.Length == 0 ? 2 : 0;
        }
        var chosen = benches.Find(b => b.Name == args[0]);
        if (chosen.Run is null)
        {
            Console.Error.WriteLine($"no benchmark named '{args[0]}'; try 'list'");
            return 2;
        }
        chosen.Run.Invoke(null, null);
        return 0;
    }
}
