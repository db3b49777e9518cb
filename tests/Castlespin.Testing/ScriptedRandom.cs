namespace Castlespin.Testing;

/// <summary>Hands out the given draws in order; any draw beyond them fails the test.</summary>
public sealed class ScriptedRandom(params double[] draws) : IRandomSource
{
    private readonly Queue<double> _draws = new(draws);
    public List<(double Min, double Max)> Asked { get; } = new();

    public int Range(int min, int maxExclusive)
    {
        Asked.Add((min, maxExclusive));
        return (int)Next();
    }

    public float Range(float a, float b)
    {
        Asked.Add((a, b));
        return (float)Next();
    }

    private double Next() => _draws.TryDequeue(out var d) ? d : throw new InvalidOperationException("Unexpected random draw.");
}
