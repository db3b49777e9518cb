using System.Security.Cryptography;

namespace Castlespin.Cloud;

/// <summary>
/// Client-made child keys: 20 characters, 8 of time (milliseconds) and 12 random, from an alphabet in ASCII order,
/// so keys sort in the order they were made. Two keys in the same millisecond continue the random part by one.
/// </summary>
public static class PushId
{
    public const int Length = 20;
    private const string Alphabet = "-0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ_abcdefghijklmnopqrstuvwxyz";
    private static readonly object _gate = new();
    private static readonly int[] _random = new int[12];
    private static long _lastTime = long.MinValue;

    public static string Next()
    {
        long now = Math.Max(0, new DateTimeOffset(Clock.UtcNow).ToUnixTimeMilliseconds());
        Span<char> id = stackalloc char[Length];
        lock (_gate)
        {
            // a clock set back (tests, --now) must not break the order of keys already made
            if (now < _lastTime) now = _lastTime;
            if (now == _lastTime)
            {
                int i = 11;
                while (i >= 0 && _random[i] == 63)
                {
                    _random[i] = 0;
                    i--;
                }
                if (i < 0)
                {
                    // 64^12 keys in one millisecond: move on to the next one
                    now++;
                    FillRandom();
                }
                else _random[i]++;
            }
            else FillRandom();
            _lastTime = now;
            long t = now;
            for (int i = 7; i >= 0; i--)
            {
                id[i] = Alphabet[(int)(t % 64)];
                t /= 64;
            }
            for (int i = 0; i < 12; i++) id[8 + i] = Alphabet[_random[i]];
        }
        return new string(id);
    }

    private static void FillRandom()
    {
        Span<byte> bytes = stackalloc byte[12];
        RandomNumberGenerator.Fill(bytes);
        // keep the top bit clear so the random part has room to count up within the millisecond
        for (int i = 0; i < 12; i++) _random[i] = bytes[i] % 64 & (i == 0 ? 31 : 63);
    }
}
