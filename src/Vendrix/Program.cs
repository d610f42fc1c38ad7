namespace Vendrix.App;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Vendrix");
        return 0;
    }
}
