/*
 * Resolves the lobby's popups into properties at creation and opens them on request from the
 * lobby's buttons and screens. An opener records its call, pushes its popup through PopupMgr and,
 * where the popup needs data, fills it after the push; ShowRuneMergeResult alone activates its
 * object directly. OnCreated must have run before an opener is called, since the openers use the
 * properties without a null check. At scene start the layer may also push the one-time notice,
 * which depends on a flag in the account data.
 */
using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The layer that holds every lobby popup, each opened through one opener here: pushed on the popup stack, then
/// filled with its argument (opening one that is open only refills it). Shows the one-time notice once per account.
/// </summary>
public sealed class MainUI_Popup : Behaviour
{
    /// <summary>
    /// These properties hold null until OnCreated assigns them. A popup added here also needs a
    /// line there, or its opener hands null to the popup stack.
    /// </summary>
    public EnergyPopup EnergyPopup { get; set; } = null!;
    public RuneMergeResult RuneMergeResult { get; set; } = null!;
    public RuneInfoPopup RuneInfoPopup { get; set; } = null!;
    public EquipSlotInfoPopup EquipSlotInfoPopup { get; set; } = null!;
    public RuneMergePopup RuneMergePopup { get; set; } = null!;
    public ArtifactPopup ArtifactPopup { get; set; } = null!;
    public GetArtifactPopup GetArtifactPopup { get; set; } = null!;
    public SkillInfoPopup SkillInfoPopup { get; set; } = null!;
    public MergeSkillInfoPopup MergeSkillInfoPopup { get; set; } = null!;
    public QuestPopup QuestPopup { get; set; } = null!;
    public VIPPopup VIPPopup { get; set; } = null!;
    public SpecialShopPopup SpecialShopPopup { get; set; } = null!;
    public D7EventPopup D7EventPopup { get; set; } = null!;
    public BegginerEventPopup BegginerEventPopup { get; set; } = null!;
    public FirstPurchaseRewardPopup FirstPurchaseRewardPopup { get; set; } = null!;
    public BattlePassPopup BattlePassPopup { get; set; } = null!;
    public RewardInfoBalloonPopup RewardInfoBalloonPopup { get; set; } = null!;
    public WaveRewardPopup WaveRewardPopup { get; set; } = null!;
    public GetSkillPopup GetSkillPopup { get; set; } = null!;
    public GetCharacterPopup GetCharacterPopup { get; set; } = null!;
    public LevelUpRewardPopup LevelUpRewardPopup { get; set; } = null!;
    public SkipPopup SkipPopup { get; set; } = null!;
    public ScrollPopup ScrollPopup { get; set; } = null!;
    public SettingPopup SettingPopup { get; set; } = null!;
    public LanguagePopup LanguagePopup { get; set; } = null!;
    public ProfilePopup ProfilePopup { get; set; } = null!;
    public NicknameChangePopup NicknameChangePopup { get; set; } = null!;
    public AttendancePopup AttendancePopup { get; set; } = null!;
    public DifficultPopup DifficultPopup { get; set; } = null!;
    public SkillStonePackagePopup SkillStonePackagePopup { get; set; } = null!;
    public SkillLevelUpPackagePopup SkillLevelUpPackagePopup { get; set; } = null!;
    public AccountLinkPopup AccountLinkPopup { get; set; } = null!;
    public RankPopup RankPopup { get; set; } = null!;
    public RankUserInfoPopup RankUserInfoPopup { get; set; } = null!;
    public CharacterEventPopup CharacterEventPopup { get; set; } = null!;
    public RuneChangePopup RuneChangePopup { get; set; } = null!;
    public SkillResetEventPopup SkillResetEventPopup { get; set; } = null!;
    public ChristmasEventPopup ChristmasEventPopup { get; set; } = null!;
    public PostBoxPopup PostBoxPopup { get; set; } = null!;
    public CharacterInfoPopup CharacterInfoPopup { get; set; } = null!;
    public HappyNewYearEventPopup HappyNewYearEventPopup { get; set; } = null!;
    public DungeonPopup DungeonPopup { get; set; } = null!;
    public DungeonPlayPopup DungeonPlayPopup { get; set; } = null!;
    /// <summary>
    /// OnCreated does not look this one up. While it is null, OnSceneStart shows no notice and
    /// leaves the account's flag as it was.
    /// </summary>
    public Popup? _noticePopup;

