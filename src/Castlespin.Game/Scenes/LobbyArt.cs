/*
 * Holds the strings by which the lobby builders ask for their art, and lists them all through
 * Keys. Screens pass a constant, a Deco entry or the result of Element as the sprite name. Keys
 * yields lazily: the fixed names first, then Deco, then one key per element.
 */
namespace Castlespin.Game;

/// <summary>The art keys of the lobby's screens.</summary>
public static class LobbyArt
{
    public const string TopBar = "Lobby_TopBar";
    public const string Pill = "Lobby_Pill";
    public const string Portrait = "Lobby_Portrait";
    public const string LevelBadge = "Lobby_LevelBadge";
    public const string Gauge = "Lobby_Gauge";
    public const string GaugeFill = "Lobby_GaugeFill";
    public const string MenuButton = "Lobby_MenuButton";
    public const string SideButton = "Lobby_SideButton";
    public const string TabBar = "Lobby_TabBar";
    public const string Tab = "Lobby_Tab";
    public const string TabOn = "Lobby_TabOn";
    public const string TabLock = "Lobby_TabLock";
    public const string Banner = "Lobby_ChapterBanner";
    public const string PlayButton = "Lobby_PlayButton";
    public const string RoundButton = "Lobby_RoundButton";
    public const string DoubleMark = "Lobby_DoubleMark";
    public const string Hill = "Lobby_Hill";
    public const string Cloud = "Lobby_Cloud";
    public const string Sun = "Lobby_Sun";
    public const string Row = "Lobby_Row";
    public const string RowOn = "Lobby_RowOn";
    public const string Lock = "Lobby_Lock";
    public const string FadeSheet = "Lobby_FadeSheet";

    /// <summary>The decoration of each band of ten chapters: forest, desert, snow, volcano.</summary>
    public static readonly string[] Deco = ["Lobby_Deco_Forest", "Lobby_Deco_Desert", "Lobby_Deco_Snow", "Lobby_Deco_Volcano"];

    /// <summary>
    /// Joins the prefix to the enum member's name, so Fire should give "Icon_Element_Fire";
    /// renaming a member changes the key that its art has to carry.
    /// </summary>
    public static string Element(eSKILL_PROPERTY e) => "Icon_Element_" + EnumName.Of(e);

    /// <summary>Every key of these screens, for the recipe check.</summary>
    public static IEnumerable<string> Keys()
    {
        // Written out by hand, so a constant added above reaches the check only when it is added
        // here too.
        string[] fixedKeys = [TopBar, Pill, Portrait, LevelBadge, Gauge, GaugeFill, MenuButton, SideButton, TabBar, Tab, TabOn, TabLock,
            Banner, PlayButton, RoundButton, DoubleMark, Hill, Cloud, Sun, Row, RowOn, Lock, FadeSheet];
        foreach (var k in fixedKeys) yield return k;
        foreach (var k in Deco) yield return k;
        // Counts from 0 up to but not including Max, so a new element placed before Max is covered
        // without a change here.
        for (int e = 0; e < (int)eSKILL_PROPERTY.Max; e++) yield return Element((eSKILL_PROPERTY)e);
    }
}
