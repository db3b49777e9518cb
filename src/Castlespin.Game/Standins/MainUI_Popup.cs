/*
 * Opens the lobby's popups through PopupMgr and fills those that need an argument. Popups with a
 * private setter are built in OnCreated, so the methods that use them need it to have run first.
 * The skill, merge-skill and artifact popups are assigned from outside and may be null; their Show
 * methods log the request first, then fill the popup only if it was pushed. The package and
 * account-link methods only log.
 */
namespace Castlespin.Game;

/// <summary>Stand-in lobby popup opener: records what it was asked to show, and pushes and fills the popups a scene
/// gave it; holds the level-up reward and battle-pass popups.</summary>
public sealed class MainUI_Popup : Behaviour
{
    public LevelUpRewardPopup LevelUpRewardPopup { get; private set; } = null!;

    public BattlePassPopup BattlePassPopup { get; private set; } = null!;

    public SkillInfoPopup? SkillInfoPopup { get; set; }
    public MergeSkillInfoPopup? MergeSkillInfoPopup { get; set; }
    public GetSkillPopup? GetSkillPopup { get; set; }
    public ArtifactPopup? ArtifactPopup { get; set; }
    public GetArtifactPopup? GetArtifactPopup { get; set; }

    public EnergyPopup EnergyPopup { get; private set; } = null!;
    public SkipPopup SkipPopup { get; private set; } = null!;
    public DungeonPopup DungeonPopup { get; private set; } = null!;
    public DungeonPlayPopup DungeonPlayPopup { get; private set; } = null!;
    public SettingPopup SettingPopup { get; private set; } = null!;
    public LanguagePopup LanguagePopup { get; private set; } = null!;
    public ProfilePopup ProfilePopup { get; private set; } = null!;
    public NicknameChangePopup NicknameChangePopup { get; private set; } = null!;
    public PostBoxPopup PostBoxPopup { get; private set; } = null!;
    public RankPopup RankPopup { get; private set; } = null!;
    public RankUserInfoPopup RankUserInfoPopup { get; private set; } = null!;

    protected override void OnCreated()
    {
        EnergyPopup = LobbyPopupTemplates.EnergyPopup(Transform);
        SkipPopup = LobbyPopupTemplates.SkipPopup(Transform);
        DungeonPopup = LobbyPopupTemplates.DungeonPopup(Transform);
        DungeonPlayPopup = LobbyPopupTemplates.DungeonPlayPopup(Transform);
        SettingPopup = LobbyPopupTemplates.SettingPopup(Transform);
        LanguagePopup = LobbyPopupTemplates.LanguagePopup(Transform);
        ProfilePopup = LobbyPopupTemplates.ProfilePopup(Transform);
        NicknameChangePopup = LobbyPopupTemplates.NicknameChangePopup(Transform);
        PostBoxPopup = LobbyPopupTemplates.PostBoxPopup(Transform);
        RankPopup = LobbyPopupTemplates.RankPopup(Transform);
        RankUserInfoPopup = LobbyPopupTemplates.RankUserInfoPopup(Transform);
        // Passing false creates these two objects inactive, unlike the template-built popups, and
        // no Show method here opens them.
        LevelUpRewardPopup = new SceneObject("LevelUpRewardPopup", Transform, false).AddComponent<LevelUpRewardPopup>();
        BattlePassPopup = new SceneObject("BattlePassPopup", Transform, false).AddComponent<BattlePassPopup>();
    }

    /// <summary>
    /// Hands the popup to PopupMgr and returns true, or returns false with nothing done when the
    /// popup is null or no PopupMgr exists. Callers rely on true meaning the popup is not null.
    /// </summary>
    private static bool Push(Popup? popup)
    {
        if (popup is null || PopupMgr.Instance is not { } popups) return false;
        popups.AddPopup(popup);
        return true;
    }

    public void ShowGetSkillPopup(eSKILL skill)
    {
        StandinLog.Record("MainUI_Popup.ShowGetSkillPopup " + skill);
        // The fill comes after the push and is skipped when the push fails, which is what makes
        // the null-forgiving access valid.
        if (Push(GetSkillPopup)) GetSkillPopup!.ShowSkill(skill);
    }

