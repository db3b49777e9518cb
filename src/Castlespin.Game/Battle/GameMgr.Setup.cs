/*
 * Prepares a battle on scene start: display settings first, then castle hit points and rune
 * bonuses, starting coins, artifacts, ability bonuses, and at the end BattleMgr.Play. The order
 * matters, since the shield and every later hit-point bonus are computed from the values InitHp
 * sets. The hourglass and red button run as coroutines that take their bonus back after a wait,
 * while castle recovery repeats through the rest of the battle. Ability totals come from
 * SumAbility, which reads only the active preset.
 */
using System.Collections;

namespace Castlespin.Game;

/// <summary>Turns the player's lasting progress into the start of one battle, then runs the stored start action.</summary>
public sealed partial class GameMgr
{
    private const double BaseRecoveryPercent = 0.5;

    protected override void OnSceneStart()
    {
        // A second copy of this object skipped its setup in OnCreated, so its save and battle
        // manager fields are unset and nothing below could run on it.
        if (!ReferenceEquals(Instance, this)) return;

        // the lobby's objects are gone: a good moment to give their memory back
        GC.Collect();
        AppInfo.ReleaseUnusedAssets();

        // Server time is preferred; the local clock is used only when there is no time manager.
        ChapterStartTime = TimeMgr.Instance?.ServerTime ?? Clock.Now;

        if (_gameData.TutorialClear) CallLater(ShowGameNotice, 1.5);

        ShowDamageText = KeyValueStore.GetInt("DAMAGE", 1) == 1;
        ShowEffect = KeyValueStore.GetInt("Effect", 1) == 1;
        UseHaptic = KeyValueStore.GetInt("Haptic", 1) == 1;
        UseQuickPlay = KeyValueStore.GetInt("QuickPlay", 0) == 1;
        UseDamageConvert = KeyValueStore.GetInt("DamageConvert", 0) == 1;

        // Has to come before the shield, Brick and ability steps, which read MaxHpOrigin or add to
        // CurrentHp.
        InitHp();
        _battleMgr.InitAtk();
        InitPropertyBuff();

        if (_gameData.TutorialClear)
        {
            GameTime.Scale = GetSpeed();
            AddCoin(50);
        }
        else
        {
            // Set before GetSpeed, which turns the step into the game speed; step 0 gives normal
            // speed unless quick play applies.
            _gameData.GameStep = 0;
            GameTime.Scale = GetSpeed();
            AddCoin(120);
        }

        var ui = GameUIMgr.Instance;
        ui?.UI_Top?.SetPitch();

        if (_battleMgr.CheckArtifact(eARTIFACT.Hourglass)) StartRoutine(Cor_HourglassEffect());
        if (_battleMgr.CheckArtifact(eARTIFACT.RedButton)) StartRoutine(Cor_RedButtonEffect());

        if (_battleMgr.CheckArtifact(eARTIFACT.Shield))
        {
            // Sized from the base hit points before Brick or abilities raise the maximum: 1500
            // base with an artifact value of 20 gives a 300 point shield.
            ShieldCurrentHp = MaxShieldHp = MaxHpOrigin * _battleMgr.GetArtifactValue(eARTIFACT.Shield) * 0.01f;
            // The shield object must be active for later UpdateHpUI calls to refresh its bar.
            WallShield?.SceneObject.SetActive(true);
            if (_shieldHpBar != null)
            {
                _shieldHpBar.SceneObject.SetActive(true);
                _shieldHpBar.UpdateHpUI(ShieldCurrentHp, MaxShieldHp, ShieldFill);
            }
        }
        else
        {
            WallShield?.SceneObject.SetActive(false);
            _shieldHpBar?.SceneObject.SetActive(false);
        }

        if (_battleMgr.CheckArtifact(eARTIFACT.SupplyBox))
        {
            int v = (int)_battleMgr.GetArtifactValue(eARTIFACT.SupplyBox);
            // Adds the coins without the gold popup; the supply box shows its own text instead.
            AddJustcoin(v);
            ui?.UI_Bottom?.SupplyBox?.ShowText("+" + v);
        }

        Cost = 20;
        ui?.UI_Bottom?.UpdateCoinText();
        ui?.UI_Bottom?.UpdateSlotLevelTxt();

        var top = ui?.UI_Top;
        if (_battleMgr.CheckArtifact(eARTIFACT.Spring))
        {
            // The cast drops any fraction, so the bonus applied and the text shown are the same
            // whole number. The three artifacts below do likewise.
            int v = (int)_battleMgr.GetArtifactValue(eARTIFACT.Spring);
            CoolDownBuff += v;
            top?.UpdateCooltimeTxt();
            top?.Spring?.ShowText(string.Format("+{0}%", v));
        }
        if (_battleMgr.CheckArtifact(eARTIFACT.PowerGlove))
        {
            int v = (int)_battleMgr.GetArtifactValue(eARTIFACT.PowerGlove);
            AtkBuff += v;
            top?.UpdateAtkTxt();
            top?.PowerGlove?.ShowText(string.Format("+{0}%", v));
        }
        if (_battleMgr.CheckArtifact(eARTIFACT.Scope))
        {
            int v = (int)_battleMgr.GetArtifactValue(eARTIFACT.Scope);
            CriticalAtkBuff += v;
            top?.UpdateCriticalTxt();
            top?.Scope?.ShowText(string.Format("+{0}%", v));
        }
        if (_battleMgr.CheckArtifact(eARTIFACT.Brick))
        {
            int v = (int)_battleMgr.GetArtifactValue(eARTIFACT.Brick);
            HpBuff += v;
            top?.UpdateHpTxt();
            top?.Brick?.ShowText(string.Format("+{0}%", v));
            // HpBuff only records the percentage; this call is what raises the hit points. With
            // 1500 base and a value of 10, both maximum and current go up by 150.
            AddMaxHp(v);
        }

        var player = PlayerDataMgr.Instance;
        player?.AddQuestCount(eDAILY_QUEST.PlayGame, 1);
        player?.AddAchievementCount(eACHIEVEMENT.PlayCount, 1);

        CallRepeating(AddHpAbility, 1, 1);

        AddAtkAbility();
        AddMaxHpAbility();
        AddCriticalAbility();

        // Kept last so that the stored start action finds hit points, coins, buffs and artifacts
        // in place.
        _battleMgr.Play();
    }

