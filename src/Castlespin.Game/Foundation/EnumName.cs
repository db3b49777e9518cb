namespace Castlespin.Game;

/// <summary>Member names of the enum-keyed save collections, cached so that look-ups by name allocate nothing.</summary>
public static class EnumName
{
    public static string Of<T>(T value) where T : struct, Enum => Cache<T>.Get(value);

    private static class Cache<T> where T : struct, Enum
    {
        private static readonly Dictionary<T, string> Names = BuildNames();

        private static Dictionary<T, string> BuildNames()
        {
            var names = new Dictionary<T, string>();
            foreach (var v in Enum.GetValues<T>()) names.TryAdd(v, v.ToString());
            return names;
        }

        public static string Get(T value) => Names.TryGetValue(value, out var n) ? n : value.ToString();
    }
}