    protected override void OnCreated()
    {
        // T is inferred from the template's return type. Calls without a template name T
        // themselves and, when the scene has no such popup, get a bare component on an inactive
        // object.
        EnergyPopup = Find(LobbyPopupTemplates.EnergyPopup);
        RuneMergeResult = Find<RuneMergeResult>();
        RuneInfoPopup = Find<RuneInfoPopup>();
        EquipSlotInfoPopup = Find<EquipSlotInfoPopup>();
        RuneMergePopup = Find<RuneMergePopup>();
        ArtifactPopup = Find<ArtifactPopup>();
        GetArtifactPopup = Find<GetArtifactPopup>();
        SkillInfoPopup = Find<SkillInfoPopup>();
        MergeSkillInfoPopup = Find<MergeSkillInfoPopup>();
        QuestPopup = Find<QuestPopup>();
        VIPPopup = Find<VIPPopup>();
        SpecialShopPopup = Find<SpecialShopPopup>();
        D7EventPopup = Find<D7EventPopup>();
        BegginerEventPopup = Find<BegginerEventPopup>();
        FirstPurchaseRewardPopup = Find<FirstPurchaseRewardPopup>();
        BattlePassPopup = Find<BattlePassPopup>();
        RewardInfoBalloonPopup = Find<RewardInfoBalloonPopup>();
        WaveRewardPopup = Find<WaveRewardPopup>();
        GetSkillPopup = Find<GetSkillPopup>();
        GetCharacterPopup = Find<GetCharacterPopup>();
        LevelUpRewardPopup = Find<LevelUpRewardPopup>();
        SkipPopup = Find(LobbyPopupTemplates.SkipPopup);
        ScrollPopup = Find<ScrollPopup>();
        SettingPopup = Find(LobbyPopupTemplates.SettingPopup);
        LanguagePopup = Find(LobbyPopupTemplates.LanguagePopup);
        ProfilePopup = Find(LobbyPopupTemplates.ProfilePopup);
        NicknameChangePopup = Find(LobbyPopupTemplates.NicknameChangePopup);
        AttendancePopup = Find<AttendancePopup>();
        DifficultPopup = Find<DifficultPopup>();
        SkillStonePackagePopup = Find<SkillStonePackagePopup>();
        SkillLevelUpPackagePopup = Find<SkillLevelUpPackagePopup>();
        AccountLinkPopup = Find<AccountLinkPopup>();
        RankPopup = Find(LobbyPopupTemplates.RankPopup);
        RankUserInfoPopup = Find(LobbyPopupTemplates.RankUserInfoPopup);
        CharacterEventPopup = Find<CharacterEventPopup>();
        RuneChangePopup = Find<RuneChangePopup>();
        SkillResetEventPopup = Find<SkillResetEventPopup>();
        ChristmasEventPopup = Find<ChristmasEventPopup>();
        PostBoxPopup = Find(LobbyPopupTemplates.PostBoxPopup);
        CharacterInfoPopup = Find<CharacterInfoPopup>();
        HappyNewYearEventPopup = Find<HappyNewYearEventPopup>();
        DungeonPopup = Find(LobbyPopupTemplates.DungeonPopup);
        DungeonPlayPopup = Find(LobbyPopupTemplates.DungeonPlayPopup);
    }

    // a popup the scene lacks (a layer made bare by a test) is made from its template where it has one, else empty;
    // either way shut until opened
    private T Find<T>(Func<Transform, T>? template = null) where T : Behaviour, new()
        => GetComponentInChildren<T>(true) ?? template?.Invoke(Transform) ?? new SceneObject(typeof(T).Name, Transform, false).AddComponent<T>();

    protected override void OnSceneStart()
    {
        var players = PlayerDataMgr.Instance;
        // The pattern fails, and the method returns, when there is no player manager, no account
        // data, or the flag is already true. The notice popup is tested before the flag is set, so
        // an account whose scene has no notice is not marked as having seen it.
        if (players?.AccountData is not { Notice_2_40_0: false } account || _noticePopup == null) return;
        // marked when shown, not when closed: a notice left open at quitting is not shown again
        account.Notice_2_40_0 = true;
        // The flag is already set at this point, so the save that follows stores it.
        PopupMgr.Instance?.AddPopup(_noticePopup);
        DatabaseMgr.Instance?.SaveAccountData();
    }

