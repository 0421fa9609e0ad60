namespace Skyfarer.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Skyfarer");
        return 0;
    }
}
