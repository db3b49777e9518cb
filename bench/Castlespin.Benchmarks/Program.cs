namespace Castlespin.Benchmarks;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Castlespin benchmarks");
        return 0;
    }
}
