using Castlespin.Game;

namespace Castlespin.Benchmarks;

/// <summary>
/// Chapter 1 autoplayed at x3 with one skill at lobby level 25 and its hero equipped, so the battle starts with it:
/// game seconds per wall second and bytes per frame, in this process after a warm-up run.
/// </summary>
public static class SkillBench
{
    private static readonly (string Skill, string Hero)[] Kinds =
    [
        ("LightBeam", "Angel"), ("ShadowBlade", "Wolf"), ("Log", "Pirate"), ("Whirlwind", "Dwarf"),
    ];

    public static void Run()
    {
        Console.WriteLine("chapter 1 autoplayed at x3, castle held up, one skill at lobby level 25 with its hero (after a warm-up run)");
        foreach (var (skill, hero) in Kinds)
        {
            void Save(GameData d)
            {
                d.SkillLevelData[skill] = 25;
                d.EquippedCharacter = hero;
            }
            ChapterRun.Play(1, true, save: Save); // warm-up
            var r = ChapterRun.Play(1, true, save: Save);
            Console.WriteLine($"  {skill,-12} {r.Rate,7:0} game s per wall s (goal 100), waves {r.Wave}, bytes per frame: quiet {ChapterBench.Mean(r.QuietBytes, r.QuietFrames)}, "
                + $"hit {ChapterBench.Mean(r.HitBytes, r.HitFrames)} over {r.HitFrames}, label change {ChapterBench.Mean(r.LabelBytes, r.LabelFrames)} (goal 0)");
        }
    }
}
