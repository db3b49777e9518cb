namespace Castlespin.Game;

/// <summary>
/// The languages the game offers: the name the localisation knows them by, the name shown for them in their own
/// script, and the code that also names the leaderboard's node. Those without texts of their own read English.
/// </summary>
public static class LobbyLanguages
{
    public const string English = "English";

    /// <summary>The device key of the chosen language's place in <see cref="All"/>, kept across launches.</summary>
    public const string KeyName = "Language";

    public static readonly (string Name, string Shown, string Code)[] All =
    [
        ("Korean", "한국어", "ko"),
        ("English", "English", "en"),
        ("Japanese", "日本語", "ja"),
        ("Chinese_S", "简体中文", "zh-CN"),
        ("Chinese_T", "繁體中文", "zh-TW"),
        ("French", "Français", "fr"),
        ("Spanish", "Español", "es"),
        ("Portuguese", "Português", "pt"),
        ("Italian", "Italiano", "it"),
        ("Russian", "Русский", "ru"),
        ("Vietnamese", "Tiếng Việt", "vi"),
        ("Indonesian", "Indonesian", "id"),
        ("Malay", "Malay", "ms"),
    ];

    public static int IndexOf(string name) => Array.FindIndex(All, l => l.Name == name);

    /// <summary>The shown name of the current language; one outside the list reads as English's.</summary>
    public static string ShownName(string name)
    {
        int i = IndexOf(name);
        return i >= 0 ? All[i].Shown : English;
    }

    /// <summary>Makes the named language current (English when it is not one of the list) and remembers it.</summary>
    public static void Choose(string name)
    {
        int i = IndexOf(name);
        if (i < 0) i = IndexOf(English);
        Terms.TrySetLanguage(All[i].Code);
        KeyValueStore.SetInt(KeyName, i + 1);
        KeyValueStore.Save();
    }

    /// <summary>The language chosen in an earlier launch, if any; an unknown stored value is ignored.</summary>
    public static void ApplyRemembered()
    {
        int i = KeyValueStore.GetInt(KeyName, 0) - 1;
        if (i >= 0 && i < All.Length) Terms.TrySetLanguage(All[i].Code);
    }
}
