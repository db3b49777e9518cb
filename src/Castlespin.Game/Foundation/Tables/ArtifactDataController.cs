/*
 * Builds the fixed table of artifact rows in the constructor and exposes it read-only by artifact.
 * A caller takes a row and asks its GetCurrentValue for the effect at a level.
 */
using static Castlespin.Game.eARTIFACT;

namespace Castlespin.Game;

public sealed class ArtifactDataController
{
    public IReadOnlyDictionary<eARTIFACT, ArtifactData> ArtifactTable { get; }

    public ArtifactDataController()
    {
        const int none = ArtifactData.NoCap;
        var t = new Dictionary<eARTIFACT, ArtifactData>();
        // The cap comes before the two values here but last in the ArtifactData constructor. A
        // repeated artifact makes Dictionary.Add throw.
        void Add(eARTIFACT a, int maxLevel, double defaultValue, double perLevel) => t.Add(a, new ArtifactData(defaultValue, perLevel, maxLevel));
        // Worth 5 at level 1 and 5 + 0.5 * 19 = 14.5 at its cap of level 20.
        Add(Dynamite, 20, 5, 0.5);
        Add(Hourglass, none, 30, 3);
        Add(RedButton, none, 30, 3);
        Add(ParalysisVial, none, 10, 1);
        Add(Spring, 10, 5, 1);
        Add(PowerGlove, none, 10, 1);
        Add(Scope, none, 10, 1);
        Add(Snowflake, none, 10, 1);
        Add(MudBoots, 10, 5, 1);
        Add(HawkEye, 20, 10, 1.5);
        Add(Brick, none, 15, 2);
        Add(IronHammer, 10, 5, 0.5);
        Add(Shield, none, 10, 1);
        Add(SupplyBox, 10, 30, 3);
        Add(PiggyBank, none, 10, 3);
        Add(Dagger, none, 10, 2);
        Add(Megaphone, 10, 5, 1);
        Add(LootPouch, 10, 3, 0.2);
        Add(Clover, 10, 5, 1);
        Add(GoldBag, 10, 2, 0.5);
        Add(GoldenSword, 20, 0.7, 0.1);
        ArtifactTable = t;
    }
}