    /// <summary>
    /// Without a popup manager the push does nothing and does not throw; the opener still goes on
    /// to fill its popup.
    /// </summary>
    private static void Push(Popup popup) => PopupMgr.Instance?.AddPopup(popup);

    // every opening is recorded, so the screens that open popups can be checked before those popups exist
    private static void Record(string opener) => StandinLog.Record("MainUI_Popup." + opener);

    /// <summary>
    /// For openers with an argument. Recording is tested first so that the joined text is not built
    /// for nothing, but the caller has already turned its argument into text by then. Opening the
    /// merge result with three runes records "MainUI_Popup.ShowRuneMergeResult 3".
    /// </summary>
    private static void Record(string opener, string argument)
    {
        if (StandinLog.Recording) StandinLog.Record("MainUI_Popup." + opener + " " + argument);
    }

    /// <summary>
    /// The pattern of the openers without data: record, then push. The record comes first, so the
    /// call is noted even when there is no popup manager to push to.
    /// </summary>
    public void ShowSettingPopup()
    {
        Record(nameof(ShowSettingPopup));
        Push(SettingPopup);
    }

    public void ShowRankingPopup()
    {
        Record(nameof(ShowRankingPopup));
        Push(RankPopup);
    }

    public void ShowPostBoxPopup()
    {
        Record(nameof(ShowPostBoxPopup));
        Push(PostBoxPopup);
    }

