/*
 * Checks the art recipes against what the battle asks for, without opening a window.
 * ArtCatalog.Build gives the recipes by key; one test looks up the keys of the battle templates in
 * them, the other follows the wall recipes into WallCracks, which turns a crack count and a size
 * into lines.
 */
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
        // Compares the list of missing keys with an empty one, so a failure names them.
        Assert.Equal([], keys.FindAll(k => !recipes.ContainsKey(k)));

        // kinds look alike nowhere: no two enemy recipes share shape and colours
        var looks = new HashSet<(ArtShape, byte, byte, byte)>();
        for (int land = 0; land < BattleTemplates.Lands.Length; land++)
            for (int kind = 0; kind < BattleTemplates.KindCount; kind++)
            {
                var r = recipes[BattleTemplates.SpriteKey(land, kind)];
                // Add returns false for a combination already seen. Alpha is not part of it, so
                // two enemies that differ only in transparency count as alike.
                Assert.True(looks.Add((r.Shape, r.Fill.R, r.Fill.G, r.Fill.B)), BattleTemplates.SpriteKey(land, kind));
            }
    }

    [Fact]
    public void The_broken_wall_shows_more_cracks_drawn_as_lines_not_as_text()
    {
        var recipes = ArtCatalog.Build();
        // The number in the key is also the crack count: Wall_0 has none and Wall_4 has four.
        for (int i = 0; i < 5; i++)
        {
            var wall = recipes["Wall_" + i];
            Assert.Null(wall.Label); // a backslash label comes out as a currency sign in the Korean font
            Assert.Equal(i, wall.Cracks);
            var lines = WallCracks.Lines(wall.Cracks, wall.Width, wall.Height);
            Assert.Equal(i, lines.Length);
            // Points may lie on the top or bottom edge but not on the left or right one.
            Assert.All(lines.SelectMany(l => l), p => Assert.True(p.X > 0 && p.X < wall.Width && p.Y >= 0 && p.Y <= wall.Height, p.ToString()));
            foreach (var line in lines)
            {
                // The midpoint between the first two points must be at distance 0, so the distance
                // is measured to the line between the points and not just to the points
                // themselves.
                Assert.Equal(0f, WallCracks.Distance(lines, (line[0] + line[1]) / 2), 3);
                Assert.True(line.Max(p => p.Y) - line.Min(p => p.Y) >= wall.Height * 0.7f); // across most of the stones
            }
        }
    }
}
