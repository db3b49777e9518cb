namespace Castlespin.Engine.Platform;

/// <summary>
/// The device key-value store (settings, remembered sign-in). Headless it is in memory with no file and starts empty
/// after every engine reset; the host opens the file-backed one with <see cref="Open"/> after the reset.
/// </summary>
public static class KeyValueStore
{
    static KeyValueStore() => GameLoop.ResetHandlers += static () => Current = new KeyValueStorage();

    public static KeyValueStorage Current { get; set; } = new();

    /// <summary>Opens the store in the given file and makes it current.</summary>
    public static KeyValueStorage Open(string path) => Current = KeyValueStorage.Open(path);

    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Current.SetInt(key, value);
    public static float GetFloat(string key, float defaultValue = 0f) => Current.GetFloat(key, defaultValue);
    public static void SetFloat(string key, float value) => Current.SetFloat(key, value);
    public static bool HasKey(string key) => Current.HasKey(key);
    public static void DeleteKey(string key) => Current.DeleteKey(key);
    public static void DeleteAll() => Current.DeleteAll();

    /// <summary>Writes the store if it changed; false when that failed (logged).</summary>
    public static bool Save() => Current.Save();
}
