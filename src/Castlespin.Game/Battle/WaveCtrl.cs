/*
 * Drives a chapter battle from its first wave to the win or the loss. Play builds the chapter,
 * resets the counters and starts Cor_StartWave, which ticks once a second and calls EndWave when
 * the clock runs out; EndWave pays out, raises Wave and starts the next Cor_SpawnEnemy. AddEnemy
 * and RemoveEnemy keep GameMgr's EnableEnemies list, which Cor_CheckClear watches after wave 50 to
 * call Success. Fail offers one revive before the loss becomes final. Success and Fail both return
 * when IsFinish is already set, so the first ending to set it counts.
 */
using System.Collections;
using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// Runs a chapter battle: 50 waves of 21 seconds, enemies in batches 0.9 s apart, bosses and card carriers,
/// the per-wave coins and effects, and the win after wave 50 or the loss when the castle falls.
/// </summary>
public sealed class WaveCtrl : Behaviour
{
    /// <summary>
    /// The clock shows 20 down to 0 and the tick to -1 ends the wave, which makes 21 ticks of one
    /// second.
    /// </summary>
    public const int WAVE_TIMER = 20;
    private const int LastWave = 50;
    private const float BatchInterval = 0.9f;
    private const float QuickPlayDelay = 90f;

    private GameMgr _gameMgr = null!;
    private BattleMgr _battleMgr = null!;
    public Template[] _chapterList = [];
    public Chapter? _currentChapter { get; set; }
    public int Wave { get; set; }
    public int RemainTime { get; set; }
    public int SpawnCnt { get; set; }
    /// <summary>
    /// Weights of the four kinds drawn in waves 30 to 39. From wave 40 the same weights are shifted
    /// up by one kind, so the chapter's hit point and attack tables need entries 0 to 4.
    /// </summary>
    public int[] EnemyRatio = [20, 20, 30, 30];
    public bool CanQuickPlay { get; set; }
    public bool isGiveUp;

    /// <summary>
    /// Copy of the enemy list that DisableAll walks, kept between calls so the list is not
    /// allocated again.
    /// </summary>
    private readonly List<Enemy> _disableBuffer = new();

    /// <summary>
    /// Without either manager this gives a fresh default object on every read, so anything written
    /// to it is lost.
    /// </summary>
    private static GameData Data => GameMgr.Instance?.GameData ?? PlayerDataMgr.Instance?.GameData ?? new GameData();

    // the battle state is there before any chapter starts, so the end of a battle works in either mode
    protected override void OnCreated()
    {
        _gameMgr = GameMgr.Instance!;
        _battleMgr = BattleMgr.Instance!;
    }

    public void Play()
    {
        var data = Data;
        SoundMgr.Instance?.PlayBGM((eAUDIOCLIP_BGM)(data.CurrentChapter + 2));
        // The chapter has to exist before Reserve and before the first spawn, since SpawnEnemy
        // reads its tables without a null check.
        _currentChapter = _chapterList[data.CurrentChapter].Make<Chapter>(Vector3.Zero);
        BattlePrefill.Fill();
        BattlePrefill.Reserve(_currentChapter, 1);
        _gameMgr = GameMgr.Instance!;
        _battleMgr = BattleMgr.Instance!;
        Init();
        // Cleared before the routines start, because Success and Fail do nothing while the battle
        // counts as finished.
        _gameMgr.IsFinish = false;
        CanQuickPlay = false;
        StartRoutine(Cor_StartWave());
        FBAnalytics.SendEvent("GamePlay");

        var prop = TpPluginSystem.Instance?.AnalyticsProp;
        if (prop != null)
        {
            var p = prop.GetBaseParam(false);
            // A run of the furthest open chapter is reported as a stage start, a replay of another
            // one as a sweep.
            if (FrontierChapter(data) == data.CurrentChapter)
                prop.TargetEvent(Analytics.Appsflyer, IngameEventType.None, "m_stage_start", [p]);
            else
            {
                p.Add(new TpParameter("type", 1));
                p.Add(new TpParameter("prev", data.CurrentChapter + 1));
                prop.TargetEvent(Analytics.Appsflyer, IngameEventType.None, "m_sweep", [p]);
            }
        }
    }

