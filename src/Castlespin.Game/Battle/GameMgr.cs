/*
 * Holds the shared state of a running battle and the rules that change it. OnCreated finds the
 * child controllers, picks up the save and battle manager and builds the missions, so it must
 * finish before scene start uses them. Enemy damage enters through Hit or JustHit, which meet in
 * TakeCastleDamage: the shield absorbs first, then the castle, and a castle driven below zero ends
 * the battle through WaveCtrl. Coins enter through three variants that meet in GainCoin. Methods
 * here refresh the bars and texts themselves after changing hit points or coins, which code
 * writing the public fields directly must do on its own.
 */
using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// Root of the battle scene: the castle, coins, spin price, run-long buffs, counters, end flags, display
/// settings and the enemies alive. Everything in a battle reads and writes it through <see cref="SceneSingleton{T}.Instance"/>.
/// </summary>
public sealed partial class GameMgr : SceneSingleton<GameMgr>
{
    private const int EnemyRoom = 512;
    /// <summary>
    /// Replaced by a larger list in OnCreated, so a reference taken before that points at a list no
    /// longer in use.
    /// </summary>
    public List<Enemy> EnableEnemies { get; set; } = new();
    public WaveCtrl WaveCtrl { get; set; } = null!;
    public DungeonCtrl DungeonCtrl { get; set; } = null!;
    public Player Player = null!;
    public SkillController SkillController = null!;
    public CardController CardController { get; set; } = null!;
    public HpBar _hpBar = null!;
    public HpBar _shieldHpBar = null!;
    public Wall _wall = null!;
    public WallShield WallShield = null!;
    private GameData _gameData = null!;
    private BattleMgr _battleMgr = null!;
    public WantedCtrl WantedCtrl { get; set; } = null!;
    public Dictionary<eMISSION_LIST, InGameMissionData> InGameMissionData { get; set; } = new();
    public SceneObject? BossDieReward;

    /// <summary>
    /// In percentage points. Fractional because GoldenSword adds a small share of every coin
    /// gained, while HpBuff holds whole points only.
    /// </summary>
    public double AtkBuff;
    public int HpBuff;
    public int CoolDownBuff;
    public int CriticalAtkBuff;
    /// <summary>
    /// Counts down in seconds of game time; the buff is running while this is above zero.
    /// </summary>
    public float WaveStartAttackBuff;
    public double NormalBuff;
    public double FireBuff;
    public double IceBuff;
    public double NatureBuff;
    public double DarkBuff;
    public double LightBuff;
    public int SlotHeroCount;
    public int FreeSlotCount;
    public double Coin { get; set; }
    public double Cost;
    /// <summary>
    /// Zero means no shield, either because none was granted or because it has broken.
    /// </summary>
    public double ShieldCurrentHp { get; set; }
    public double MaxShieldHp { get; set; }
    public double CurrentHp;
    public double MaxHp { get; set; }
    /// <summary>
    /// The hit points InitHp computed. Percentage raises are taken from this value and not from
    /// MaxHp, which keeps them from compounding.
    /// </summary>
    public double MaxHpOrigin { get; set; }
    public int SlotLevel;
    public bool CanSkillRefresh;
    public bool IsFinish;
    public int BattlePoint;
    public int SpinCount;
    public double CoinBox;
    public int CoinBoxWaveCount;
    public int KillCount;
    public int LockWaveCount;
    public bool ShowDamageText;
    public bool ShowEffect;
    public bool UseHaptic;
    public bool UseRevive;
    public bool UseQuickPlay;
    public bool UseDamageConvert;
    public bool IsBattleStart;
    public DateTime ChapterStartTime { get; set; }

    private static readonly Color ShieldFill = new(0f, 1f, 1f, 1f);

