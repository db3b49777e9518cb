/*
 * Turns each badge check into one StandinLog entry and changes no badge, so a caller's checks can
 * be read back in order.
 */
namespace Castlespin.Game;

/// <summary>Stand-in for the lobby's red-dot badges: records each check.</summary>
public sealed class NoticeMgr : SceneSingleton<NoticeMgr>
{
    public void EquipCheck() => StandinLog.Record("NoticeMgr.EquipCheck");

    public void SkillCheck() => StandinLog.Record("NoticeMgr.SkillCheck");

    public void ArtifactCheck() => StandinLog.Record("NoticeMgr.ArtifactCheck");

    public void ShopCheck() => StandinLog.Record("NoticeMgr.ShopCheck");

    public void CheckPass() => StandinLog.Record("NoticeMgr.CheckPass");

    /// <summary>
    /// The quest's name is part of the entry, and StandinLog.Count compares whole strings, so a
    /// count must include it.
    /// </summary>
    public void CheckQuest(eDAILY_QUEST quest) => StandinLog.Record("NoticeMgr.CheckQuest " + quest);

    public void CheckQuestReward() => StandinLog.Record("NoticeMgr.CheckQuestReward");

    public void CheckAchievement(eACHIEVEMENT achievement)
        => StandinLog.Record("NoticeMgr.CheckAchievement " + achievement);
}