    public void Init()
    {
        Wave = 1;
        FBAnalytics.SendEvent("GameWave_{0}_{1}", Data.CurrentChapter + 1, Wave);
        var top = GameUIMgr.Instance?.UI_Top;
        top?.PlayGauge?.UpateUI();
        RemainTime = WAVE_TIMER;
        top?.UpdateWaveTxt();
        top?.UpdateWaveTimeTxt();
    }

    public IEnumerator Cor_StartWave()
    {
        _gameMgr.CanSkillRefresh = true;
        StartRoutine(Cor_SpawnEnemy());
        yield return YieldCache.WaitForSeconds(1f);

        while (true)
        {
            RemainTime -= 1;
            // RemainTime has already been lowered here, so the card heals at 15, 10, 5 and 0: four
            // times a wave.
            if (_gameMgr.IsUpgraded(eCARD.WaveOfLife) && RemainTime % 5 == 0) _gameMgr.AddHp(1);
            if (RemainTime >= 0)
            {
                GameUIMgr.Instance?.UI_Top?.UpdateWaveTimeTxt();
                yield return YieldCache.WaitForSeconds(1f);
                continue;
            }
            // Only the timer ends here; the last spawn routine and Cor_CheckClear run on as
            // routines of their own.
            if (EndWave()) yield break;
            RemainTime = WAVE_TIMER;
            var top = GameUIMgr.Instance?.UI_Top;
            top?.UpdateWaveTxt();
            top?.UpdateWaveTimeTxt();
            yield return YieldCache.WaitForSeconds(1f);
        }
    }

