namespace Castlespin.Game;

/// <summary>Member names of the enum-keyed save collections, cached so that look-ups by name allocate nothing.</summary>
public static class EnumName
{
    public static string Of<T>(T value) where T : struct, Enum => Cache<T>.Get(value);

    /// <summary>The member named exactly <paramref name="name"/>; a number, other case or padding names none.</summary>
    public static bool TryParse<T>(string? name, out T value) where T : struct, Enum
    {
        value = default;
        return name is not null && Cache<T>.Members.TryGetValue(name, out value);
    }

    private static class Cache<T> where T : struct, Enum
    {
        private static readonly Dictionary<T, string> Names = BuildNames();
        public static readonly Dictionary<string, T> Members = BuildMembers();

        private static Dictionary<string, T> BuildMembers()
        {
            var members = new Dictionary<string, T>(StringComparer.Ordinal);
            foreach (var n in Enum.GetNames<T>()) members[n] = Enum.Parse<T>(n);
            return members;
        }

        private static Dictionary<T, string> BuildNames()
        {
            var names = new Dictionary<T, string>();
            foreach (var v in Enum.GetValues<T>()) names.TryAdd(v, v.ToString());
            return names;
        }

        public static string Get(T value) => Names.TryGetValue(value, out var n) ? n : value.ToString();
    }
}
