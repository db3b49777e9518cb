namespace Castlespin.Testing;

/// <summary>What an autoplayed battle frame was, for the allocation test and the bench alike.</summary>
public enum BattleFrameKind
{
    /// <summary>Nothing hit, no label changed.</summary>
    Quiet,
    /// <summary>A label changed (coins, the wave clock, the attack figure) but nothing was hit.</summary>
    Label,
    /// <summary>An enemy or the castle was hit.</summary>
    Hit,
    /// <summary>A wave ended and the next began.</summary>
    Wave,
    /// <summary>A spin, and the reels, lights and hand-outs of the seconds after it.</summary>
    Spin,
    /// <summary>A panel or popup opened, was open or closed: a choice, the bounty offer, a panel that stops battle
    /// time, the dice's reward marker, a cleared mission's notice, the result.</summary>
    Panel,
}

/// <summary>
/// Sorts autoplayed battle frames into <see cref="BattleFrameKind"/>: call <see cref="Before"/> ahead of the
/// frame and <see cref="After"/> once it has run. Only quiet, label-change and hit frames are steady frames.
/// </summary>
public sealed class BattleFrames
{
    public const int KindCount = 6;

    // a spin's reels, lights and hand-outs run for a while after the tap
    private const double SpinSeconds = 3;

    private readonly GameMgr _gm;
    private readonly GameUIMgr _ui;
    private bool _panel, _marker;
    private int _wave, _spins, _missions;
    private double _damage, _castle;
    private string _coin = "", _time = "", _atk = "";
    private double _lastSpin = double.NegativeInfinity;

    public BattleFrames(GameMgr gm, GameUIMgr ui)
    {
        _gm = gm;
        _ui = ui;
    }

    public static bool IsSteady(BattleFrameKind kind) => kind <= BattleFrameKind.Hit;

    public void Before()
    {
        _panel = Held();
        _marker = Marker;
        _wave = _gm.WaveCtrl.Wave;
        _spins = AutoPlayer.Spins;
        _missions = _gm.GetMissionCompleteRate();
        _damage = TotalDamage(_gm);
        _castle = _gm.CurrentHp;
        _coin = _ui.UI_Bottom.CoinText;
        _time = _ui.UI_Top.WaveTimeText;
        _atk = _ui.UI_Top._atkTxt?.Text ?? "";
    }

    public BattleFrameKind After()
    {
        if (AutoPlayer.Spins != _spins) _lastSpin = GameTime.Time;
        if (_panel || Held() || Marker != _marker || _gm.GetMissionCompleteRate() != _missions) return BattleFrameKind.Panel;
        if (_gm.WaveCtrl.Wave != _wave) return BattleFrameKind.Wave;
        if (AutoPlayer.Spins != _spins || GameTime.Time - _lastSpin < SpinSeconds) return BattleFrameKind.Spin;
        if (TotalDamage(_gm) != _damage || _gm.CurrentHp != _castle) return BattleFrameKind.Hit;
        if (!ReferenceEquals(_coin, _ui.UI_Bottom.CoinText) || !ReferenceEquals(_time, _ui.UI_Top.WaveTimeText)
            || !ReferenceEquals(_atk, _ui.UI_Top._atkTxt?.Text ?? "")) return BattleFrameKind.Label;
        return BattleFrameKind.Quiet;
    }

    // a choice, the bounty offer, any panel that stops battle time (a carrier's offer, the dice), the result
    private bool Held()
    {
        var front = _ui.UI_Front;
        return front.IsChoiceOpen || GameTime.Scale == 0 || _gm.IsFinish || front._wantedPopup is { SceneObject.ActiveSelf: true };
    }

    // the marker a dead boss leaves until its dice opens
    private bool Marker => _gm.BossDieReward is { ActiveSelf: true };

    /// <summary>Every point of damage dealt so far: the battle points and each owned skill's total.</summary>
    public static double TotalDamage(GameMgr gm)
    {
        double sum = gm.BattlePoint;
        foreach (var state in gm.SkillController.SelectSkills.Values) sum += state.TotalDamage;
        foreach (var state in gm.SkillController.SelectMergeSkills.Values) sum += state.TotalDamage;
        return sum;
    }
}
