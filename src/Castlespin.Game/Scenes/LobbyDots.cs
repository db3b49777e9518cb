/*
 * Collects notice dots by name while the lobby is being built, then copies them onto the NoticeMgr
 * in one go. Builders store a dot under the nameof of the NoticeMgr member it belongs to, and Fill
 * looks up those same names. Fill has to run after the last builder, since a dot stored later is
 * not passed on.
 */
namespace Castlespin.Game;

/// <summary>The red dots as the lobby's builders place them, handed to <see cref="NoticeMgr"/> at the end.</summary>
internal sealed class LobbyDots
{
    private readonly Dictionary<string, SceneObject> _dots = new(StringComparer.Ordinal);

    /// <summary>
    /// Write-only; storing a second dot under the same name replaces the first.
    /// </summary>
    public SceneObject this[string name]
    {
        set => _dots[name] = value;
    }

    /// <summary>
    /// Gives null for a name no builder stored, so Fill sets that member to null instead of
    /// throwing.
    /// </summary>
    private SceneObject? Get(string name) => _dots.TryGetValue(name, out var o) ? o : null;

    public void Fill(NoticeMgr n)
    {
        n.WaveRewardNotice = Get(nameof(n.WaveRewardNotice));
        n.QuestRewardNotice = Get(nameof(n.QuestRewardNotice));
        n.QuestNotice = Get(nameof(n.QuestNotice));
        n.AchievementNotice = Get(nameof(n.AchievementNotice));
        n.BattlePassNotice = Get(nameof(n.BattlePassNotice));
        n.AttendanceNotice = Get(nameof(n.AttendanceNotice));
        n.VIPNotice = Get(nameof(n.VIPNotice));
        n.SpecialNotice = Get(nameof(n.SpecialNotice));
        n.D7Notice = Get(nameof(n.D7Notice));
        n.FirstPurchaseNotice = Get(nameof(n.FirstPurchaseNotice));
        n.BegginerNotice = Get(nameof(n.BegginerNotice));
        n.CharacterEventNotice = Get(nameof(n.CharacterEventNotice));
        n.SkillTicketEventNotice = Get(nameof(n.SkillTicketEventNotice));
        n.MenuNotice = Get(nameof(n.MenuNotice));
        n.SettingNotice = Get(nameof(n.SettingNotice));
        n.RankNotice = Get(nameof(n.RankNotice));
        n.PostNotice = Get(nameof(n.PostNotice));
        n.ShopNotice = Get(nameof(n.ShopNotice));
        n.EquipNotice = Get(nameof(n.EquipNotice));
        n.BattleNotice = Get(nameof(n.BattleNotice));
        n.ArtifactNotice = Get(nameof(n.ArtifactNotice));
        n.SkillNotice = Get(nameof(n.SkillNotice));
    }
}
