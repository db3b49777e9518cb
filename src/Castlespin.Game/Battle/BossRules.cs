using System.Numerics;

namespace Castlespin.Game;

/// <summary>The rules both boss bases share: the control line, the boss bonuses, the death reward and its polling.</summary>
public static class BossRules
{
    /// <summary>Above this height a boss shakes off stuns, knockbacks and pulls.</summary>
    public const float ControlLine = 1.2f;
    public const double RewardFirstPoll = 1.5;
    public const double RewardPollPeriod = 0.2;
    /// <summary>Boss places 0 to 3 (waves 10 to 40) pay the dice; the last boss does not.</summary>
    public const int LastDiceIndex = 3;
    public const int FrostArrowBonusLevel = 12;

    public static bool AboveLine(Enemy boss) => boss.Transform.Position.Y > ControlLine;

    /// <summary>A pull counts only at or below the line.</summary>
    public static void DropHighPull(Enemy boss)
    {
        if (AboveLine(boss)) boss.RemoveFollowTarget();
    }

    /// <summary>Above the line a stun is refused: its marker goes back without running its end action.</summary>
    public static bool RefuseStun(Enemy boss, StunObj marker)
    {
        if (!AboveLine(boss)) return false;
        marker._endEvent = null;
        marker.Transform.SetParent(null, true);
        marker.SceneObject.SetActive(false);
        return true;
    }

    /// <summary>Hits of the battle's own frost arrow do 10 % more once its saved level reaches 12.</summary>
    public static double FrostBonus(SkillObj? obj, double damage)
    {
        var gm = GameMgr.Instance;
        if (obj == null || gm?.SkillController == null) return damage;
        if (!ReferenceEquals(obj, gm.SkillController.Skills[(int)eSKILL.FrostArrow])) return damage;
        var levels = gm.GameData.SkillLevelData;
        return levels != null && levels.TryGetValue("FrostArrow", out int level) && level >= FrostArrowBonusLevel ? damage * 1.1 : damage;
    }

    /// <summary>Percent bonuses against bosses: the rune and the dagger, and for a melee boss the ability and the wizard.</summary>
    public static double BonusPercent(bool melee)
    {
        var battle = BattleMgr.Instance;
        double sum = 0;
        if (battle != null) sum += battle.GetRuneValue(eRUNE_PROPERTY.DamageToBossIncrease) + battle.GetArtifactValue(eARTIFACT.Dagger);
        if (melee)
        {
            sum += GameMgr.Instance?.SumAbility(eABILITY.BossDamageBuff) ?? 0;
            sum += Util.GetCharacterValue(eCHARACTER.Wizard);
        }
        return sum;
    }

    /// <summary>
    /// A boss's death: the reward marker and its polling (bosses of waves 10 to 40), the achievement, and the two
    /// boss cards, which pay a ranged boss in other amounts.
    /// </summary>
    public static void DieReward(Enemy boss, int bossIndex, bool melee)
    {
        var gm = GameMgr.Instance!;
        if (bossIndex <= LastDiceIndex)
        {
            if (gm.BossDieReward != null)
            {
                gm.BossDieReward.Transform.Position = boss.Transform.Position;
                gm.BossDieReward.SetActive(true);
            }
            boss.CallRepeating(nameof(Boss.CheckReward), RewardFirstPoll, RewardPollPeriod);
        }
        PlayerDataMgr.Instance?.AddAchievementCount(eACHIEVEMENT.KillBossEnemy, 1);
        if (gm.IsUpgraded(eCARD.Loot)) gm.AddCoin(melee ? 10 : 100);
        if (gm.IsUpgraded(eCARD.VictoryRecovery)) gm.AddHp(melee ? 50 : 15);
    }

    /// <summary>
    /// One poll of a dead boss: the dice opens once no choice, card offer or dice is open and the machine is idle.
    /// The dice itself counts too, so two rewards due together open one after the other rather than one being lost.
    /// </summary>
    public static void CheckReward(Enemy boss)
    {
        var front = GameUIMgr.Instance?.UI_Front;
        if (front == null || !RewardScreenIdle(front)) return;
        if (front.CardEnemyReward != null && front.CardEnemyReward.SceneObject.ActiveSelf) return;
        front.BossReward_Dice?.SceneObject.SetActive(true);
        GameMgr.Instance?.BossDieReward?.SetActive(false);
        boss.CancelCall(nameof(Boss.CheckReward));
    }

    /// <summary>No skill or card choice and no dice is open, and the machine can spin.</summary>
    public static bool RewardScreenIdle(UI_Front front)
    {
        if (front.IsChoiceOpen) return false;
        if (front.BossReward_Dice != null && front.BossReward_Dice.SceneObject.ActiveSelf) return false;
        var machine = GameUIMgr.Instance?.UI_Bottom?.Machine;
        return machine == null || machine.CanSpin();
    }

    /// <summary>An effect from the pool at a point, only while effects are shown.</summary>
    public static Effect? Effect(eEFFECT effect, Vector3 position)
    {
        var gm = GameMgr.Instance;
        if (gm == null || !gm.ShowEffect) return null;
        return PoolMgr.Instance?.EffectPool?.GetFromPool((int)effect, position);
    }
}
