namespace Castlespin.Game;

/// <summary>
/// What the hero and legend card carriers share: they walk down without attacking, vanish at the wall, and when
/// killed offer one card of their rank as soon as the screen is idle.
/// </summary>
public abstract class Enemy_Card_Carrier : Enemy
{
    public const double RewardFirstPoll = 1.0;
    public const double RewardPollPeriod = 0.2;

    protected abstract eEFFECT DieLook { get; }
    protected abstract eEFFECT DustLook { get; }

    /// <summary>Opens this rank's offer on the carrier reward panel.</summary>
    protected abstract void ShowOffer(CardEnemyReward panel);

    protected override int HpBarKind => 2;

    protected override void ReturnToPool(WaveCtrl? wave) => PoolMgr.Instance?.UtilEnemyPool?.ReturnPoolObject(PoolObjIndex, this);

    protected override void OnFrame() => StepToWallClip();

    public override void NormalEnemyDie(SkillObj? obj, double damage, eSKILL_PROPERTY property) { }

    public override void JustDie() { }

    public override double DamageBuffCalculator(eSKILL_PROPERTY property, double damage)
        => base.DamageBuffCalculator(property, damage) + Util.GetCharacterValue(eCHARACTER.Pirate) * 0.01 * damage;

    /// <summary>No coin and no quest count: the reward is the card offer, checked until the screen is idle.</summary>
    public override void DieEvent()
    {
        SoundMgr.Instance?.PlaySFXSound(eAUDIOCLIP_SFX.CardMobDie);
        BossRules.Effect(DieLook, Transform.Position);
        CallRepeating(nameof(CheckReward), RewardFirstPoll, RewardPollPeriod);
    }

    public void CheckReward()
    {
        var front = GameUIMgr.Instance?.UI_Front;
        if (front == null || !BossRules.RewardScreenIdle(front)) return;
        var panel = front.CardEnemyReward;
        if (panel != null)
        {
            panel.SceneObject.SetActive(true);
            ShowOffer(panel);
        }
        CancelCall(nameof(CheckReward));
    }

    /// <summary>The end of the attack clip at the wall: a puff of dust, no damage and no offer.</summary>
    public void AnimEvent_Explosion()
    {
        SoundMgr.Instance?.PlaySFXSound(eAUDIOCLIP_SFX.CardMobMiss);
        BossRules.Effect(DustLook, CenterPosition);
        SceneObject.SetActive(false);
        CanMove = false;
    }

    protected override void OnAnimationEvent(string name)
    {
        if (name == nameof(AnimEvent_Explosion)) AnimEvent_Explosion();
        else base.OnAnimationEvent(name);
    }
}
