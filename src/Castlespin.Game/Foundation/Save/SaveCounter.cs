namespace Castlespin.Game;

/// <summary>
/// Stored counters stop at the ends of their range instead of wrapping: a play count one past int.MaxValue would
/// read back as a large negative number and could never be written right again.
/// </summary>
public static class SaveCounter
{
    public static int Add(int value, int amount)
    {
        long sum = (long)value + amount;
        return sum > int.MaxValue ? int.MaxValue : sum < int.MinValue ? int.MinValue : (int)sum;
    }
}
