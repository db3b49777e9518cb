namespace Castlespin.Game;

/// <summary>
/// The bounty-boss controller of the battle scene. Until the bounty boss comes, only its offer: the button hidden
/// at the start and, in a chapter, shown 100 s later, and the next bounty's coins; the boss itself is not placed.
/// </summary>
public class WantedCtrl : Behaviour
{
    private const double OfferDelay = 100;

    /// <summary>Bounty bosses killed in this battle.</summary>
    public int _bossLv;

    protected override void OnSceneStart()
    {
        GameUIMgr.Instance?.UI_Bottom?.HideWantedBtn();
        if (BattleMgr.Instance is { GameType: eGAME_TYPE.Chapter }) CallLater(ShowWanted, OfferDelay);
    }

    public void ShowWanted() => GameUIMgr.Instance?.UI_Bottom?.ShowWantedBtn();

    /// <summary>The coins of the next bounty boss.</summary>
    public double GetCoin()
    {
        int chapter = PlayerDataMgr.Instance?.GameData?.CurrentChapter ?? 0;
        return Math.Pow((_bossLv + 1) / 3.0, 2.5) * (2 * chapter + 52) + 28 + (chapter + 1);
    }

    /// <summary>The bounty boss comes with its own work; until then nothing is placed.</summary>
    public void SpawnBoss() => StandinLog.Record("WantedCtrl.SpawnBoss");
}
