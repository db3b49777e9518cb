namespace Castlespin.Game;

/// <summary>
/// The revive offer of a chapter battle's first loss: 6 seconds of real time, with the battle paused, to watch
/// an ad that brings the castle back to full and kills every enemy near the wall; otherwise the loss result.
/// </summary>
public class RetryPopup : Behaviour
{
    private const float OfferSeconds = 6f;
    private const float ReviveClearHeight = 1.5f;
    private static readonly string[] SecondTexts = ["0", "1", "2", "3", "4", "5", "6"];

    internal UiText? _timerTxt;
    internal UT_Tweener? _tweener;
    internal float _timer;
    internal int _timerInt;
    internal bool _show;

    private readonly List<Enemy> _near = new();

    protected override void OnActivated()
    {
        _timer = OfferSeconds;
        _timerInt = (int)OfferSeconds;
    }

    // the countdown runs on real time: the battle stands at time scale 0 behind the offer
    protected override void OnFrame()
    {
        if (_show) return;
        _timer -= GameTime.RealDeltaF;
        int second = Math.Clamp((int)_timer, 0, SecondTexts.Length - 1);
        if (_timerTxt != null) _timerTxt.Text = SecondTexts[second];
        if (_timer <= 0)
        {
            GameMgr.Instance?.WaveCtrl?.ShowFail();
            SceneObject.SetActive(false);
        }
        else if (second != _timerInt)
        {
            _timerInt = second;
            _tweener?.StartTween();
        }
        GameTime.Scale = 0;
    }

    public void OnClickRetry()
    {
        var ads = AdsMgr.Instance;
        if (ads == null)
        {
            PopupMgr.Instance?.ShowMsg(Terms.Get("광고 준비중"));
            return;
        }
        ads.ShowAd_Event(() => _show = true, Revive, eADTYPE.Revive);
    }

    public void OnClickClose()
    {
        GameMgr.Instance?.WaveCtrl?.ShowFail();
        SceneObject.SetActive(false);
    }

    /// <summary>The ad's reward: the castle back to full and the enemies at the wall gone; bosses stay.</summary>
    public void Revive()
    {
        SceneObject.SetActive(false);
        var gm = GameMgr.Instance;
        if (gm == null) return;
        GameTime.Scale = gm.GetSpeed();
        gm.IsFinish = false;
        gm.AddHp(100);
        _near.Clear();
        foreach (var enemy in gm.EnableEnemies)
            if (enemy.Transform.Position.Y < ReviveClearHeight) _near.Add(enemy);
        foreach (var enemy in _near) enemy.JustDie();
        _near.Clear();
    }
}
