using Castlespin.Desktop.Art;
using Castlespin.Game;

namespace Castlespin.Desktop.Tests;

public sealed class BattleArtTests
{
    [Fact]
    public void Every_battle_picture_has_a_recipe_and_every_enemy_kind_its_own()
    {
        var recipes = ArtCatalog.Build();
        var keys = new List<string>(BattleTemplates.AllSpriteKeys());
        foreach (var look in BattleTemplates.EffectLooks) keys.Add(look.Sprite);
        keys.Add(BattleTemplates.HpBarBackKey);
        keys.Add(BattleTemplates.HpBarFillKey);
        Assert.Equal([], keys.FindAll(k => !recipes.ContainsKey(k)));

        // kinds look alike nowhere: no two enemy recipes share shape and colours
        var looks = new HashSet<(ArtShape, byte, byte, byte)>();
        for (int land = 0; land < BattleTemplates.Lands.Length; land++)
            for (int kind = 0; kind < BattleTemplates.KindCount; kind++)
            {
                var r = recipes[BattleTemplates.SpriteKey(land, kind)];
                Assert.True(looks.Add((r.Shape, r.Fill.R, r.Fill.G, r.Fill.B)), BattleTemplates.SpriteKey(land, kind));
            }
    }
}
