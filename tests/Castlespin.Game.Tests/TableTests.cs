/*
 * Pins the game's data tables to known values and checks how the rune table is loaded. Most tests
 * create one controller directly, while the first goes through TestWorld to see all tables and the
 * process settings together. Rune text goes from ExcelDataLoader.LoadText through ParseGrid to
 * RuneDataController, and the Table helper builds such text with a chosen defect. Balance changes
 * to the data are expected to need matching changes here.
 */
using System.Globalization;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class TableTests
{
    [Fact]
    public void Holder_sets_up_the_process_and_all_seven_tables()
    {
        using var world = new TestWorld();
        var t = world.Tables;
        Assert.True(t.TablesReady);
        Assert.Same(CultureInfo.InvariantCulture, CultureInfo.CurrentCulture);
        Assert.Equal(60, GameTime.TargetFrameRate);
        Assert.False(Input.MultiTouchEnabled);

        Assert.Equal(11, t.SkillDataCtrl.SkillTable.Count);
        var lightBeam = t.SkillDataCtrl.SkillTable[eSKILL.LightBeam];
        Assert.Equal((eSKILL_PROPERTY.Light, 0.5f, 5.6f, 5f, false), (lightBeam.Property, lightBeam.DamagePer, lightBeam.DetectRange, lightBeam.AttackCooltime, lightBeam.IsMergeSkill));
        var spear = t.SkillDataCtrl.MergeSkillTable[eMERGE_SKILL.LightningSpear];
        // A merge skill row leaves its plain skill at the enum's zero value, so IsMergeSkill has
        // to be checked before Skill is read.
        Assert.Equal((eMERGE_SKILL.LightningSpear, (eSKILL)0, true, 2.5f), (spear.MergeSkill, spear.Skill, spear.IsMergeSkill, spear.AttackCooltime));

        Assert.Equal(43, t.CardDataCtrl.CardTable.Count);
        Assert.Equal(eTIER.B, t.CardDataCtrl.CardTable[eCARD.SlotMachine].Tier);
        Assert.Equal(eTIER.A, t.CardDataCtrl.CardTable[eCARD.ChainReaction].Tier);
        Assert.All(t.CardDataCtrl.CardTable.Values, c => Assert.True(c.IsLimit));

        Assert.Equal(21, t.ArtifactDataCtrl.ArtifactTable.Count);
        Assert.Equal(11, t.CharacterDataCtrl.CharacterTable.Count);
        var angel = t.CharacterDataCtrl.CharacterTable[eCHARACTER.Angel];
        Assert.Equal((eTIER.A, 12.0, 3.0, eSKILL.LightBeam), (angel.Tier, angel.DefaultValue, angel.UpgradeValue, angel.Skill));

        Assert.Equal([new(eASSET.Gold, 10000), new(eASSET.ArtifactKey, 1)], t.QuestDataCtrl.DailyQuestRewardTable[100]);
        Assert.Equal(new QuestDataController.DailyQuestData(300, 10), t.QuestDataCtrl.DailyQuestTable[eDAILY_QUEST.UseGem]);
    }

    /// <summary>
    /// Levels of zero or less are worth nothing. The other two cases fit a step of 0.1 per level:
    /// 0.7 + 19 × 0.1 = 2.6 at level 20.
    /// </summary>
    [Theory]
    [InlineData(0, 0.0)]
    [InlineData(-3, 0.0)]
    [InlineData(1, 0.7)]
    [InlineData(20, 2.6)]
    public void Artifact_value_by_level(int level, double value)
        => Assert.Equal(value, new ArtifactDataController().ArtifactTable[eARTIFACT.GoldenSword].GetCurrentValue(level), 9);

    /// <summary>
    /// The target depends on the claims already made, and -1 means none is left. CollectSkill goes
    /// from 6 at no claims to 11 at five and then ends, while WatchAd asks for 3 each time, even
    /// after 500 claims.
    /// </summary>
    [Theory]
    [InlineData(eACHIEVEMENT.CollectSkill, 0, 6)]
    [InlineData(eACHIEVEMENT.CollectSkill, 5, 11)]
    [InlineData(eACHIEVEMENT.CollectSkill, 6, -1)]
    [InlineData(eACHIEVEMENT.OwnArtifact, 20, 21)]
    [InlineData(eACHIEVEMENT.OwnArtifact, 21, -1)]
    [InlineData(eACHIEVEMENT.WatchAd, 0, 3)]
    [InlineData(eACHIEVEMENT.WatchAd, 500, 3)]
    [InlineData(eACHIEVEMENT.KillEnemy, 2, 2500)]
    public void Achievement_target_by_claims(eACHIEVEMENT achievement, int claims, double target)
        => Assert.Equal(target, new QuestDataController().AchievementTable[achievement].GetTargetAmount(claims));

    [Fact]
    public void Achievement_claim_limits()
    {
        var table = new QuestDataController().AchievementTable;
        // MaxLv is the last claim count that still has a target: OwnArtifact gives 21 at 20 claims
        // and -1 at 21. For an achievement without a limit MaxLv itself is -1.
        Assert.Equal(20, table[eACHIEVEMENT.OwnArtifact].MaxLv);
        Assert.Equal(5, table[eACHIEVEMENT.CollectSkill].MaxLv);
        Assert.Equal(-1, table[eACHIEVEMENT.Spin].MaxLv);
        Assert.Equal(2, table.Values.Count(a => a.HasLimit));
        Assert.Equal(new QuestDataController.RewardData(eASSET.ArtifactKey, 1), table[eACHIEVEMENT.TotalSkillLevel].Reward);
        Assert.Equal(new QuestDataController.RewardData(eASSET.Gem, 30), table[eACHIEVEMENT.InGameMission].Reward);
    }

    [Fact]
    public void Attendance_tiers_hold_their_missions_in_subject_order()
    {
        var tiers = new AttendanceDataController().AttendanceData;
        // Tiers are keyed from 0 to 6, and the missions inside one are read by position, so
        // reordering them breaks the checks below.
        Assert.Equal([4, 5, 6, 6, 6, 6, 6], Enumerable.Range(0, 7).Select(i => tiers[i].Count));
        var first = tiers[0][0];
        Assert.Equal((eATTENDANCE_SUBJECT.Login, 1), (first.Key, first.TargetCount));
        Assert.Equal([new RewardData(eASSET.Gem, 50), new RewardData(eASSET.Gold, 2000)], first.RewardData);
        var last = tiers[6][5];
        Assert.Equal((eATTENDANCE_SUBJECT.InApp, 5), (last.Key, last.TargetCount));
        Assert.Equal([new RewardData(eASSET.SkillStone, 100), new RewardData(eASSET.ArtifactKey, 5)], last.RewardData);
        Assert.Equal((eATTENDANCE_SUBJECT.PlayCount, 8), (tiers[1][2].Key, tiers[1][2].TargetCount));
        Assert.Equal(new RewardData(eASSET.RuneTicket, 15), tiers[3][1].RewardData[1]);
    }

    [Fact]
    public void Packaged_rune_table_has_one_row_per_property()
    {
        var runes = new RuneDataController().RuneDataTable;
        Assert.Equal(39, runes.Count);
        // The row repeats its dictionary key, so a row filed under the wrong property shows up
        // here.
        foreach (var (key, row) in runes) Assert.Equal(key, row.Key);
        var attack = runes[eRUNE_PROPERTY.AttackPowerIncrease];
        Assert.Equal([1.0, 2, 3, 5, 8, 12], new[] { eTIER.D, eTIER.C, eTIER.B, eTIER.A, eTIER.S, eTIER.SS }.Select(attack.GetValue));
        // None and Max lie outside the six real tiers and give 0 instead of throwing.
        Assert.Equal(0, attack.GetValue(eTIER.None));
        Assert.Equal(0, attack.GetValue(eTIER.Max));
        Assert.Equal(8, runes[eRUNE_PROPERTY.LightBeamCooldownReduction].SS_Value);
        Assert.Equal(10, runes[eRUNE_PROPERTY.CritChanceAgainstFullHPEnemies].SS_Value);
    }

    [Fact]
    public void Packaged_rune_table_rows_are_well_formed()
    {
        // the loader reads loosely (extra fields and stray spaces pass); the packaged file itself must be exact
        var lines = ExcelDataLoader.LoadText(RuneDataController.PATH).Split('\n');
        Assert.Equal("Key\tFamily\tD\tC\tB\tA\tS\tSS\tNote", lines[0]);
        var problems = new List<string>();
        for (int n = 1; n < lines.Length; n++)
        {
            // Only the very last line may be empty; an empty line further up falls through and is
            // reported as having one field.
            if (n == lines.Length - 1 && lines[n].Length == 0) break; // a final line feed
            var cells = lines[n].Split('\t');
            // Rows of the wrong width are skipped after the report, since the checks below index
            // the cells directly.
            if (cells.Length != 9) { problems.Add($"line {n + 1}: {cells.Length} fields"); continue; }
            if (cells.Any(c => c.Trim() != c || c.Contains('\r'))) problems.Add($"line {n + 1}: a field with spaces or a carriage return");
            if (cells[1].Length == 0) problems.Add($"line {n + 1}: no family");
            // Cells 2 to 7 hold the values for D to SS. IsFinite is needed because TryParse also
            // accepts NaN and infinity.
            for (int c = 2; c < 8; c++)
                if (!double.TryParse(cells[c], NumberStyles.Float, CultureInfo.InvariantCulture, out double v) || !double.IsFinite(v) || v < 0)
                    problems.Add($"line {n + 1}: {lines[0].Split('\t')[c]} value \"{cells[c]}\" is not a number of zero or more");
        }
        Assert.Empty(problems);
    }

    /// <summary>
    /// Builds rune text with one row per enum value from 0 up. A given line function replaces each
    /// whole row, and end is added after the last one. The default rows end in a carriage return,
    /// so the tests that use them also cover files with Windows line ends.
    /// </summary>
    private static string Table(int rows, Func<int, string>? line = null, string end = "")
    {
        var lines = new List<string> { "Key\tF\tD\tC\tB\tA\tS\tSS\tNote" };
        for (int i = 0; i < rows; i++)
            lines.Add(line?.Invoke(i) ?? $"{(eRUNE_PROPERTY)i}\tx\t1\t2\t3.5\t4\t5\t6\tnote\r");
        return string.Join("\n", lines) + end;
    }

    [Theory]
    [InlineData("")]
    [InlineData("\n")]
    public void Grid_skips_the_header_and_the_last_column(string end)
    {
        var grid = ExcelDataLoader.ParseGrid(Table(39, end: end), "t");
        // Of nine columns eight remain because the note is dropped, and the header does not count
        // as a row. A single final line feed adds no row either.
        Assert.Equal((39, 8), (grid.GetLength(0), grid.GetLength(1)));
        Assert.Equal("LightningDamageIncrease", grid[19, 0]);
        Assert.Equal("6", grid[38, 7]);
        // The default row holds 1, 2, 3.5 for D, C and B, so this also shows that a decimal point
        // survives parsing.
        Assert.Equal(3.5, new RuneDataController(grid).RuneDataTable[eRUNE_PROPERTY.CritChanceIncrease].B_Value);
    }

    /// <summary>
    /// In order: a row cut to three cells, an unknown property, a number in place of the property
    /// name (which a plain enum parse would accept), a word in place of a value, a table one row
    /// short, and an extra blank line at the end.
    /// </summary>
    public static TheoryData<string> BadRuneTables => new()
    {
        Table(39, i => i == 5 ? "IceSkillDamageIncrease\tx\t1" : $"{(eRUNE_PROPERTY)i}\tx\t1\t2\t3\t4\t5\t6\tn"),
        Table(39, i => i == 5 ? "Frost\tx\t1\t2\t3\t4\t5\t6\tn" : $"{(eRUNE_PROPERTY)i}\tx\t1\t2\t3\t4\t5\t6\tn"),
        Table(39, i => i == 5 ? "5\tx\t1\t2\t3\t4\t5\t6\tn" : $"{(eRUNE_PROPERTY)i}\tx\t1\t2\t3\t4\t5\t6\tn"),
        Table(39, i => i == 5 ? "IceSkillDamageIncrease\tx\t1\ttwo\t3\t4\t5\t6\tn" : $"{(eRUNE_PROPERTY)i}\tx\t1\t2\t3\t4\t5\t6\tn"),
        Table(38),
        Table(39, end: "\n\n"),
    };

    /// <summary>
    /// Parsing and construction both run inside the lambda, so either stage may reject the text, as
    /// long as it throws InvalidDataException itself and not a derived or different type.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadRuneTables))]
    public void Bad_rune_table_fails_the_set_up(string text)
        => Assert.Throws<InvalidDataException>(() => new RuneDataController(ExcelDataLoader.ParseGrid(text, "t")));
}
