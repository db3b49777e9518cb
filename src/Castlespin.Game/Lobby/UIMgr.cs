namespace Castlespin.Game;

/// <summary>
/// The lobby's root: finds its nine layers when the scene is made, sets the scene up (music, popup camera, a hero
/// that can be equipped, time scale), and when the scene starts cleans memory, asks for the version, checks the
/// save for implausible values and saves the game document.
/// </summary>
public sealed class UIMgr : SceneSingleton<UIMgr>
{
    /// <summary>Thresholds of the plausibility check: values a player cannot reach.</summary>
    public const int HackSkillLevel = Util.SKILL_MAX + 1;
    public const double HackGem = 1_000_000;
    public const int HackSkillStone = 100_001;
    public const int HackArtifactKey = 10_001;
    public const int HackEquipLevel = 10_000;

    public MainUI_Rear MainUI_Rear { get; private set; } = null!;
    public MainUI_Window MainUI_Window { get; private set; } = null!;
    public MainUI_Bottom MainUI_Bottom { get; private set; } = null!;
    public MainUI_Middle MainUI_Middle { get; private set; } = null!;
    public MainUI_Side MainUI_Side { get; private set; } = null!;
    public MainUI_Panel MainUI_Panel { get; private set; } = null!;
    public MainUI_Top MainUI_Top { get; private set; } = null!;
    public MainUI_Popup MainUI_Popup { get; private set; } = null!;
    public MainUI_Front MainUI_Front { get; private set; } = null!;
    public Camera2D? _uiCam;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!ReferenceEquals(Instance, this)) return;
        MainUI_Rear = Layer<MainUI_Rear>();
        MainUI_Window = Layer<MainUI_Window>();
        MainUI_Bottom = Layer<MainUI_Bottom>();
        MainUI_Middle = Layer<MainUI_Middle>();
        MainUI_Side = Layer<MainUI_Side>();
        MainUI_Panel = Layer<MainUI_Panel>();
        MainUI_Top = Layer<MainUI_Top>();
        MainUI_Popup = Layer<MainUI_Popup>();
        MainUI_Front = Layer<MainUI_Front>();

        SoundMgr.Instance?.PlayBGM(eAUDIOCLIP_BGM.Lobby);
        if (_uiCam != null) PopupMgr.Instance?.SetCamera(_uiCam);
        if (PlayerDataMgr.Instance?.GameData is { } data) CheckSave(data);
        GameTime.Scale = 1;
    }

    // a layer the scene lacks (a root made bare by a test) is made empty, so callers always find one
    private T Layer<T>() where T : Behaviour, new()
        => GetComponentInChildren<T>(true) ?? new SceneObject(typeof(T).Name, Transform).AddComponent<T>();

    /// <summary>
    /// A hero whose linked skill is not owned, or a name that is no hero, becomes "King"; a current chapter outside
    /// the chapters is brought back inside. Saved by the start step.
    /// </summary>
    internal static void CheckSave(GameData data)
    {
        var table = GameDataMgr.Instance?.CharacterDataCtrl?.CharacterTable;
        bool known = Enum.TryParse<eCHARACTER>(data.EquippedCharacter, false, out var character)
            && character is >= eCHARACTER.King and < eCHARACTER.Max;
        if (!known) data.EquippedCharacter = EnumName.Of(eCHARACTER.King);
        else if (table != null && table.TryGetValue(character, out var info))
        {
            int level = data.SkillLevelData != null && data.SkillLevelData.TryGetValue(EnumName.Of(info.Skill), out int l) ? l : 0;
            if (level <= 0) data.EquippedCharacter = EnumName.Of(eCHARACTER.King);
        }
        data.CurrentChapter = Math.Clamp(data.CurrentChapter, 0, GameData.ChapterCount - 1);
    }

    protected override void OnSceneStart()
    {
        if (!ReferenceEquals(Instance, this)) return;
        GC.Collect();
        AppInfo.ReleaseUnusedAssets();
        _ = CheckVersion();
        var notice = NoticeMgr.Instance;
        notice?.CharacterEventChceck();
        notice?.SkillTicketEventChceck();
        _ = CheckHackingUser();
        DatabaseMgr.Instance?.SaveGameData();
    }

    private static async Task CheckVersion()
    {
        try
        {
            if (DatabaseMgr.Instance is { } db) await db.CheckVersion();
        }
        catch (Exception e)
        {
            Log.Warning("The lobby's version check failed: " + e.Message);
        }
    }

    /// <summary>The first implausible value found, or null: its order in the check and what it was.</summary>
    public static string? FindHacking(GameData data)
    {
        if (data.SkillLevelData != null)
            foreach (var (skill, level) in data.SkillLevelData)
                if (level >= HackSkillLevel) return "SkillLevel " + skill;
        if (data.Gem > HackGem) return "Gem";
        if (data.SkillStone >= HackSkillStone) return "SkillStone";
        if (data.ArtifactKey >= HackArtifactKey) return "ArtifactKey";
        if (data.EquipSlotData != null)
            foreach (var (slot, state) in data.EquipSlotData)
                if (state != null && state.Level >= HackEquipLevel) return "EquipLevel " + slot;
        return null;
    }

    private static async Task CheckHackingUser()
    {
        try
        {
            var data = PlayerDataMgr.Instance?.GameData;
            if (data is null || FindHacking(data) is not { } finding) return;
            Log.Info("Implausible save (" + finding + "): off the leaderboard.");
            if (RankMgr.Instance is { } rank) await rank.RemoveMyRank();
        }
        catch (Exception e)
        {
            Log.Warning("The lobby's plausibility check failed: " + e.Message);
        }
    }

    /// <summary>Repeats the version check every 10 s after 1 s; nothing in the lobby starts it.</summary>
    private System.Collections.IEnumerator Cor_CheckVersion()
    {
        yield return YieldCache.WaitForSeconds(1);
        while (true)
        {
            _ = CheckVersion();
            yield return YieldCache.WaitForSeconds(10);
        }
    }

    public void StopVersionCheck() => StopAllRoutines();
}
