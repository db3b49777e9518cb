namespace Castlespin.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Castlespin");
        return 0;
    }
}
