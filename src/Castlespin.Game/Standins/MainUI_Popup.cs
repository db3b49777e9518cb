namespace Castlespin.Game;

/// <summary>Stand-in lobby popup opener: records what it was asked to show; holds the level-up reward and battle-pass popups.</summary>
public sealed class MainUI_Popup : Behaviour
{
    public LevelUpRewardPopup LevelUpRewardPopup { get; private set; } = null!;

    public BattlePassPopup BattlePassPopup { get; private set; } = null!;

    protected override void OnCreated()
    {
        LevelUpRewardPopup = new SceneObject("LevelUpRewardPopup", Transform, false).AddComponent<LevelUpRewardPopup>();
        BattlePassPopup = new SceneObject("BattlePassPopup", Transform, false).AddComponent<BattlePassPopup>();
    }

    public void ShowGetSkillPopup(eSKILL skill) => StandinLog.Record("MainUI_Popup.ShowGetSkillPopup " + skill);

    public void ShowGetArtifactPopup(eARTIFACT artifact)
        => StandinLog.Record("MainUI_Popup.ShowGetArtifactPopup " + artifact);
}