    /// <summary>The end of a wave, in its fixed order; true when the wave timer stops (after wave 50).</summary>
    private bool EndWave()
    {
        var data = Data;
        var ui = GameUIMgr.Instance;
        int w = Wave;

        // Paid for the wave just finished, so it must come before Wave is raised.
        _gameMgr.AddCoin(GetWaveCoin(w));
        if (_battleMgr.CheckArtifact(eARTIFACT.PiggyBank))
        {
            int v = (int)_battleMgr.GetArtifactValue(eARTIFACT.PiggyBank);
            _gameMgr.AddJustcoin(v);
            ui?.UI_Bottom?.PigBank?.ShowText("+" + v);
        }
        if (_battleMgr.CheckArtifact(eARTIFACT.GoldBag))
        {
            // A percentage of the coins held after the payments above, rounded down but at least
            // 1: 255 coins at 10 percent give 25.
            int v = Math.Max(1, (int)(_gameMgr.Coin * (_battleMgr.GetArtifactValue(eARTIFACT.GoldBag) * 0.01f)));
            _gameMgr.AddJustcoin(v);
            ui?.UI_Bottom?.GoldBag?.ShowText("+" + v);
        }

        // From here on Wave means the coming wave; the cards, the boss, the spawn and the slot
        // level below all depend on the new number.
        Wave += 1;
        FBAnalytics.SendEvent("GameWave_{0}_{1}", data.CurrentChapter + 1, Wave);
        if (Log.InfoWanted) Log.Info("Wave Up! : " + Wave);
        if (data.CurrentChapter <= 4 && FrontierChapter(data) == data.CurrentChapter)
        {
            var prop = TpPluginSystem.Instance?.AnalyticsProp;
            if (prop != null && TpAnalyticsProp.IsRecording)
            {
                var p = prop.GetBaseParam(false);
                p.Add(new TpParameter("wave", Wave));
                p.Add(new TpParameter("try", data.PlayCountArray is { } plays && data.CurrentChapter < plays.Length ? plays[data.CurrentChapter] : 0));
                prop.TargetEvent(Analytics.Appsflyer, IngameEventType.None, "m_wave", [p]);
            }
        }
        ui?.UI_Top?.PlayGauge?.UpateUI();

        // The savings are paid at the wave end that brings the count to 0: a count of 3 pays at
        // the third one. At 0 the block is skipped, so the payment happens once.
        if (_gameMgr.CoinBoxWaveCount > 0)
        {
            _gameMgr.CoinBoxWaveCount -= 1;
            ui?.UI_Bottom?.UpdateCoinBoxWaveTxt();
            if (_gameMgr.CoinBoxWaveCount < 1)
            {
                ui?.UI_Bottom?.SetCoinBoxActive(false);
                _gameMgr.AddCoin(_gameMgr.CoinBox);
                _gameMgr.CoinBox = 0;
                ui?.UI_Top?.RemoveCard(eCARD.SavingsAccount);
            }
        }
        if (_gameMgr.LockWaveCount > 0)
        {
            _gameMgr.LockWaveCount -= 1;
            ui?.UI_Bottom?.UpdateLockWaveCount();
            if (_gameMgr.LockWaveCount < 1)
            {
                ui?.UI_Bottom?.SetLockObjActive(false);
                ui?.UI_Top?.AddAtk(30);
                ui?.UI_Top?.RemoveCard(eCARD.PatienceReward);
            }
        }

        // The second argument is the enemy kind whose hit points the carrier multiplies, so later
        // carriers use a later table entry.
        if (Wave == 35) SpawnCard(eUTIL_ENEMY.LegendCard, 2);
        else if (Wave == 25) SpawnCard(eUTIL_ENEMY.HeroCard, 1);
        else if (Wave == 15) SpawnCard(eUTIL_ENEMY.HeroCard, 0);

        // Wave 10 gives boss 0 and wave 50 boss 4; 51 is no multiple of ten, so no boss follows
        // the last wave.
        if (Wave % 10 == 0)
        {
            _gameMgr.CanSkillRefresh = true;
            SpawnBoss(Wave / 10 - 1);
        }

        BattlePrefill.Reserve(_currentChapter, Wave);
        // This also runs when Wave becomes 51, so one more group of enemies arrives after the
        // timer has stopped.
        StartRoutine(Cor_SpawnEnemy());

        double heal = _battleMgr.GetRuneValue(eRUNE_PROPERTY.BarrierHealOnWaveClear);
        if (heal > 0) _gameMgr.AddHp(heal);
        if (_gameMgr.IsUpgraded(eCARD.AccumulatedRage))
        {
            _gameMgr.AtkBuff += 1;
            ui?.UI_Top?.UpdateAtkTxt();
        }
        if (_battleMgr.CheckArtifact(eARTIFACT.IronHammer))
            _gameMgr.AddHp((float)_battleMgr.GetArtifactValue(eARTIFACT.IronHammer));
        WaveResetData();

        // True at 11, 21, 31, 41 and 51, that is, after each tenth wave. The level is held at 5,
        // and reaching it takes LuckyBooster out of the card state.
        if (Wave >= 1 && (Wave - 1) % 10 == 0)
        {
            _gameMgr.SlotLevel += 1;
            if (_gameMgr.SlotLevel >= 5)
            {
                _gameMgr.SlotLevel = 5;
                _gameMgr.CardController?.CardState.Remove(eCARD.LuckyBooster);
            }
            ui?.UI_Bottom?.UpdateSlotLevelTxt();
        }
        ui?.UI_Bottom?.UpdatePriority();

        // The win now depends on an empty field, not on the clock; if it takes longer than
        // QuickPlayDelay and quick play is on, the battle speeds up.
        if (Wave > LastWave)
        {
            StartRoutine(Cor_CheckClear());
            if (_gameMgr.UseQuickPlay) CallLater(QuickPlay, QuickPlayDelay);
            return true;
        }
        return false;
    }

    public IEnumerator Cor_SpawnEnemy()
    {
        SpawnCnt = GetWaveEnemyCount();
        // Batch size before rounding up, chosen so that a wave needs at most 20 batches, or 18 s.
        // The routine thus ends before the next wave sets SpawnCnt again.
        float a = Math.Max(1f, SpawnCnt / 19f);
        while (true)
        {
            int placed = 0;
            do
            {
                SpawnEnemy(Wave);
                SpawnCnt -= 1;
                placed++;
            } while (a > placed);
            yield return YieldCache.WaitForSeconds(BatchInterval);
            // Checked after a whole batch and only below zero: wave 30 starts at 53, places 3 at a
            // time and stops at -1 after 18 batches.
            if (SpawnCnt < 0) yield break;
        }
    }

