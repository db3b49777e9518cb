/*
 * Condenses measured values into a minimum and a median by sorting a copy.
 */
namespace Castlespin.Benchmarks;

/// <summary>Minimum and median of a few runs.</summary>
public readonly record struct Stats(double Min, double Median, int Count)
{
    /// <summary>
    /// Needs at least one value; for an even count it takes the upper middle, so 1, 2, 3, 4 gives
    /// 3.
    /// </summary>
    public static Stats Of(IEnumerable<double> values)
    {
        var v = values.OrderBy(x => x).ToArray();
        return new Stats(v[0], v[v.Length / 2], v.Length);
    }

    public override string ToString() => $"min {Min:0.##}, median {Median:0.##} over {Count} runs";
}
