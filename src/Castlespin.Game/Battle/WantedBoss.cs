namespace Castlespin.Game;

/// <summary>
/// The bounty boss: a boss without a kind that walks down like a card carrier, cannot be killed outright or pushed
/// back, pays the bounty when killed and blows up at the wall for a tenth of the castle's current hit points.
/// </summary>
public class WantedBoss : Boss
{
    public const double WallBlastShare = 0.1;

    protected override int HpBarKind => 2;

    protected override void ReturnToPool(WaveCtrl? wave) => PoolMgr.Instance?.WantedBossPool?.ReturnPoolObject(PoolObjIndex, this);

    protected override void OnFrame() => StepToWallClip();

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        (_gameMgr ?? GameMgr.Instance)?.WantedCtrl?.DespawnBoss();
        var tutorial = GameUIMgr.Instance?.UI_Front?._tutorialPanel;
        if (tutorial != null) tutorial.CanHeroCard = true;
    }

    public override void NormalEnemyDie(SkillObj? obj, double damage, eSKILL_PROPERTY property) { }

    public override void JustDie() { }

    public override void Knockback(float knockbackDistance, Action? ac) { }

    public override void DieEvent()
    {
        var gm = _gameMgr;
        PlayerDataMgr.Instance?.AddAchievementCount(eACHIEVEMENT.KillBossEnemy, 1);
        if (gm.IsUpgraded(eCARD.Loot)) gm.AddCoin(100);
        if (gm.IsUpgraded(eCARD.VictoryRecovery)) gm.AddHp(15);
        var wanted = gm.WantedCtrl;
        // the reward is the one the offer showed: worked out before the level rises
        int coin = wanted != null ? (int)wanted.GetCoin() : 0;
        GameUIMgr.Instance?.UI_Top?.AddCoin(coin);
        gm.AddCoin(coin, Transform.Position);
        gm.AddMissionCount(eMISSION_LIST.Kill3WantedEnemies);
        if (wanted != null) wanted._bossLv += 1;
        if (gm.ShowEffect) ShowEffect(eEFFECT.CoinEffect, Transform.Position);
    }

    /// <summary>The end of the attack clip at the wall.</summary>
    public void AnimEvent_Explosion()
    {
        var gm = _gameMgr;
        if (gm.ShowEffect) ShowEffect(eEFFECT.Explosion, Transform.Position);
        SceneObject.SetActive(false);
        CanMove = false;
        gm.Hit(gm.CurrentHp * WallBlastShare, null);
        SoundMgr.Instance?.PlaySFXSound(eAUDIOCLIP_SFX.Explosion);
    }

    protected override void OnAnimationEvent(string name)
    {
        if (name == nameof(AnimEvent_Explosion)) AnimEvent_Explosion();
        else base.OnAnimationEvent(name);
    }
}
