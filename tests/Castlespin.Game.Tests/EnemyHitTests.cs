/*
 * Pins down the damage formula of Enemy.Hit and its side effects. Most tests call Dealt, which
 * scripts the spread and critical draws, hits once and returns the hit points lost. Bonuses in
 * percent are added together, while resistance and spread multiply the damage. The later tests
 * cover skill credit, the hit point bar, ignored hits and the hit points an enemy starts with.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class EnemyHitTests
{
    /// <summary>
    /// Enough hit points that hits of about 100 never kill, which would ask for a dynamite roll the
    /// scripts do not hold. It also keeps an enemy above 99 percent after a hit.
    /// </summary>
    private const double Tough = 1_000_000;

    /// <summary>
    /// Measures damage as the drop in hit points, so it is exact only while the enemy survives the
    /// hit. The draws are spread first, then critical, then whatever an owned effect asks for.
    /// </summary>
    private static double Dealt(EnemyWorld w, Enemy e, double damage, eSKILL_PROPERTY property, params double[] draws)
    {
        double before = e.Hp;
        using (w.Script(draws)) e.Hit(null, damage, property);
        return before - e.Hp;
    }

    /// <summary>
    /// Reads the newest damage number of a template, 0 for plain hits and 1 for criticals, relying
    /// on new ones being added at the end of the list. Gives an empty text when none is shown.
    /// </summary>
    private static string LastNumber(EnemyWorld w, int template)
    {
        var shown = PoolMgr.Instance!.DamageTextPool.ObjectList[template];
        return shown.Count == 0 ? "" : shown[^1].GetComponentInChildren<TextView>()!.Text;
    }

    // spread draw, critical draw (below the chance of 5 % is critical), critical damage bonus, expected damage
    [Theory]
    [InlineData(1.0, 50.0, 0, 100.0)]
    [InlineData(0.8, 50.0, 0, 80.0)]
    [InlineData(1.2, 50.0, 0, 120.0)]
    [InlineData(1.0, 5.0, 0, 100.0)]      // exactly the chance is not critical
    [InlineData(1.0, 4.99, 0, 201.0)]     // critical with no bonus: 2.01 times
    [InlineData(1.0, 0.0, 20, 221.2)]     // 100 + 120 + 1.2
    public void Spread_and_criticals_of_a_plain_hit(double spread, double critDraw, int critBuff, double expected)
    {
        using var w = new EnemyWorld();
        w.Gm.CriticalAtkBuff = critBuff;
        var e = w.Spawn(Tough);
        // A critical adds a second hit raised by the bonus, plus one percent of that second hit. A
        // bonus of 20 gives 100 + 120 + 1.2 = 221.2, and the number then shows 221.
        Assert.Equal(expected, Dealt(w, e, 100, eSKILL_PROPERTY.Normal, spread, critDraw), 4);
        // the number shows the damage truncated, on the critical template when critical
        Assert.Equal(((long)expected).ToString(), LastNumber(w, critDraw < 5 ? 1 : 0));
    }

    [Theory]
    [InlineData(5, 1.0)]    // no resistance before chapter 11
    [InlineData(15, 0.7)]
    [InlineData(25, 0.6)]
    public void The_chapter_resists_its_element_only(int chapter, double factor)
    {
        using var w = new EnemyWorld(chapter);
        // Chapters up to 10 resist nothing, so Fire merely stands for some element there.
        var immune = chapter > 10 ? Util.GetChapterImmune(chapter) : eSKILL_PROPERTY.Fire;
        // Has to differ from the resisted element, or the second check would measure the
        // resistance again.
        var other = immune == eSKILL_PROPERTY.Normal ? eSKILL_PROPERTY.Fire : eSKILL_PROPERTY.Normal;
        var e = w.Spawn(Tough);
        Assert.Equal(100 * factor, Dealt(w, e, 100, immune, 1.0, 50), 6);
        Assert.Equal(100, Dealt(w, e, 100, other, 1.0, 50), 6);
        // a reflected castle hit has no element: never resisted
        Assert.Equal(100, Dealt(w, e, 100, eSKILL_PROPERTY.None, 1.0, 50), 6);
    }

    [Fact]
    public void Element_bonuses_skip_reflected_hits_but_the_other_terms_apply()
    {
        using var w = new EnemyWorld();
        w.Gm.FireBuff = 50;
        // The two element buffs have different sizes, so a mix-up between them would show in the
        // sums.
        w.Gm.NormalBuff = 10;
        w.Gm.WaveStartAttackBuff = 2;       // +30 % while it lasts
        var e = w.Spawn(Tough);
        e.Hp = e.MaxHp * 0.5;               // below 70 %: no full-health rune term
        Assert.Equal(100 + 50 + 30, Dealt(w, e, 100, eSKILL_PROPERTY.Fire, 1.0, 50), 6);
        Assert.Equal(100 + 10 + 30, Dealt(w, e, 100, eSKILL_PROPERTY.Normal, 1.0, 50), 6);
        // Without an element neither buff applies, but the wave start bonus still does, giving
        // 130.
        Assert.Equal(100 + 30, Dealt(w, e, 100, eSKILL_PROPERTY.None, 1.0, 50), 6);
    }

    /// <summary>
    /// Most terms come in pairs: one case where the bonus applies, often right at its limit, and
    /// one just outside it.
    /// </summary>
    public enum Term { None, Wave10Rune, Wave11Rune, Above70Rune, Below70Rune, NearWallRune, AwayRune, ChainMagicStunned, ChainMagicFree, IndomitableAtHalf, IndomitableAbove, VialStunned, VialFree, FinalStrikeAt20, FinalStrikeAbove, All }

    // a plain normal hit of 100 (no spread, no critical) on an enemy at 50 % of its hit points unless the case says
    [Theory]
    [InlineData(Term.None, 100)]
    [InlineData(Term.Wave10Rune, 110)]          // rune 10 up to wave 10
    [InlineData(Term.Wave11Rune, 100)]
    [InlineData(Term.Above70Rune, 110)]         // exactly 70 % still counts
    [InlineData(Term.Below70Rune, 100)]
    [InlineData(Term.NearWallRune, 110)]        // standing at the wall
    [InlineData(Term.AwayRune, 100)]
    [InlineData(Term.ChainMagicStunned, 200)]
    [InlineData(Term.ChainMagicFree, 100)]
    [InlineData(Term.IndomitableAtHalf, 150)]   // castle at exactly half
    [InlineData(Term.IndomitableAbove, 100)]
    [InlineData(Term.VialStunned, 110)]         // value 10 at level 1
    [InlineData(Term.VialFree, 100)]
    [InlineData(Term.FinalStrikeAt20, 200)]     // enemy at exactly 20 %
    [InlineData(Term.FinalStrikeAbove, 100)]
    [InlineData(Term.All, 100 + 10 + 10 + 100 + 50 + 10 + 100)] // wave, wall, chain magic, will, vial, final strike; the 70 % rune off
    public void Damage_bonus_terms(Term term, double expected)
    {
        using var w = new EnemyWorld();
        var e = w.Spawn(Tough);
        // Half hit points and wave 11 are the neutral start: above the final strike's 20 percent,
        // below the rune's 70 and past wave 10. A case then changes only what its own bonus looks
        // at.
        e.Hp = e.MaxHp * 0.5;
        w.Wave.Wave = 11;
        switch (term)
        {
            case Term.Wave10Rune or Term.Wave11Rune:
                w.Rune(eRUNE_PROPERTY.DamageIncreaseUntilWave10, 10);
                w.Wave.Wave = term == Term.Wave10Rune ? 10 : 11;
                break;
            case Term.Above70Rune or Term.Below70Rune:
                w.Rune(eRUNE_PROPERTY.DamageIncreaseAbove70PercentHP, 10);
                e.Hp = e.MaxHp * (term == Term.Above70Rune ? 0.7 : 0.69);
                break;
            case Term.NearWallRune or Term.AwayRune:
                w.Rune(eRUNE_PROPERTY.DamageToEnemiesNearBarrier, 10);
                // CanAttack is what marks an enemy as standing at the wall, so no position has to
                // be set.
                e.CanAttack = term == Term.NearWallRune;
                break;
            case Term.ChainMagicStunned or Term.ChainMagicFree:
                w.Own(eCARD.ChainMagic);
                e.IsStun = term == Term.ChainMagicStunned;
                break;
            case Term.IndomitableAtHalf or Term.IndomitableAbove:
                w.Own(eCARD.IndomitableWill);
                // One hit point above half is enough to lose the bonus, since the limit itself
                // still counts.
                w.Gm.CurrentHp = term == Term.IndomitableAtHalf ? w.Gm.MaxHp * 0.5 : w.Gm.MaxHp * 0.5 + 1;
                break;
            case Term.VialStunned or Term.VialFree:
                w.Own(eARTIFACT.ParalysisVial);
                e.IsStun = term == Term.VialStunned;
                break;
            case Term.FinalStrikeAt20 or Term.FinalStrikeAbove:
                w.Own(eCARD.FinalStrike);
                e.Hp = e.MaxHp * (term == Term.FinalStrikeAt20 ? 0.2 : 0.21);
                break;
            case Term.All:
                w.Wave.Wave = 3;
                w.Rune(eRUNE_PROPERTY.DamageIncreaseUntilWave10, 10);
                w.Rune(eRUNE_PROPERTY.DamageIncreaseAbove70PercentHP, 10);
                w.Rune(eRUNE_PROPERTY.DamageToEnemiesNearBarrier, 10);
                w.Own(eCARD.ChainMagic);
                w.Own(eCARD.IndomitableWill);
                w.Own(eARTIFACT.ParalysisVial);
                w.Own(eCARD.FinalStrike);
                w.Gm.CurrentHp = 1;
                // One tenth satisfies the final strike but rules out the 70 percent rune, so that
                // rune is owned and adds nothing. The others sum to 380; multiplied together they
                // would give 798.6.
                e.Hp = e.MaxHp * 0.1;
                e.CanAttack = true;
                e.IsStun = true;
                break;
        }
        // Spread 1 and a critical draw of 50 keep both out of the result, leaving the bonus terms
        // alone.
        Assert.Equal(expected, Dealt(w, e, 100, eSKILL_PROPERTY.Normal, 1.0, 50), 6);
    }

    // critical draw, clover draw (below the value 5 pays), coins paid
    [Theory]
    [InlineData(0.0, 4.99, 1)]
    [InlineData(0.0, 5.0, 0)]
    [InlineData(50.0, -1, 0)]   // not critical: the clover is not drawn
    public void The_clover_pays_a_coin_on_some_critical_hits(double critDraw, double cloverDraw, int coins)
    {
        using var w = new EnemyWorld();
        w.Own(eARTIFACT.Clover);
        var e = w.Spawn(Tough);
        double before = w.Gm.Coin;
        // A negative clover draw marks the case where no third draw is expected, so the script
        // ends after two values.
        var draws = cloverDraw < 0 ? new[] { 1.0, critDraw } : new[] { 1.0, critDraw, cloverDraw };
        Dealt(w, e, 100, eSKILL_PROPERTY.Normal, draws);
        // The enemy survives, so no kill coin can blur the count.
        Assert.Equal(before + coins, w.Gm.Coin);
    }

    [Fact]
    public void All_out_blow_makes_only_the_first_hit_on_an_unhurt_enemy_likely_critical()
    {
        using var w = new EnemyWorld();
        w.Own(eCARD.AllOutBlow);
        var e = w.Spawn(Tough);
        // The draw of 54.9 is far above the basic 5 percent, so a critical here has to come from
        // the card.
        Assert.Equal(201, Dealt(w, e, 100, eSKILL_PROPERTY.Normal, 1.0, 54.9), 4);
        // The same draw now fails, because the first hit has already hurt the enemy.
        Assert.Equal(100, Dealt(w, e, 100, eSKILL_PROPERTY.Normal, 1.0, 54.9), 4);
    }

    [Fact]
    public void Critical_chance_adds_runes_hawk_eye_and_destruction_instinct()
    {
        using var w = new EnemyWorld();
        w.Rune(eRUNE_PROPERTY.CritChanceIncrease, 3);
        w.Rune(eRUNE_PROPERTY.CritChanceAgainstFullHPEnemies, 2);
        w.Own(eARTIFACT.HawkEye);            // 10
        w.Own(eCARD.DestructionInstinct);    // 10
        var e = w.Spawn(Tough);
        // 5 + 3 + 2 + 10 + 10 = 30 on an unhurt enemy, 28 once hurt
        Assert.Equal(201, Dealt(w, e, 100, eSKILL_PROPERTY.Normal, 1.0, 29.9), 4);
        // A draw of 28.0 is not below 28, but it would be critical at 30, so this also shows that
        // the full-health rune no longer counts.
        Assert.Equal(100, Dealt(w, e, 100, eSKILL_PROPERTY.Normal, 1.0, 28.0), 4);
    }

    [Fact]
    public void Overkill_is_not_credited_to_the_skill_but_the_number_shows_it()
    {
        using var w = new EnemyWorld();
        var skill = new SceneObject("Skill").AddComponent<TestSkill>();
        skill.SkillData = new SkillData(eSKILL.Fireball, 1, 1, 1, eSKILL_PROPERTY.Fire);
        var state = new SkillController.SkillState(1, 0);
        // Damage is credited to the entry stored under the skill that is passed to Hit, so the
        // test registers its own and watches the total.
        w.Gm.SkillController.SelectSkills[skill] = state;

        var e = w.Spawn(60);
        // This hit leaves 20 hit points, so the third value, meant for a kill, stays unused.
        using (w.Script(1.0, 50, 99)) e.Hit(skill, 40, eSKILL_PROPERTY.Fire);
        Assert.Equal(40, state.TotalDamage, 6);
        using (w.Script(1.0, 50, 99)) e.Hit(skill, 100, eSKILL_PROPERTY.Fire);   // 99: no dynamite
        // Only the 20 hit points that were left are credited: 40 + 20 = 60, although the number on
        // screen reads 100.
        Assert.Equal(60, state.TotalDamage, 6);
        Assert.True(e.IsDie);
        Assert.Equal("100", LastNumber(w, 0));
    }

    [Fact]
    public void The_bar_appears_from_the_first_hit_that_leaves_the_enemy_alive()
    {
        using var w = new EnemyWorld();
        var first = w.Spawn(100);
        using (w.Script(1.0, 50, 99)) first.Hit(null, 100, eSKILL_PROPERTY.Normal);  // exactly 0 kills
        Assert.True(first.IsDie);
        // An enemy killed by its first hit never takes a bar from the pool.
        Assert.Null(first.HpBarHeld);
        Assert.Empty(GameUIMgr.Instance!.MonsterHpBarPool.ObjectList[0]);

        var second = w.Spawn(100);
        using (w.Script(1.0, 50)) second.Hit(null, 25, eSKILL_PROPERTY.Normal);
        Assert.NotNull(second.HpBarHeld);
        // 75 of 100 hit points are left, so the bar is three quarters full.
        Assert.Equal(0.75f, second.HpBarHeld!.Fill, 4);
        second.SceneObject.SetActive(false);
        // Switching the enemy off must give the bar back, or the pool's list would keep an entry
        // for an enemy no longer in play.
        Assert.Null(second.HpBarHeld);
        Assert.False(GameUIMgr.Instance!.MonsterHpBarPool.ObjectList[0].Count > 0);
    }

    [Fact]
    public void Hits_after_death_or_after_the_battle_are_ignored()
    {
        using var w = new EnemyWorld();
        var dead = w.Spawn(60);
        using (w.Script(1.0, 50, 99)) dead.Hit(null, 100, eSKILL_PROPERTY.Normal);
        Assert.True(dead.IsDie);
        // A snapshot of everything a second death could change: hit points, kills, coins and the
        // damage numbers shown.
        var after = (dead.Hp, w.Data.KillCount, w.Gm.Coin, PoolMgr.Instance!.DamageTextPool.ObjectList[0].Count);
        using (w.Script()) dead.Hit(null, 100, eSKILL_PROPERTY.Normal);   // no draw at all
        Assert.Equal(after, (dead.Hp, w.Data.KillCount, w.Gm.Coin, PoolMgr.Instance.DamageTextPool.ObjectList[0].Count));

        var e = w.Spawn(Tough);
        w.Gm.IsFinish = true;
        // The empty script proves that the finish flag is checked before the spread is drawn.
        using (w.Script()) e.Hit(null, 100, eSKILL_PROPERTY.Normal);
        Assert.Equal(e.MaxHp, e.Hp);
    }

    [Fact]
    public void Megaphone_lowers_hit_points_and_ranged_enemies_take_their_share()
    {
        using var w = new EnemyWorld();
        var ranged = w.Spawn(1000, 50, BattleTemplates.RangedKind);
        Assert.IsType<RangeEnemy>(ranged);
        // Ranged enemies start with 70 percent of the given hit points and 60 percent of the
        // attack. The megaphone is not owned yet, so 700 and 30 come from that share alone.
        Assert.Equal(700, ranged.Hp, 6);
        Assert.Equal(30, ranged.Atk, 6);

        // Has to be owned before the spawn below, as the reduction shows in the hit points the
        // enemy starts with; its attack stays at 50.
        w.Own(eARTIFACT.Megaphone);          // 5 %
        var melee = w.Spawn(1000, 50);
        Assert.Equal(950, melee.Hp, 6);
        Assert.Equal(50, melee.Atk, 6);
    }

    /// <summary>
    /// Adds nothing to SkillObj; the credit test just needs an instance to use as the key in
    /// SelectSkills.
    /// </summary>
    private sealed class TestSkill : SkillObj;
}
