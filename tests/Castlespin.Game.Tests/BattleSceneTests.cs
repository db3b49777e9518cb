/*
 * Checks the battle scene as it stands after loading, before play starts: the tests enter with
 * play set to false. They reach its parts through the GameMgr, PoolMgr and GameUIMgr instances and
 * compare pool sizes, the wall, the death projectiles and the card lists with fixed expectations.
 * The last test loads another scene and expects those instances to be gone.
 */
using System.Numerics;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class BattleSceneTests
{
    [Fact]
    public void Registries_find_their_parts()
    {
        using var world = new BattleWorld();
        world.Enter(play: false);
        var gm = world.Gm;
        Assert.NotNull(gm.WaveCtrl);
        Assert.NotNull(gm.DungeonCtrl);
        Assert.NotNull(gm.CardController);
        Assert.NotNull(gm.WantedCtrl);
        Assert.NotNull(gm.Player);
        Assert.NotNull(gm.SkillController);
        Assert.Equal(34, gm.WaveCtrl._chapterList.Length);

        var ui = world.Ui;
        Assert.NotNull(ui.UI_Top);
        Assert.NotNull(ui.UI_Bottom);
        Assert.NotNull(ui.UI_Middle);
        Assert.NotNull(ui.UI_Front);
        Assert.NotNull(ui.HpPool);
        Assert.NotNull(ui.MonsterHpBarPool);

        var pools = PoolMgr.Instance!;
        // Projectiles and effects are fetched by casting an enum value to an index, so a template
        // added or removed without its enum member would hand out the wrong object or run past the
        // end.
        Assert.Equal(35, pools.ProjectilePool._origin.Length);
        Assert.Equal(6, pools.EnemyProjectilePool._origin.Length);
        Assert.Equal(20, pools.EffectPool._origin.Length);
        Assert.Equal(2, pools.StunObjPool._origin.Length);
        Assert.Equal(2, pools.DamageTextPool._origin.Length);
        Assert.Single(pools.WantedBossPool._origin);
        Assert.Equal(2, pools.UtilEnemyPool._origin.Length);
    }

    [Fact]
    public void The_wall_collider_and_the_fire_position()
    {
        using var world = new BattleWorld();
        world.Enter(play: false);
        // The ray drops from the origin and sees only the wall layer, so the hit point's height is
        // the top edge of the wall.
        var hit = Physics.Raycast(new Vector2(0, 0), new Vector2(0, -1), 10, 1 << Layers.Wall);
        Assert.True(hit.HasHit);
        Assert.Equal(BattleLayout.WallTop, hit.Point.Y, 3);
        Assert.Equal(BattleLayout.HeroPosition + BattleLayout.FireOffset, world.Gm.Player.FirePosition);
    }

    [Theory]
    [InlineData(ePROJECTILE.Explosion)]
    [InlineData(ePROJECTILE.NearAttack)]
    public void The_death_chain_projectiles_are_there_and_leave_after_their_display_time(ePROJECTILE kind)
    {
        using var world = new BattleWorld();
        world.Enter(play: false);
        var pool = PoolMgr.Instance!.ProjectilePool;
        var shot = pool.GetFromPool((int)kind, Vector3.Zero)!;
        // The shot is taken straight from the pool with no skill behind it, so the test supplies
        // the damage and an explicit null skill.
        shot.SetDamage(10);
        shot.SetSkillObj(null);
        Assert.True(shot.SceneObject.ActiveSelf);
        world.Step();
        Assert.True(shot.SceneObject.ActiveSelf);
        // One frame has already shown that the shot does not vanish at once; the added 0.1 carries
        // the run safely past its display time.
        world.RunGameTime(BattleTemplates.BlastLifetime + 0.1);
        Assert.False(shot.SceneObject.ActiveSelf);
        Assert.Same(shot, pool.GetFromPool((int)kind, Vector3.Zero)); // back in its pool
    }

    [Fact]
    public void Cards_start_at_level_zero_with_the_held_back_and_unused_ones_apart()
    {
        using var world = new BattleWorld();
        world.Enter(play: false);
        var cards = world.Gm.CardController;
        // The two lists hold 41 cards between them, and SlotMachine and OverdraftAccount must not
        // be among those on offer.
        Assert.Equal(35, cards.CardState.Count);
        Assert.Equal(6, cards.WaitCard.Count);
        Assert.All(cards.CardState.Values, c => Assert.Equal(0, c.Level));
        Assert.False(cards.CardState.ContainsKey(eCARD.SlotMachine));
        Assert.False(cards.CardState.ContainsKey(eCARD.OverdraftAccount));

        // Adding a held-back card moves it: it has to appear in CardState and leave WaitCard, or
        // it would be listed twice.
        cards.AddCardList(eCARD.BurningWill);
        Assert.True(cards.CardState.ContainsKey(eCARD.BurningWill));
        Assert.False(cards.WaitCard.ContainsKey(eCARD.BurningWill));

        var offer = cards.GetHeroCard();
        Assert.Equal(3, offer.Distinct().Count());
        // Hero and legend cards are told apart by their enum number, 0 to 29 against 31 to 42, so
        // renumbering eCARD would break both offers.
        Assert.All(offer, c => Assert.InRange((int)c.Card, 0, 29));
        Assert.All(cards.GetLegendCard(), c => Assert.InRange((int)c.Card, 31, 42));
    }

    [Fact]
    public void The_battle_state_is_gone_with_its_scene()
    {
        using var world = new BattleWorld();
        world.Enter(play: false);
        Engine.Scenes.Scenes.Load("Main");
        // The frames let the load finish and the old scene go. An instance left set after that
        // would point later code at destroyed objects.
        world.Step(2);
        Assert.Null(GameMgr.Instance);
        Assert.Null(PoolMgr.Instance);
        Assert.Null(GameUIMgr.Instance);
    }
}
