using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// A dungeon block: hit by the skills like an enemy, but it never moves, attacks or takes control effects, shows
/// its hit points as a number, and pays coins by its row (and its bonus, when it has one) when broken.
/// </summary>
public class BlockEnemy : Enemy
{
    public SpriteView? _body;
    public Tweener? _hitTween2;
    public TextView? _hpTxt;
    public Tweener? _bodyTween;
    public Tweener? _txtTween;
    public SpriteView? _bonusSpr;
    public TextView? _bonusTxt;
    public eASSET _bonus = eASSET.None;
    public int _bonousAmount;
    public int _line;

    public eASSET Bonus => _bonus;
    public int BonusAmount => _bonousAmount;
    public int Line => _line;

    // the field builds its rows before the blocks' own creation hooks run: nothing here is needed by InitData
    protected override void OnCreated()
    {
        _gameMgr = GameMgr.Instance!;
        _battleMgr = BattleMgr.Instance!;
        _hitTween = GetComponentInChildren<ColorTweener>(true);
        _txtTween = _hpTxt?.SceneObject.GetComponent<Tweener>();
        _bodyTween = SceneObject.GetComponent<Tweener>();
    }

    protected override void OnActivated() { }

    protected override void OnFrame() { }

    protected override void OnDeactivated()
    {
        (_gameMgr ?? GameMgr.Instance)?.EnableEnemies.Remove(this);
        // a block put away with its scene is not broken and clears nothing
        if (IsDie) (_gameMgr ?? GameMgr.Instance)?.DungeonCtrl?.IsClear();
    }

    public override void SetState(eSTATE state) { }

    public override void HitEffect()
    {
        _bodyTween?.StartTween(null);
        _hitTween?.StartTween(null);
        _txtTween?.StartTween(null);
        ShowEffect(eEFFECT.BlockHit, Transform.Position);
    }

    public override void InitData(double hp, double atk)
    {
        IsDie = false;
        Hp = _maxHp = hp;
        ShowHp(hp);
        _bonusSpr?.SceneObject.SetActive(false);
        var sprite = GameMgr.Instance?.DungeonCtrl?.BlockDungeon?.GetRandomBlock();
        if (_body != null) _body.Sprite = sprite;
        var flash = _hitTween2?.SceneObject.GetComponent<SpriteView>();
        if (flash != null) flash.Sprite = sprite;
        _bonus = eASSET.None;
        var enemies = GameMgr.Instance?.EnableEnemies;
        if (enemies != null && !enemies.Contains(this)) enemies.Add(this);
    }

    public override void Hit(SkillObj? obj, double damage, eSKILL_PROPERTY property)
    {
        if (IsDie || _gameMgr.IsFinish) return;
        float r = GameRandom.Range(0.8f, 1.2f);
        double baseDamage = damage * r;
        double bonus = DamageBuffCalculator(property, baseDamage);
        float chance = CriticalChance();
        double total = RollCritical(baseDamage + bonus, chance, out bool critical);
        if (obj != null) CreditSkill(obj, total);

        Hp -= total;
        ShowHp(Hp);
        var numberAt = Transform.Position + new Vector3(0f, 0.3f, 0f);
        if (critical) ShowCriticalTxt(total, numberAt);
        else ShowDamageTxt(total, numberAt);

        if (Hp > 0)
        {
            HitEffect();
            return;
        }

        // a block counts no kill, mission or battle point and shows no death puff
        IsDie = true;
        CountKillBonus();
        DeathBlasts(total);
        DieEvent();
        SceneObject.SetActive(false);
    }

    public override void SpawnHpBar() { }

    public override void JustDie()
    {
        IsDie = true;
        ReleaseMarkers();
        DieEvent();
        SceneObject.SetActive(false);
    }

    public override void SetIndex(int index) { }

    public override void Heal(float per) { }

    /// <summary>Blocks take no stun: the marker comes off at once, and its end action runs as it goes.</summary>
    public override void Stun(float time, StunObj obj)
    {
        obj.Transform.SetParent(null, true);
        obj.SceneObject.SetActive(false);
    }

    public override void ResetStunTime(float time) { }

    public override void StunTrigger() { }

    public override void Slow(float time, float speedRate) { }

    public override void Slow(float speedRate) { }

    public override void AnimEvent_Attack() { }

    public override void AnimEvent_AttackFinish() { }

    public override void AnimEvent_SetIdle() { }

    public override void Knockback(float knockbackDistance, Action? ac) { }

    // burn and bleeding markers sit on the block itself: a block has no centre point, so the base places them there

    public override void DieEvent()
    {
        int m = 1;
        if (_gameMgr.IsUpgraded(eCARD.GreedyGaze)) m = GameRandom.Range(0, 100) < 10 ? 2 : 1;
        int b = _gameMgr.IsUpgraded(eCARD.BattlefieldLuck) ? 12 : 10;
        _gameMgr.AddCoin((_line * 10 + b) * m);
        ShowEffect(eEFFECT.BlockExplosion, Transform.Position);
        if (_bonus != eASSET.None) _gameMgr.DungeonCtrl?.AddReward(_bonus, _bonousAmount);
        SoundMgr.Instance?.PlaySFXSound(eAUDIOCLIP_SFX.BlockBreak);
    }

    public void SetLine(int line)
    {
        _line = line;
        if (_body != null) _body.SortingOrder = -line - 1000;
    }

    public void SetBonus(eASSET asset, int amount)
    {
        _bonus = asset;
        _bonousAmount = amount;
        if (_bonusSpr != null)
        {
            _bonusSpr.SceneObject.SetActive(true);
            _bonusSpr.Sprite = SpriteMgr.Instance?.AssetSprite?.GetSprite(asset);
        }
        if (_bonusTxt != null) _bonusTxt.Text = TextCache.Number(amount);
    }

    private void ShowHp(double hp)
    {
        if (_hpTxt == null) return;
        Span<char> buffer = stackalloc char[Util.ConvertValueRoom];
        _hpTxt.SetText(buffer[..Util.WriteConvertValue(hp, buffer)]);
    }
}