    public IEnumerator Cor_CheckClear()
    {
        yield return null;
        while (true)
        {
            // A pending revive leaves the battle finished; the check stays armed so that an accepted
            // revive can still be won, and the loss path stops it.
            if (_gameMgr.EnableEnemies.Count == 0 && !_gameMgr.IsFinish)
            {
                Success();
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Enemies of wave <paramref name="w"/>; the product stays single precision.</summary>
    public static int GetWaveEnemyCount(int w) => (int)(Math.Min(w, 30) * 1.07f * 1.35f) + 10;

    /// <summary>
    /// Wave 1 gives 11, wave 7 gives 20 and wave 30 gives 53; later waves stay at 53 because the
    /// wave number is capped at 30.
    /// </summary>
    public int GetWaveEnemyCount() => GetWaveEnemyCount(Wave);

    /// <summary>Coins paid at the end of wave <paramref name="w"/>.</summary>
    public int GetWaveCoin(int w)
    {
        // Wave 7 pays 3 + 4 = 7 coins; with BattlefieldMerchant half of that, rounded down to 3,
        // comes on top, and the Cat value is added last.
        int c = w / 2 + 4;
        int coins = c;
        if (_gameMgr.IsUpgraded(eCARD.BattlefieldMerchant)) coins += (int)(c * 0.5);
        coins += (int)Util.GetCharacterValue(eCHARACTER.Cat);
        return coins;
    }

    public void SpawnEnemy(int wave)
    {
        // One draw picks the pool entry, the hit points and the attack, so the three belong to the
        // same kind.
        int k = GetEnemyIndex(wave);
        var position = new Vector3(GameRandom.Range(-2.2f, 2.2f), GameRandom.Range(4.5f, 6f), 0);
        var chapter = _currentChapter!;
        var enemy = chapter.GetEnemy(k, position);
        enemy?.InitData(chapter._hpData[k], chapter._atkData[k]);
    }

    public int GetEnemyIndex(int wave)
    {
        // Tens of the wave number choose the table: waves 1 to 9 bring only kind 0. From wave 50
        // on the step is held at 4.
        int t = wave < LastWave ? wave / 10 : 4;
        return t switch
        {
            0 => 0,
            1 => Util.GetPriority(FirstKinds),
            2 => Util.GetPriority(SecondKinds),
            3 => Util.GetPriority(EnemyRatio),
            _ => 1 + Util.GetPriority(EnemyRatio),
        };
    }

    /// <summary>Whether wave <paramref name="wave"/> may spawn enemy kind <paramref name="kind"/> (see <see cref="GetEnemyIndex"/>).</summary>
    public static bool MayDraw(int wave, int kind)
    {
        // Has to change together with GetEnemyIndex: wave 25 gives step 2 and allows kinds 0 to 2,
        // wave 45 gives step 4 and allows kinds from 1 up.
        int t = wave < LastWave ? wave / 10 : 4;
        return t < 4 ? kind <= t : kind >= 1;
    }

    /// <summary>
    /// The position in the array is the enemy kind: waves 10 to 19 weigh kind 0 with 70 and kind 1
    /// with 30.
    /// </summary>
    private static readonly int[] FirstKinds = [70, 30];
    private static readonly int[] SecondKinds = [40, 30, 30];

    public void SpawnEnemyToBoss(int index, Vector3 position)
    {
        var chapter = _currentChapter!;
        var enemy = chapter.GetEnemy(index, position);
        enemy?.InitData(chapter._hpData[index], chapter._atkData[index]);
    }

    /// <summary>Boss <paramref name="index"/> (waves 10 to 50 bring 0 to 4) with 25 times the kind's hit points and twice its attack.</summary>
    public void SpawnBoss(int index)
    {
        var position = new Vector3(GameRandom.Range(-1.5f, 1.5f), GameRandom.Range(4.9f, 5.4f), 0);
        var chapter = _currentChapter!;
        var boss = chapter.GetBoss(index, position);
        if (boss != null)
        {
            boss.InitData(chapter._hpData[index] * 25, chapter._atkData[index] * 2);
            boss.SetIndex(index);
        }
        var ui = GameUIMgr.Instance;
        if (!Data.TutorialClear) ui?.UI_Front?._tutorialPanel?.ShowBoss();
        ui?.UI_Top?.BossNotice?.SetActive(true);
    }

    /// <summary>A card carrier with 15 times the hit points of enemy kind <paramref name="index"/> and no attack.</summary>
    public void SpawnCard(eUTIL_ENEMY enemy, int index)
    {
        var position = new Vector3(GameRandom.Range(-1.5f, 1.5f), GameRandom.Range(4.9f, 5.4f), 0);
        // The enum value is used directly as the pool index, so its order must match the pool's
        // entries.
        var carrier = PoolMgr.Instance?.UtilEnemyPool?.GetFromPool((int)enemy, position);
        carrier?.InitData(_currentChapter!._hpData[index] * 15, 0);
    }

    public void AddEnemy(Enemy enemy)
    {
        var list = GameMgr.Instance?.EnableEnemies;
        // An enemy may be listed only once: RemoveEnemy takes out a single entry, and a leftover
        // one would keep Cor_CheckClear from seeing an empty field.
        if (list != null && !list.Contains(enemy)) list.Add(enemy);
    }

    public void RemoveEnemy(Enemy enemy) => GameMgr.Instance?.EnableEnemies.Remove(enemy);

    public void DisableAll()
    {
        var list = GameMgr.Instance?.EnableEnemies;
        if (list == null) return;
        // each enemy leaves the list as it is deactivated
        _disableBuffer.Clear();
        _disableBuffer.AddRange(list);
        foreach (var enemy in _disableBuffer) enemy.SceneObject.SetActive(false);
        _disableBuffer.Clear();
    }

    public void ActiveOffAll() => DisableAll();

    public void WaveResetData()
    {
        // Set to 5 rather than raised by 5, so what is left from the last wave does not pile up.
        if (_gameMgr.IsUpgraded(eCARD.SecretWeapon)) _gameMgr.WaveStartAttackBuff = 5;
    }

    public void Success()
    {
        // FrontierChapter counts a chapter as cleared only when its stored wave is above 50, hence
        // 51.
        Wave = LastWave + 1;
        if (_gameMgr.IsFinish) return;
        _gameMgr.IsFinish = true;
        StopAllRoutines();
        // QuickPlay is a delayed call, not a routine, and is cancelled separately; otherwise it
        // could set the time scale to 6 after the win.
        CancelCall(QuickPlay);
        CallLater(ShowSuccess, 1);
    }

    public void ShowSuccess()
    {
        NetworkMgr.Instance?.SceneObject.SetActive(true);
        GameTime.Scale = 0;
        var front = GameUIMgr.Instance?.UI_Front;
        if (front?.FinishPanel != null)
        {
            front.FinishPanel.SceneObject.SetActive(true);
            front.FinishPanel.SetUI(true, false);
        }
        ActiveOffAll();
    }

    public void Fail(bool isGiveUp)
    {
        if (_gameMgr.IsFinish) return;
        _gameMgr.IsFinish = true;
        this.isGiveUp = isGiveUp;
        // UseRevive is set once the revive has been offered. The first loss therefore freezes time
        // and opens the popup with the routines still alive, and the next one goes to ShowFail
        // after a second.
        if (_gameMgr.UseRevive)
        {
            CallLater(ShowFail, 1);
            CancelCall(QuickPlay);
            StopAllRoutines();
            return;
        }
        GameTime.Scale = 0;
        _gameMgr.UseRevive = true;
        GameUIMgr.Instance?.UI_Front?.RetryPopup?.SceneObject.SetActive(true);
    }

    public void ShowFail()
    {
        // a declined revive is the loss: nothing of the battle may end it as a win afterwards
        StopAllRoutines();
        CancelCall(QuickPlay);
        NetworkMgr.Instance?.SceneObject.SetActive(true);
        // Wave is already 51 while the last enemies are fought, and a loss there must not carry
        // the number that marks a cleared chapter.
        Wave = Math.Min(Wave, LastWave);
        var front = GameUIMgr.Instance?.UI_Front;
        if (front?.FinishPanel != null)
        {
            front.FinishPanel.SceneObject.SetActive(true);
            front.FinishPanel.SetUI(false, isGiveUp);
        }
        ActiveOffAll();
        GameTime.Scale = 0;
    }

    public void QuickPlay()
    {
        CanQuickPlay = true;
        GameUIMgr.Instance?.UI_Bottom?.ShowQuickPlaying();
        GameTime.Scale = 6;
    }

    // 1 + the last chapter cleared beyond wave 50, at most the last chapter
    private static int FrontierChapter(GameData data)
    {
        var waves = data.LastWaveArray;
        if (waves is null) return 0;
        // Searches from the end, so the highest cleared chapter decides, whatever the earlier
        // entries hold: 51, 51, 30 gives chapter index 2. With none cleared the result is 0.
        for (int i = waves.Length - 1; i >= 0; i--)
            if (waves[i] > LastWave) return Math.Min(i + 1, 33);
        return 0;
    }
}