    // not on the stack: the back key does not close it
    public void ShowRuneMergeResult(RuneKey[] array)
    {
        // Only the number of runes is recorded, not their keys. Reading the length also means that
        // a null array throws here, before the result is shown.
        Record(nameof(ShowRuneMergeResult), array.Length.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Activated before it is filled, the same order as the pushed popups, so ShowResult works
        // on an active object.
        RuneMergeResult.SceneObject.SetActive(true);
        RuneMergeResult.ShowResult(array);
    }

    /// <summary>
    /// The pattern of the openers with data: the fill comes after the push, so the argument given
    /// here is applied last, and a second call while the popup is open replaces the rune on show.
    /// </summary>
    public void ShowRuneInfoPopup(RuneKey key)
    {
        Record(nameof(ShowRuneInfoPopup), Util.GetRuneKeyStr(key));
        Push(RuneInfoPopup);
        RuneInfoPopup.ShowRune(key);
    }

    public void ShowEquipInfoPopup(eEQUIP_TYPE type)
    {
        Record(nameof(ShowEquipInfoPopup), EnumName.Of(type));
        Push(EquipSlotInfoPopup);
        EquipSlotInfoPopup.ShowEquip(type);
    }

    public void ShowRuneMergePopup()
    {
        Record(nameof(ShowRuneMergePopup));
        Push(RuneMergePopup);
    }

    public void ShowArtifactPopup(eARTIFACT artifact)
    {
        Record(nameof(ShowArtifactPopup), EnumName.Of(artifact));
        Push(ArtifactPopup);
        ArtifactPopup.SetUI(artifact);
    }

    public void ShowGetArtifactPopup(eARTIFACT artifact)
    {
        Record(nameof(ShowGetArtifactPopup), EnumName.Of(artifact));
        Push(GetArtifactPopup);
        GetArtifactPopup.SetUI(artifact);
    }

    public void ShowSkillInfoPopup(eSKILL skill)
    {
        Record(nameof(ShowSkillInfoPopup), EnumName.Of(skill));
        Push(SkillInfoPopup);
        SkillInfoPopup.ShowSkill(skill);
    }

    public void ShowMergeSkillInfoPopup(eMERGE_SKILL skill)
    {
        Record(nameof(ShowMergeSkillInfoPopup), EnumName.Of(skill));
        Push(MergeSkillInfoPopup);
        MergeSkillInfoPopup.ShowSkill(skill);
    }

    public void ShowQuestPopup()
    {
        Record(nameof(ShowQuestPopup));
        Push(QuestPopup);
    }

    public void ShowBattlePassPopup()
    {
        Record(nameof(ShowBattlePassPopup));
        Push(BattlePassPopup);
    }

    public void ShowGetSkillPopup(eSKILL skill)
    {
        Record(nameof(ShowGetSkillPopup), EnumName.Of(skill));
        Push(GetSkillPopup);
        GetSkillPopup.ShowSkill(skill);
    }

    public void ShowGetCharacterPopup(eCHARACTER character)
    {
        Record(nameof(ShowGetCharacterPopup), EnumName.Of(character));
        Push(GetCharacterPopup);
        GetCharacterPopup.ShowCharacter(character);
    }

    /// <summary>
    /// Shares both the popup and the recorded opener name with the eSKILL overload, so the two
    /// kinds of skill differ in the record only by the enum name written after it. The argument's
    /// type picks the ShowSkill overload.
    /// </summary>
    public void ShowGetSkillPopup(eMERGE_SKILL skill)
    {
        Record(nameof(ShowGetSkillPopup), EnumName.Of(skill));
        Push(GetSkillPopup);
        GetSkillPopup.ShowSkill(skill);
    }

    public void ShowRewardInfoBalloonPopup(int pointValue, Vector3 pos)
    {
        // Only the point value is recorded; the position is left out, so two balloons with the
        // same value at different places give equal records.
        Record(nameof(ShowRewardInfoBalloonPopup), pointValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Push(RewardInfoBalloonPopup);
        RewardInfoBalloonPopup.SetUI(pointValue);
        // Set last, after the push and SetUI, so the caller's position is the one that stands.
        RewardInfoBalloonPopup.Transform.Position = pos;
    }

    public void ShowWaveRewardPopup()
    {
        Record(nameof(ShowWaveRewardPopup));
        Push(WaveRewardPopup);
    }

    public void ShowEnergyPopup()
    {
        Record(nameof(ShowEnergyPopup));
        Push(EnergyPopup);
    }

    public void ShowScrollPopup()
    {
        Record(nameof(ShowScrollPopup));
        Push(ScrollPopup);
    }

    public void ShowRankUserInfoPopup(RankData rankData, string rank)
    {
        Record(nameof(ShowRankUserInfoPopup), rank);
        Push(RankUserInfoPopup);
        // The result is discarded: the opener neither waits for ShowUser nor reacts to what it
        // returns, so the caller must not take the user's details as filled in when this method
        // returns.
        _ = RankUserInfoPopup.ShowUser(rankData, rank);
    }

    public void ShowLanguagePopup()
    {
        Record(nameof(ShowLanguagePopup));
        Push(LanguagePopup);
    }

    public void ShowProfilePopup()
    {
        Record(nameof(ShowProfilePopup));
        Push(ProfilePopup);
    }

    /// <summary>
    /// Passes nothing on, because the popup sets itself up when activated: it reads the account's
    /// NicknameChange flag to show either the free button or the priced one, and clears any earlier
    /// choice to pay with gems.
    /// </summary>
    public void ShowNicknameChangePopup()
    {
        Record(nameof(ShowNicknameChangePopup));
        Push(NicknameChangePopup);
    }

    public void ShowVIPPopup()
    {
        Record(nameof(ShowVIPPopup));
        Push(VIPPopup);
    }

    /// <summary>
    /// Opens the same popup as ShowSpecialShopPopup under another recorded name. The side column's
    /// button calls this one, so merging the two changes what is recorded for that click.
    /// </summary>
    public void ShowSpcialShopPopup()
    {
        Record(nameof(ShowSpcialShopPopup));
        Push(SpecialShopPopup);
    }

    public void ShowD7EventPopup()
    {
        Record(nameof(ShowD7EventPopup));
        Push(D7EventPopup);
    }

    public void ShowAttendancePopup()
    {
        Record(nameof(ShowAttendancePopup));
        Push(AttendancePopup);
    }

    public void ShowFirstPurchaseRewardPopup()
    {
        Record(nameof(ShowFirstPurchaseRewardPopup));
        Push(FirstPurchaseRewardPopup);
    }

    public void ShowBegginerEventPopup()
    {
        Record(nameof(ShowBegginerEventPopup));
        Push(BegginerEventPopup);
    }

    public void ShowDifficultPopup()
    {
        Record(nameof(ShowDifficultPopup));
        Push(DifficultPopup);
        // Takes no argument but still runs after each push, so the popup is refreshed on every
        // opening, also when it was already open.
        DifficultPopup.UpdateUI();
    }

    public void ShowSkipPopup()
    {
        Record(nameof(ShowSkipPopup));
        Push(SkipPopup);
        // The chapter is worked out anew at each opening, so progress made since the last one
        // counts. Without a save the popup is given 0.
        SkipPopup.UpdateUI(SweepChapter(PlayerDataMgr.Instance?.GameData));
    }

    /// <summary>The highest cleared chapter index from 33 down to 1; 0 when none of them is cleared.</summary>
    public static int SweepChapter(GameData? data)
    {
        // A missing save or a missing wave array counts as nothing cleared.
        if (data?.LastWaveArray is not { } waves) return 0;
        // The smaller of the two lengths keeps the index inside a short array and within the known
        // chapters; an empty array starts at -1 and skips the loop. The search runs downwards, so
        // the first hit is the highest, even if a lower chapter is not cleared. With waves 60, 51,
        // 50 it starts at index 2, where 50 is not above 50, and returns 1. Index 0 is not
        // examined, so clearing only that chapter still gives 0.
        for (int i = Math.Min(waves.Length, GameData.ChapterCount) - 1; i >= 1; i--)
            if (waves[i] > 50) return i;
        return 0;
    }

    public void ShowSpecialShopPopup()
    {
        Record(nameof(ShowSpecialShopPopup));
        Push(SpecialShopPopup);
    }

    /// <summary>
    /// Both package openers push the same popup; the call after the push decides which package it
    /// shows. Opening the second while the first is up therefore switches the content.
    /// </summary>
    public void ShowSkillStonePackage1()
    {
        Record(nameof(ShowSkillStonePackage1));
        Push(SkillStonePackagePopup);
        SkillStonePackagePopup.ShowPackage1();
    }

    public void ShowSkillStonePackage2()
    {
        Record(nameof(ShowSkillStonePackage2));
        Push(SkillStonePackagePopup);
        SkillStonePackagePopup.ShowPackage2();
    }

    public void ShowAccountLinkPopup()
    {
        Record(nameof(ShowAccountLinkPopup));
        Push(AccountLinkPopup);
    }

    public void ShowSkillLevelUpPackagePopup()
    {
        Record(nameof(ShowSkillLevelUpPackagePopup));
        Push(SkillLevelUpPackagePopup);
    }

    public void ShowCharacterEventPopup()
    {
        Record(nameof(ShowCharacterEventPopup));
        Push(CharacterEventPopup);
    }

    public void ShowRuneChangePopup()
    {
        Record(nameof(ShowRuneChangePopup));
        Push(RuneChangePopup);
    }

    public void ShowSkillResetEventPopup()
    {
        Record(nameof(ShowSkillResetEventPopup));
        Push(SkillResetEventPopup);
    }

    /// <summary>
    /// Does not look at the date. The side column compares the event's end with the server time
    /// before calling, and another caller has to do the same.
    /// </summary>
    public void ShowChristmasEventPopup()
    {
        Record(nameof(ShowChristmasEventPopup));
        Push(ChristmasEventPopup);
    }

    public void ShowCharacterInfoPopup(eCHARACTER character)
    {
        Record(nameof(ShowCharacterInfoPopup), EnumName.Of(character));
        Push(CharacterInfoPopup);
        CharacterInfoPopup.ShowCharacterInfo(character);
    }

    /// <summary>
    /// No date check here either; the side column's click handler makes it.
    /// </summary>
    public void ShowHappyNewYearEventPopup()
    {
        Record(nameof(ShowHappyNewYearEventPopup));
        Push(HappyNewYearEventPopup);
    }

    public void ShowDungeonPopup()
    {
        Record(nameof(ShowDungeonPopup));
        Push(DungeonPopup);
    }

    /// <summary>
    /// The dungeon is chosen by the fill after the push, so one popup serves every eDUNGEON value,
    /// and the record names the one asked for.
    /// </summary>
    public void ShowDungeonPlayPopup(eDUNGEON dungeon)
    {
        Record(nameof(ShowDungeonPlayPopup), EnumName.Of(dungeon));
        Push(DungeonPlayPopup);
        DungeonPlayPopup.ShowDungeon(dungeon);
    }
}
