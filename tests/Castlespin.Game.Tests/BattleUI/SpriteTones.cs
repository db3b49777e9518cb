namespace Castlespin.Game.Tests;

/// <summary>
/// The colour the battle screen's panel and button pictures mostly show (the middle of their top and bottom
/// fills in the desktop's art recipes), for judging the contrast of the texts written on them. A picture missing
/// here counts as an icon, whose colours vary, and is left out of the judgement.
/// </summary>
public static class SpriteTones
{
    public static readonly Dictionary<string, Color> Tones = new()
    {
        ["Panel"] = Color.FromBytes(243, 237, 224),
        ["PanelDark"] = Color.FromBytes(44, 40, 62),
        ["Button"] = Color.FromBytes(246, 168, 46),
        ["ButtonBlue"] = Color.FromBytes(68, 144, 238),
        ["ButtonGray"] = Color.FromBytes(175, 175, 184),
        ["Badge"] = Color.FromBytes(236, 56, 56),
        ["Circle"] = Color.White,
        [UiArt.PopupPanel] = Color.FromBytes(244, 235, 216),
        [UiArt.PopupHeader] = Color.FromBytes(106, 74, 51),
        [UiArt.ButtonOk] = Color.FromBytes(81, 178, 78),
        [UiArt.ButtonCancel] = Color.FromBytes(127, 133, 148),
        [UiArt.ButtonClose] = Color.FromBytes(201, 59, 53),
        [UiArt.ToastPanel] = Color.FromBytes(24, 22, 36),
        [UiArt.IconSlot] = Color.FromBytes(59, 52, 75),
        // the lobby's bars and buttons (white-filled pictures take the colour the scene gives them)
        [LobbyArt.TopBar] = Color.FromBytes(232, 232, 237),
        [LobbyArt.TabBar] = Color.FromBytes(232, 232, 237),
        [LobbyArt.Pill] = Color.FromBytes(32, 28, 50),
        [LobbyArt.Portrait] = Color.FromBytes(90, 135, 200),
        [LobbyArt.LevelBadge] = Color.FromBytes(237, 155, 40),
        [LobbyArt.MenuButton] = Color.FromBytes(75, 71, 103),
        [LobbyArt.SideButton] = Color.FromBytes(66, 87, 168),
        [LobbyArt.Tab] = Color.FromBytes(51, 47, 74),
        [LobbyArt.TabOn] = Color.FromBytes(104, 67, 180),
        [LobbyArt.Banner] = Color.FromBytes(55, 40, 100),
        [LobbyArt.PlayButton] = Color.FromBytes(105, 208, 85),
        [LobbyArt.RoundButton] = Color.FromBytes(68, 138, 232),
        [LobbyArt.DoubleMark] = Color.FromBytes(210, 50, 45),
        [LobbyArt.Row] = Color.FromBytes(53, 49, 80),
        [LobbyArt.RowOn] = Color.FromBytes(105, 83, 33),
    };
}
