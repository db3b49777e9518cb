namespace Castlespin.Game.Tests;

/// <summary>
/// Hands out the given draws in order, then answers every further draw at the top of a float range and the
/// bottom of an integer range: no critical hit, no percent chance that needs a low roll.
/// </summary>
public sealed class LenientRandom(params double[] draws) : IRandomSource
{
    private readonly Queue<double> _draws = new(draws);

    public int Range(int min, int maxExclusive) => _draws.TryDequeue(out var d) ? (int)d : maxExclusive - 1;

    public float Range(float a, float b) => _draws.TryDequeue(out var d) ? (float)d : b;
}
