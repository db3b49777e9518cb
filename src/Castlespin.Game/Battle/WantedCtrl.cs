using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The bounty offers of a chapter battle: every 100 s while no bounty boss is out the bounty button comes, and
/// each bounty beaten makes the next one pay more. The dungeon has no bounty.
/// </summary>
public class WantedCtrl : Behaviour
{
    public const double OfferDelay = 100;

    internal int _bossLv;

    /// <summary>Bounty bosses killed in this battle.</summary>
    public int BossLv => _bossLv;

    protected override void OnSceneStart()
    {
        _bossLv = 0;
        GameUIMgr.Instance?.UI_Bottom?.HideWantedBtn();
        if (BattleMgr.Instance?.GameType == eGAME_TYPE.Chapter) CallLater(nameof(ShowWantedBtn), OfferDelay);
    }

    public void ShowWantedBtn() => GameUIMgr.Instance?.UI_Bottom?.ShowWantedBtn();

    public void SpawnBoss()
    {
        var at = new Vector3(GameRandom.Range(-2.2f, 2.2f), GameRandom.Range(4.9f, 5.2f), 0f);
        PoolMgr.Instance?.GetWantedBoss(at)?.InitData(GetHp(), 0);
    }

    /// <summary>The chapter's enemy entries in turn, staying at the last one.</summary>
    public double GetHp()
    {
        var hp = GameMgr.Instance?.WaveCtrl?._currentChapter?._hpData;
        if (hp == null || hp.Length == 0) hp = ChapterTable.GetHp(PlayerDataMgr.Instance?.GameData?.CurrentChapter ?? 0);
        int i = Math.Min(_bossLv, hp.Length - 1);
        return hp[i] * 6 + 2000;
    }

    public double GetCoin()
    {
        int n = (PlayerDataMgr.Instance?.GameData?.CurrentChapter ?? 0) + 1;
        float step = (_bossLv + 1) / 3f;
        return Math.Pow(step, 2.5) * (2 * n + 50) + 28 + n;
    }

    /// <summary>The bounty boss has left the field: the next offer comes later, unless the battle is over.</summary>
    public void DespawnBoss()
    {
        if (GameMgr.Instance is { IsFinish: true }) return;
        CallLater(nameof(ShowWantedBtn), OfferDelay);
    }

    public void BossClear() => _bossLv += 1;
}
