/*
 * Prints battle state held in GameMgr on the top bar and feeds stat gains back into it. Each
 * stat's Add method starts a routine that waits, raises the buff on GameMgr and then calls the
 * matching Update method, which also pushes the buff total into a mission. The wave and timer
 * methods read the wave controller only when called, so callers must call them after a change.
 * Text labels are optional: the wave and timer strings are kept in properties even without one.
 */
using System.Collections;
using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>
/// Stand-in top bar: wave, timer, stat texts, cards. A stat gain lands 0.85 s of game time after the call,
/// when the first flying marker of the real animation would arrive.
/// </summary>
public class UI_Top : Behaviour
{
    public const float StatGainDelay = 0.85f;

    public PlayGauge? PlayGauge;
    public SceneObject? BossNotice;
    public UI_ArtifactEffect? Hourglass;
    public UI_ArtifactEffect? RedButton;
    public UI_ArtifactEffect? Spring;
    public UI_ArtifactEffect? PowerGlove;
    public UI_ArtifactEffect? Scope;
    public UI_ArtifactEffect? Brick;

    public UiText? _waveText;
    public UiText? _waveTimeText;
    public UiText? _countdownText;
    public UiText? _atkText;
    public UiText? _hpText;
    public UiText? _cooltimeText;
    public UiText? _criticalText;

    private readonly List<eCARD> _cards = new();

    public string WaveText { get; private set; } = "";
    public string WaveTimeText { get; private set; } = "";
    public IReadOnlyList<eCARD> Cards => _cards;

    private enum Stat { Atk, MaxHp, Critical, Cooltime }

    /// <summary>
    /// The cast drops any fraction, so a buff of 12.7 shows as "12%".
    /// </summary>
    public void UpdateAtkTxt() => SetStat(_atkText, (int)(GameMgr.Instance?.AtkBuff ?? 0));
    public void UpdateHpTxt() => SetStat(_hpText, GameMgr.Instance?.HpBuff ?? 0);
    public void UpdateCooltimeTxt() => SetStat(_cooltimeText, GameMgr.Instance?.CoolDownBuff ?? 0);
    public void UpdateCriticalTxt() => SetStat(_criticalText, GameMgr.Instance?.CriticalAtkBuff ?? 0);

    /// <summary>
    /// The mission part runs even when the label is null, so progress does not depend on the label
    /// being wired.
    /// </summary>
    private static void SetStat(UiText? label, int value)
    {
        if (label != null) label.Text = string.Format("{0}%", value);
        var gm = GameMgr.Instance;
        if (gm == null) return;
        // The mission gets the sum of all four buffs, not the one just changed: 10, 5, 0 and 20
        // report 35. An absent or cleared mission is left alone.
        if (gm.InGameMissionData.TryGetValue(eMISSION_LIST.UpgradeAllStats, out var m) && !m.IsClear)
            gm.SetMissionCount(eMISSION_LIST.UpgradeAllStats, (int)gm.AtkBuff + gm.HpBuff + gm.CoolDownBuff + gm.CriticalAtkBuff);
    }

    public void AddAtk(int amount) => StartRoutine(Cor_AddStat(Stat.Atk, amount));
    public void AddMaxHp(int amount) => StartRoutine(Cor_AddStat(Stat.MaxHp, amount));
    public void AddCritical(int amount) => StartRoutine(Cor_AddStat(Stat.Critical, amount));
    public void AddCooltime(int amount) => StartRoutine(Cor_AddStat(Stat.Cooltime, amount));

    private IEnumerator Cor_AddStat(Stat stat, int amount)
    {
        yield return YieldCache.WaitForSeconds(StatGainDelay);
        // GameMgr is looked up after the wait, so a gain whose manager has gone by then is
        // dropped.
        var gm = GameMgr.Instance;
        if (gm == null) yield break;
        switch (stat)
        {
            case Stat.Atk:
                // The buff must rise before the text update, which reads it back from GameMgr for
                // both label and mission.
                gm.AtkBuff += amount;
                UpdateAtkTxt();
                break;
            case Stat.MaxHp:
                gm.HpBuff += amount;
                gm.AddMaxHp(amount);
                UpdateHpTxt();
                break;
            case Stat.Critical:
                gm.CriticalAtkBuff += amount;
                UpdateCriticalTxt();
                break;
            case Stat.Cooltime:
                gm.CoolDownBuff += amount;
                UpdateCooltimeTxt();
                break;
        }
    }

    public void AddCoin(int coin) => StandinLog.Record("UI_Top.AddCoin " + coin);

    public void AddCard(eCARD card)
    {
        // Cards are kept distinct, so a repeated card leaves the mission count unchanged.
        if (!_cards.Contains(card)) _cards.Add(card);
        GameMgr.Instance?.SetMissionCount(eMISSION_LIST.Collect3Cards, _cards.Count);
    }

    public void RemoveCard(eCARD card)
    {
    }

    public void SetPitch()
    {
        // With no GameMgr the step counts as 0 and gives pitch 0.9; a step other than 0, 1 or 2
        // leaves both pitches as they were.
        float step = GameMgr.Instance?.GameData.GameStep ?? 0;
        float pitch;
        if (step == 0) pitch = 0.9f;
        else if (step == 1) pitch = 1f;
        else if (step == 2) pitch = 1.05f;
        else return;
        SoundMgr.Instance?.SetBGMPitch(pitch);
        SoundMgr.Instance?.SetSFXPitch(pitch);
    }

    public void UpdateWaveTxt()
    {
        WaveText = string.Format(Terms.Get("WAVE {0}"), GameMgr.Instance?.WaveCtrl?.Wave ?? 0);
        if (_waveText != null) _waveText.Text = WaveText;
    }

    public void UpdateWaveTimeTxt()
    {
        int remain = GameMgr.Instance?.WaveCtrl?.RemainTime ?? 0;
        // Whole minutes and leftover seconds, so 125 gives "02:05".
        WaveTimeText = string.Format("{0:00}:{1:00}", remain / 60, remain % 60);
        if (_waveTimeText != null) _waveTimeText.Text = WaveTimeText;
        if (_countdownText != null)
        {
            // The countdown shows from 4 down and still at 0, which is also the value used when
            // there is no wave controller.
            bool show = remain <= 4;
            _countdownText.SceneObject.SetActive(show);
            if (show) _countdownText.Text = remain.ToString();
        }
    }

    public void SetBlockDungeon()
    {
    }
}