    /// <summary>
    /// Logs under the same call name as the eSKILL overload, so only the value's name tells the two
    /// apart in the log.
    /// </summary>
    public void ShowGetSkillPopup(eMERGE_SKILL skill)
    {
        StandinLog.Record("MainUI_Popup.ShowGetSkillPopup " + skill);
        if (Push(GetSkillPopup)) GetSkillPopup!.ShowSkill(skill);
    }

    public void ShowSkillInfoPopup(eSKILL skill)
    {
        StandinLog.Record("MainUI_Popup.ShowSkillInfoPopup " + skill);
        if (Push(SkillInfoPopup)) SkillInfoPopup!.ShowSkill(skill);
    }

    public void ShowMergeSkillInfoPopup(eMERGE_SKILL skill)
    {
        StandinLog.Record("MainUI_Popup.ShowMergeSkillInfoPopup " + skill);
        if (Push(MergeSkillInfoPopup)) MergeSkillInfoPopup!.ShowSkill(skill);
    }

    public void ShowArtifactPopup(eARTIFACT artifact)
    {
        StandinLog.Record("MainUI_Popup.ShowArtifactPopup " + artifact);
        if (Push(ArtifactPopup)) ArtifactPopup!.SetUI(artifact);
    }

    public void ShowGetArtifactPopup(eARTIFACT artifact)
    {
        StandinLog.Record("MainUI_Popup.ShowGetArtifactPopup " + artifact);
        if (Push(GetArtifactPopup)) GetArtifactPopup!.SetUI(artifact);
    }

    public void ShowSkillStonePackage1() => StandinLog.Record("MainUI_Popup.ShowSkillStonePackage1");

    public void ShowSkillStonePackage2() => StandinLog.Record("MainUI_Popup.ShowSkillStonePackage2");

    public void ShowSkillLevelUpPackagePopup() => StandinLog.Record("MainUI_Popup.ShowSkillLevelUpPackagePopup");

    public void ShowEnergyPopup() => Push(EnergyPopup);

    /// <summary>
    /// Offers the highest chapter whose recorded last wave is above 50, or 0 when there is none.
    /// </summary>
    public void ShowSkipPopup()
    {
        Push(SkipPopup);
        // Missing player data becomes an empty array, so the loop below does not run and chapter
        // stays 0.
        var waves = PlayerDataMgr.Instance?.GameData?.LastWaveArray ?? [];
        int chapter = 0;
        // Scans downwards so the first match is the highest chapter. The start is capped at 33 and
        // at the last index, so an array of 10 starts at 9; index 0 is not examined. With 51 at
        // index 2 and 50 at index 3 the result is 2, because 50 itself does not pass.
        for (int i = Math.Min(33, waves.Length - 1); i >= 1; i--)
            if (waves[i] > 50)
            {
                chapter = i;
                break;
            }
        // The popup is filled even when the push did nothing, since OnCreated has built it either
        // way.
        SkipPopup.UpdateUI(chapter);
    }

    public void ShowDungeonPopup() => Push(DungeonPopup);

    public void ShowDungeonPlayPopup(eDUNGEON dungeon)
    {
        Push(DungeonPlayPopup);
        DungeonPlayPopup.ShowDungeon(dungeon);
    }

    public void ShowSettingPopup() => Push(SettingPopup);

    public void ShowLanguagePopup() => Push(LanguagePopup);

    public void ShowAccountLinkPopup() => StandinLog.Record("MainUI_Popup.ShowAccountLinkPopup");

    public void ShowProfilePopup() => Push(ProfilePopup);

    public void ShowNicknameChangePopup() => Push(NicknameChangePopup);

    public void ShowPostBoxPopup() => Push(PostBoxPopup);

    public void ShowRankingPopup() => Push(RankPopup);

    public void ShowRankUserInfoPopup(RankData rankData, string rank)
    {
        Push(RankUserInfoPopup);
        // The value ShowUser returns is discarded, so this method's caller learns nothing of its
        // outcome.
        _ = RankUserInfoPopup.ShowUser(rankData, rank);
    }
}
