namespace Castlespin.Game.Tests;

/// <summary>A player's way into the real lobby scene, and what the tests read of it.</summary>
internal static class LobbyWorld
{
    /// <summary>Starts the game with this save and runs until the lobby has had its start steps.</summary>
    public static GameHost Enter(GameData save, bool notice = true, DateTimeOffset? now = null, string? language = null)
    {
        var host = new GameHost(now: now);
        if (language is not null) Terms.CurrentLanguage = language;
        save.TutorialClear = true;
        host.StartWithSave(save, notice: notice);
        host.RunUntilScene(eSCENESTATE.Main);
        host.Step();
        return host;
    }

    public static UIMgr Lobby => UIMgr.Instance!;
    public static BattlePanel Panel => Lobby.MainUI_Panel.BattlePanel;
    public static GameData Data => PlayerDataMgr.Instance!.GameData!;

    /// <summary>A save past the tour, with every chapter up to <paramref name="cleared"/> cleared.</summary>
    public static GameData Save(int cleared = 0, int chapter = 0)
    {
        var save = new GameData { UI_TutorialClear = true };
        save.LastWaveArray = new int[GameData.ChapterCount];
        for (int i = 0; i < cleared; i++) save.LastWaveArray[i] = 51;
        save.CurrentChapter = chapter;
        return save;
    }
}
