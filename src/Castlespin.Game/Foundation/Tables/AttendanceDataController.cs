/*
 * Builds the attendance missions of every tier in the constructor. Simple targets and rewards are
 * computed from the tier number, and uneven ones come from the static arrays at the end of the
 * class, indexed by tier.
 */
using static Castlespin.Game.eASSET;
using static Castlespin.Game.eATTENDANCE_SUBJECT;

namespace Castlespin.Game;

public sealed class AttendanceDataController
{
    public const int TierCount = 7;

    /// <summary>Tier 0 to 6 → its missions in subject order; tiers are added in order, so walking visits 0 to 6.</summary>
    public IReadOnlyDictionary<int, IReadOnlyList<AttendanceData>> AttendanceData { get; }

    public AttendanceDataController()
    {
        var tiers = new Dictionary<int, IReadOnlyList<AttendanceData>>();
        for (int tier = 0; tier < TierCount; tier++)
        {
            // One-based tier: tier 2 gives n = 3, so its Login target is 3 and pays 150 Gem and
            // 6000 Gold.
            int n = tier + 1;
            var list = new List<AttendanceData>
            {
                new(Login, n, new(Gem, 50 * n), new(Gold, 2000 * n)),
                new(Level, 5 * n, new(Gem, 50 * n), new(RuneTicket, LevelTickets[tier])),
                new(PlayCount, PlayTargets[tier], new(Gem, 50 * n), new(RuneTicket, LevelTickets[tier])),
                new(DailyShop, ShopTargets[tier], new(Gem, 50 * n), new(Gold, 2000 * n)),
            };
            // Tier 0 has four missions, tier 1 five and later tiers six, so the list length
            // varies.
            if (tier >= 1) list.Add(new(ShowAds, 5 * tier, new(Gem, 50 * n), new(ArtifactKey, 1)));
            if (tier >= 2) list.Add(new(InApp, tier - 1, new(SkillStone, InAppStones[tier]), new(ArtifactKey, tier - 1)));
            tiers.Add(tier, list);
        }
        AttendanceData = tiers;
    }

    /// <summary>
    /// These arrays need an entry for each tier; raising TierCount alone would make the constructor
    /// index past their end.
    /// </summary>
    private static readonly int[] LevelTickets = [5, 5, 10, 15, 20, 25, 30];
    private static readonly int[] PlayTargets = [3, 8, 15, 20, 25, 30, 35];
    private static readonly int[] ShopTargets = [3, 10, 20, 30, 40, 50, 60];
    /// <summary>
    /// The two leading zeros are not read, since InApp starts at tier 2; they keep index and tier
    /// equal.
    /// </summary>
    private static readonly int[] InAppStones = [0, 0, 30, 50, 60, 70, 100];
}