    /// <summary>The save document the battle reads; a test world may set it before the scene starts.</summary>
    public GameData GameData => _gameData;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Only the registered instance sets itself up; OnSceneStart repeats this check because a
        // duplicate still has null fields.
        if (!ReferenceEquals(Instance, this)) return;
        EnableEnemies = new List<Enemy>(EnemyRoom); // room for a crowd: growing in a frame would allocate
        WaveCtrl = SceneObject.GetComponentInChildren<WaveCtrl>(true)!;
        DungeonCtrl = SceneObject.GetComponentInChildren<DungeonCtrl>(true)!;
        CardController = SceneObject.GetComponentInChildren<CardController>(true)!;
        WantedCtrl = SceneObject.GetComponentInChildren<WantedCtrl>(true)!;
        // Without a player manager the battle runs on a fresh save, so later code can read
        // _gameData without a null check.
        _gameData = PlayerDataMgr.Instance?.GameData ?? new GameData();
        // a battle started straight from the title (no lobby yet) still gets an empty hand-off
        _battleMgr = BattleMgr.Instance ?? new SceneObject("BattleMgr").AddComponent<BattleMgr>();
        SlotLevel = 1;
        InitMission();
    }

    protected override void OnFrame()
    {
        // The last step may land slightly below zero, so test for values above zero, not for
        // equality.
        if (WaveStartAttackBuff > 0) WaveStartAttackBuff -= (float)GameTime.Delta;
    }

    /// <summary>
    /// Stops the repeating recovery tick and a game notice still waiting, both of which are
    /// scheduled on this object.
    /// </summary>
    protected override void OnDeactivated() => CancelCalls();

    protected override void OnAppQuit() => FBAnalytics.SendEvent("Playing_ExitGame" + (WaveCtrl?.Wave ?? 0));

    // ---------- castle ----------

    public void Hit(double damage, Enemy? enemy)
    {
        if (IsFinish) return;
        // Each hit varies by a fifth either way: 100 damage lands between 80 and 120.
        double d = GameRandom.Range(0.8f, 1.2f) * damage;
        if (enemy != null)
        {
            double p = _battleMgr.GetRuneValue(eRUNE_PROPERTY.BarrierReflectDamageChance);
            // The rune value is a percent chance compared with a roll starting at 0, so a value of
            // 0 never reflects.
            if (p > GameRandom.Range(0, 100))
            {
                // A reflected hit costs the castle and its shield nothing, and the shooter takes a
                // fifth of the rolled damage: 100 sends back 20.
                enemy.Hit(null, d * 0.2f, eSKILL_PROPERTY.None);
                return;
            }
        }
        // The card halves damage only while the castle is below half its maximum. It applies
        // before the shield, so the shield also loses less.
        if (IsUpgraded(eCARD.IronWallDefense) && CurrentHp < MaxHp * 0.5) d -= d * 0.5;
        TakeCastleDamage(d);
    }

    /// <summary>
    /// Skips what Hit does first: the finished check, the random spread, the reflect chance and the
    /// card's reduction. The damage arrives exactly as given.
    /// </summary>
    public void JustHit(double damage) => TakeCastleDamage(damage);

    // steps shared by Hit and JustHit: shield first, then the castle
    private void TakeCastleDamage(double d)
    {
        if (d > 0 && ShieldCurrentHp > 0)
        {
            if (ShieldCurrentHp > d)
            {
                ShieldCurrentHp -= d;
                d = 0;
            }
            else
            {
                // What the shield can't absorb passes on to the castle: 50 damage against 30
                // shield leaves 20. Damage equal to the shield breaks it and passes on 0.
                d -= ShieldCurrentHp;
                ShieldCurrentHp = 0;
            }
            WallShield?.HitEffect();
            if (ShieldCurrentHp <= 0)
            {
                ShieldCurrentHp = 0;
                // Swaps the shield and its bar for the plain wall, which also stops UpdateHpUI
                // from refreshing the shield bar.
                WallShield?.SceneObject.SetActive(false);
                _shieldHpBar?.SceneObject.SetActive(false);
                _wall?.SceneObject.SetActive(true);
            }
        }
        // Until the tutorial is cleared the castle loses no hit points, though the damage number
        // and wall effect below still play.
        if (d > 0 && _gameData.TutorialClear) CurrentHp -= d;

        GameUIMgr.Instance?.HpPool?.RemoveHp(d);
        if (_wall != null)
        {
            _wall.HitEffect();
            _wall.UpdateWallSpr((float)(CurrentHp / MaxHp));
        }
        UpdateHpUI();

        if (CurrentHp < 0)
        {
            CurrentHp = 0;
            UpdateHpUI(); // the bar read the overshoot above; a lost castle shows 0, not "-4/1500"
            WaveCtrl.Fail(false);
        }
    }

    public void AddHp(double per)
    {
        // A percentage of the current maximum, raises included. The popup gets the full amount
        // even when the cap below cuts it: at 1490 of 1500, a 10 percent heal shows 150 and
        // restores 10.
        double amount = per * 0.01f * MaxHp;
        CurrentHp += amount;
        GameUIMgr.Instance?.HpPool?.AddHp(amount);
        if (CurrentHp > MaxHp) CurrentHp = MaxHp;
        UpdateHpUI();
    }

    public void AddMaxHp(double per)
    {
        double old = MaxHp;
        // With a base of 1500, two raises of 10 percent give 1800, not 1815.
        MaxHp = old + per * 0.01f * MaxHpOrigin;
        // A raise lifts current hit points by the same amount, so missing health stays the same. A
        // negative percentage lowers only the maximum, and current hit points drop just as far as
        // the new cap requires.
        if (per > 0)
        {
            CurrentHp += MaxHp - old;
            GameUIMgr.Instance?.HpPool?.AddHp(MaxHp - old);
        }
        if (CurrentHp > MaxHp) CurrentHp = MaxHp;
        UpdateHpUI();
    }

    public void UpdateHpUI()
    {
        // The shield bar follows the shield object's active state, so the object has to be
        // switched on before its first refresh and off once broken.
        if (WallShield != null && WallShield.SceneObject.ActiveSelf)
            _shieldHpBar?.UpdateHpUI(ShieldCurrentHp, MaxShieldHp, ShieldFill);
        _hpBar?.UpdateHpUI(CurrentHp, MaxHp);
    }

    public void SwapAtkBuffAndHpBuff()
    {
        double a = AtkBuff;
        AtkBuff = HpBuff;
        // HpBuff is whole, so a fractional attack buff is cut: 40.7 becomes 40.
        HpBuff = (int)a;
        var top = GameUIMgr.Instance?.UI_Top;
        top?.UpdateAtkTxt();
        top?.UpdateHpTxt();
        // After the swap this difference is the change in HpBuff. Attack 40 and health 10 become
        // 10 and 40, so the maximum rises by 30 percent of the base; the reverse case lowers it.
        AddMaxHp((float)(HpBuff - AtkBuff));
    }

    // ---------- coins ----------

    public void AddCoin(double coin)
    {
        // While the coin box is running the amount is also tallied there; the player still
        // receives the coins in full.
        if (CoinBoxWaveCount > 0) AddCoinBox(coin);
        GameUIMgr.Instance?.UI_Bottom?.GoldPool?.ShowGold(coin);
        GainCoin(coin);
    }

    public void AddCoin(double coin, Vector3 position)
    {
        if (CoinBoxWaveCount > 0) AddCoinBox(coin);
        GameUIMgr.Instance?.UI_Bottom?.GoldPool?.ShowGold(coin, position);
        GainCoin(coin);
    }

    public void AddJustcoin(double coin)
    {
        if (CoinBoxWaveCount > 0) AddCoinBox(coin);
        GainCoin(coin);
    }

    /// <summary>
    /// Shared end of all coin gains. With GoldenSword each coin also adds attack: a value of 2
    /// turns 50 coins into 1 point of AtkBuff.
    /// </summary>
    private void GainCoin(double coin)
    {
        Coin += coin;
        GameUIMgr.Instance?.UI_Bottom?.UpdateCoinText();
        if (_battleMgr.CheckArtifact(eARTIFACT.GoldenSword))
        {
            AtkBuff += _battleMgr.GetArtifactValue(eARTIFACT.GoldenSword) * 0.01f * coin;
            GameUIMgr.Instance?.UI_Top?.UpdateAtkTxt();
        }
    }

    /// <summary>
    /// Mirrors GainCoin, so with GoldenSword spending takes back the attack those coins gave; both
    /// must keep the same formula.
    /// </summary>
    public void DecreasedCoin(double coin)
    {
        Coin -= coin;
        GameUIMgr.Instance?.UI_Bottom?.UpdateCoinText();
        if (_battleMgr.CheckArtifact(eARTIFACT.GoldenSword))
        {
            AtkBuff -= _battleMgr.GetArtifactValue(eARTIFACT.GoldenSword) * 0.01f * coin;
            GameUIMgr.Instance?.UI_Top?.UpdateAtkTxt();
        }
    }

    public void AddCoinBox(double coin)
    {
        CoinBox += coin;
        GameUIMgr.Instance?.UI_Bottom?.UpdateCoinBoxTxt();
    }

    // ---------- other ----------

    public bool IsUpgraded(eCARD card)
        => CardController != null && CardController.CardState.TryGetValue(card, out var info) && info.Level > 0;

    public float GetSpeed()
    {
        // Quick play overrides the chosen speed step. The method only returns the factor; the
        // caller has to assign it to GameTime.Scale.
        if (WaveCtrl != null && WaveCtrl.CanQuickPlay) return 6;
        // Steps 0, 1 and 2 give speeds 1, 2 and 3. A missing save counts as step 0, and an unknown
        // step falls back to speed 1.
        float step = _gameData?.GameStep ?? 0;
        if (step == 0) return 1;
        if (step == 1) return 2;
        if (step == 2) return 3;
        return 1;
    }

    public double GetUtilAtkBuff() => AtkBuff;

    /// <summary>Vibration is a setting only; nothing in the battle vibrates.</summary>
    public void PlayHaptic()
    {
    }
}