    public void InitHp()
    {
        // Level 1 without bonuses gives 1500. A rune value of 10 and an Archer value of 5 are
        // summed before use, so the result is 1500 * 1.15 = 1725, not two separate
        // multiplications.
        double h = (100 * _gameData.PlayerLevel + 1400)
            * ((_battleMgr.GetRuneValue(eRUNE_PROPERTY.BarrierHealthIncrease) + Util.GetCharacterValue(eCHARACTER.Archer)) * 0.01f + 1);
        MaxHp = MaxHpOrigin = CurrentHp = h;
        UpdateHpUI();
    }

    /// <summary>
    /// Adds to the buffs instead of assigning them, so a second call in the same battle would count
    /// the runes twice.
    /// </summary>
    public void InitPropertyBuff()
    {
        NormalBuff += _battleMgr.GetRuneValue(eRUNE_PROPERTY.NormalSkillDamageIncrease);
        FireBuff += _battleMgr.GetRuneValue(eRUNE_PROPERTY.FireSkillDamageIncrease);
        IceBuff += _battleMgr.GetRuneValue(eRUNE_PROPERTY.IceSkillDamageIncrease);
        NatureBuff += _battleMgr.GetRuneValue(eRUNE_PROPERTY.NatureSkillDamageIncrease);
        DarkBuff += _battleMgr.GetRuneValue(eRUNE_PROPERTY.DarkSkillDamageIncrease);
        LightBuff += _battleMgr.GetRuneValue(eRUNE_PROPERTY.LightSkillDamageIncrease);
    }

