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

    protected override void OnCreated()
    {
        LevelUpRewardPopup = new SceneObject("LevelUpRewardPopup", Transform, false).AddComponent<LevelUpRewardPopup>();
        BattlePassPopup = new SceneObject("BattlePassPopup", Transform, false).AddComponent<BattlePassPopup>();
    }

    private static bool Push(Popup? popup)
    {
        if (popup is null || PopupMgr.Instance is not { } popups) return false;
        popups.AddPopup(popup);
        return true;
    }

    public void ShowGetSkillPopup(eSKILL skill)
    {
        StandinLog.Record("MainUI_Popup.ShowGetSkillPopup " + skill);
        if (Push(GetSkillPopup)) GetSkillPopup!.ShowSkill(skill);
    }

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
}
