/*
 * Covers weighted picks, artifact copy counts and summons, and the creation of daily shop offers.
 * Most tests load a ScriptedRandom into GameRandom.Source and check the result that a known series
 * of numbers leads to. The numbers are consumed in call order, so a draw added, removed or moved
 * in the tested code shifts the ones after it. Artifact tests start from a new save in a TestWorld
 * and edit its ArtifactData directly.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class UtilTests
{
    [Fact]
    public void Integer_weights_pick_the_first_index_reaching_the_draw()
    {
        using var host = new HeadlessHost(3);
        // A weight of 0 can never win here: the draw starts at 1 and the running sum at index 0 is
        // still 0.
        for (int i = 0; i < 50; i++) Assert.Equal(1, Util.GetPriority(new[] { 0, 5 }));

        var script = new ScriptedRandom(70, 71);
        GameRandom.Source = script;
        // A draw of 70 reaches the first running sum of 70 and picks index 0, while 71 needs the
        // second sum of 100. The range asked for is 1 to 101 with the upper end excluded.
        Assert.Equal(0, Util.GetPriority(new[] { 70, 30 }));
        Assert.Equal(1, Util.GetPriority(new[] { 70, 30 }));
        Assert.Equal((1.0, 101.0), script.Asked[0]);

        // The cast chooses the integer overload, as a bare null would fit the double one too.
        Assert.Equal(0, Util.GetPriority((int[]?)null));
        Assert.Equal(0, Util.GetPriority(Array.Empty<int>()));
        Assert.Equal(2, script.Asked.Count); // no draw for a missing table
    }

    [Fact]
    public void Percent_weights_give_the_missing_share_to_index_zero()
    {
        using var host = new HeadlessHost(3);
        // With weights 30 and 30 the running sums are 30 and 60. A draw of 70 passes both and
        // falls back to index 0, 45 picks index 1, and 30 still counts as index 0. The last draw,
        // 0, picks index 0 even though its weight is 0, unlike with integer weights.
        GameRandom.Source = new ScriptedRandom(70, 45, 30, 0);
        Assert.Equal(0, Util.GetPriority(new[] { 30.0, 30.0 }));
        Assert.Equal(1, Util.GetPriority(new[] { 30.0, 30.0 }));
        Assert.Equal(0, Util.GetPriority(new[] { 30.0, 30.0 }));
        Assert.Equal(0, Util.GetPriority(new[] { 0.0, 100.0 }));
        Assert.Equal(0, Util.GetPriority(Array.Empty<double>()));
    }

    [Fact]
    public void Artifact_copies_per_level_follow_the_curve()
        => Assert.Equal([1, 2, 4, 9, 14, 22, 31, 41], Enumerable.Range(0, 8).Select(Util.GetArtifactAmountPerLevel));

    [Fact]
    public void Remaining_copies_count_up_to_the_cap()
    {
        using var world = new TestWorld();
        var d = world.NewGame();
        var players = world.Players;

        // The argument of GetArtifactAmountPerLevel is the current level, so at 19 one last step
        // remains, and at the cap of 20 nothing does.
        d.ArtifactData["Dynamite"].Level = 19;
        Assert.Equal(Util.GetArtifactAmountPerLevel(19), players.GetRemainArtifactCount(eARTIFACT.Dynamite));
        d.ArtifactData["Dynamite"].Level = 20;
        Assert.Equal(0, players.GetRemainArtifactCount(eARTIFACT.Dynamite));
        d.ArtifactData["Spring"].Level = 0;
        // Spring stops at level 10, so from level 0 the need is the sum over levels 0 to 9.
        Assert.Equal(Enumerable.Range(0, 10).Sum(Util.GetArtifactAmountPerLevel), players.GetRemainArtifactCount(eARTIFACT.Spring));
        // An artifact without a cap never counts as complete.
        Assert.Equal(int.MaxValue, players.GetRemainArtifactCount(eARTIFACT.Hourglass));
    }

    [Fact]
    public void Artifact_summon_redraws_artifacts_that_need_no_more_copies()
    {
        using var world = new TestWorld();
        var d = world.NewGame();
        d.ArtifactData["Dynamite"].Level = 20;                                     // at its cap
        d.ArtifactData["Spring"].Count = world.Players.GetRemainArtifactCount(eARTIFACT.Spring); // holds enough
        // The first two draws are rejected, one for being at the cap and one for having enough
        // copies, and the third is accepted.
        GameRandom.Source = new ScriptedRandom((int)eARTIFACT.Dynamite, (int)eARTIFACT.Spring, (int)eARTIFACT.Hourglass);
        Assert.Equal(eARTIFACT.Hourglass, Util.GetArtifactSummon());
    }

    [Fact]
    public void Daily_offer_draws_in_its_fixed_order()
    {
        using var world = new TestWorld();
        world.NewGame();

        // type 1..100 (71 → artifact), currency, discount step, artifact
        GameRandom.Source = new ScriptedRandom(71, 1, 3, (int)eARTIFACT.Clover);
        var artifact = new DailyShopProductData();
        artifact.CreateDailyShopProductData();
        // Cost stays at the full 600, and GetPrice applies the discount: 600 × 0.7 = 420.
        Assert.Equal((DailyShopProductData.eDAILY_TYPE.Artifact, 1, (int)eARTIFACT.Clover, eASSET.Gem, 600.0, 30.0, 420),
            (artifact.ProductType, artifact.Count, artifact.ProductNumber, artifact.PurchaseAsset, artifact.Cost, artifact.DiscountRate, artifact.GetPrice()));

        // 70 → asset; gold; 0 %; item 6 (necklace scrolls); k = 3
        GameRandom.Source = new ScriptedRandom(70, 0, 0, 6, 3);
        var scrolls = new DailyShopProductData();
        scrolls.CreateDailyShopProductData();
        Assert.Equal((eASSET.NecklaceScroll, 30, eASSET.Gold, 15000.0, 0.0),
            ((eASSET)scrolls.ProductNumber, scrolls.Count, scrolls.PurchaseAsset, scrolls.Cost, scrolls.DiscountRate));

        GameRandom.Source = new ScriptedRandom(1, 1, 1, 2, 2);
        var gemScrolls = new DailyShopProductData();
        gemScrolls.CreateDailyShopProductData();
        // k = 2 gives 20 scrolls, and discount step 1 means 10 %: 50 gems become 45.
        Assert.Equal((eASSET.WeaponScroll, 20, 50.0, 45), ((eASSET)gemScrolls.ProductNumber, gemScrolls.Count, gemScrolls.Cost, gemScrolls.GetPrice()));

        // The key needs only four numbers: its count is fixed at 1, so no k is drawn.
        GameRandom.Source = new ScriptedRandom(1, 0, 0, 8);
        var key = new DailyShopProductData();
        key.CreateDailyShopProductData();
        Assert.Equal((eASSET.BlockDungeonKey, 1, 15000.0), ((eASSET)key.ProductNumber, key.Count, key.Cost));
        // The product list must stay out of the saved text of an offer.
        Assert.DoesNotContain("_productList", SaveJson.Serialize(key));
    }
}