    /// <summary>
    /// The bonus is a fixed 30; the artifact's value is how many seconds it lasts.
    /// </summary>
    public IEnumerator Cor_HourglassEffect()
    {
        CoolDownBuff += 30;
        var top = GameUIMgr.Instance?.UI_Top;
        top?.UpdateCooltimeTxt();
        top?.Hourglass?.ShowText("+30%");
        yield return YieldCache.WaitForSeconds((float)_battleMgr.GetArtifactValue(eARTIFACT.Hourglass));
        // The buff may have changed during the wait, so the 30 is subtracted from the current
        // value, not restored from a saved one. The floor keeps it from going negative: 20 left
        // ends at 0, not -10.
        CoolDownBuff = Math.Max(CoolDownBuff - 30, 0);
        GameUIMgr.Instance?.UI_Top?.UpdateCooltimeTxt();
    }

    /// <summary>
    /// Works like the hourglass, but on AtkBuff: 30 points at once, taken back after the artifact's
    /// value in seconds.
    /// </summary>
    public IEnumerator Cor_RedButtonEffect()
    {
        AtkBuff += 30;
        var top = GameUIMgr.Instance?.UI_Top;
        top?.UpdateAtkTxt();
        top?.RedButton?.ShowText("+30%");
        yield return YieldCache.WaitForSeconds((float)_battleMgr.GetArtifactValue(eARTIFACT.RedButton));
        AtkBuff = Math.Max(AtkBuff - 30, 0);
        GameUIMgr.Instance?.UI_Top?.UpdateAtkTxt();
    }

    /// <summary>
    /// The sum is applied through UI_Top, so without the top bar no bonus is given. A zero sum
    /// skips the call; the two methods below follow the same pattern.
    /// </summary>
    public void AddAtkAbility()
    {
        int sum = SumAbility(eABILITY.AtkBuff);
        if (sum != 0) GameUIMgr.Instance?.UI_Top?.AddAtk(sum);
    }

    public void AddMaxHpAbility()
    {
        int sum = SumAbility(eABILITY.CastleHpBuff);
        if (sum != 0) GameUIMgr.Instance?.UI_Top?.AddMaxHp(sum);
    }

    public void AddCriticalAbility()
    {
        int sum = SumAbility(eABILITY.CriticalDamageBuff);
        if (sum != 0) GameUIMgr.Instance?.UI_Top?.AddCritical(sum);
    }

    /// <summary>The castle-recovery tick, once per second of battle time.</summary>
    public void AddHpAbility()
    {
        // The ability total is added to the base percentage: a total of 2 makes 2.5, which
        // restores 37.5 points per tick at a maximum of 1500.
        double per = BaseRecoveryPercent + SumAbility(eABILITY.CastleRecorvery);
        // Skipping a full castle also avoids a heal number that would restore nothing.
        if (per > 0 && CurrentHp < MaxHp) AddHp(per);
    }

    public void ShowGameNotice()
    {
        // Only chapter battles show the notice; in other game types the delayed call ends here
        // without effect.
        if (_battleMgr.GameType == eGAME_TYPE.Chapter)
            GameUIMgr.Instance?.UI_Front?.GameNoticeObj?.SetActive(true);
    }

    /// <summary>The active preset's total of one ability.</summary>
    public int SumAbility(eABILITY kind)
    {
        var sets = _gameData.AbilitySet;
        int preset = _gameData.AbilityPreset;
        // A missing ability table, a preset number out of range or an empty preset counts as no
        // abilities, so callers need no checks of their own.
        if (sets is null || preset < 0 || preset >= sets.Length || sets[preset] is null) return 0;
        int sum = 0;
        foreach (var slot in sets[preset])
            if (slot is not null && slot.Ability == kind) sum += Util.GetAbilityValue(kind, slot.Tier);
        return sum;
    }
}
