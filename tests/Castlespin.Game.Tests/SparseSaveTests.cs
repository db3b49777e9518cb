/*
 * Takes keys out of a save's containers and checks that the game reads them as level zero, not
 * owned or amount zero, and creates the entry when something is granted or counted. The small
 * cases sit in the Readers table: ReaderCases gives their names to the theory, which builds a new
 * OperationWorld and runs the chosen delegate on it. The last test leaves many gaps at once and
 * lets AutoPlayer play a whole battle. Random source, log counter and AutoPlayer are static, hence
 * the shared "Engine" collection.
 */
namespace Castlespin.Game.Tests;

/// <summary>
/// An old save keeps the containers it has as they are, so a key can be missing from artifacts, skills, merge
/// skills, equipment slots, daily quests or scrolls. Each case is a reader that once met such a key.
/// </summary>
[Collection("Engine")]
public class SparseSaveTests
{
    /// <summary>
    /// The key is both the name shown for the test case and the way back to its delegate. A new
    /// entry becomes a test case without further wiring.
    /// </summary>
    private static readonly Dictionary<string, Action<OperationWorld>> Readers = new()
    {
        ["an artifact summon draws one the save lacks"] = w =>
        {
            w.Data.ArtifactData.Remove("GoldenSword");
            // The scripted value fixes the draw on GoldenSword, the entry just removed.
            GameRandom.Source = new ScriptedRandom((int)eARTIFACT.GoldenSword);
            w.Players.AddAsset(eASSET.RandomArtifact, 1);
            Assert.Equal((1, 0), (w.Data.ArtifactData["GoldenSword"].Level, w.Data.ArtifactData["GoldenSword"].Count));
            Assert.True(w.Battle.CheckArtifact(eARTIFACT.GoldenSword));
        },
        ["copies still needed for an artifact the save lacks"] = w =>
        {
            // Read while the entry still exists, so the comparison shows that a missing artifact
            // needs as many copies as the one in the save did.
            int fromLevelZero = w.Players.GetRemainArtifactCount(eARTIFACT.Dynamite);
            w.Data.ArtifactData.Remove("Dynamite");
            Assert.Equal(fromLevelZero, w.Players.GetRemainArtifactCount(eARTIFACT.Dynamite));
            Assert.False(w.Battle.CheckArtifact(eARTIFACT.Dynamite));
            Assert.Equal(0, w.Battle.GetArtifactValue(eARTIFACT.Dynamite));
        },
        ["a scroll grant for a type the save lacks"] = w =>
        {
            w.Data.EquipScroll.Remove("Ring");
            Assert.Equal(0, w.Players.GetAssetAmount(eASSET.RingScroll));
            w.Players.AddAsset(eASSET.RingScroll, 5);
            Assert.Equal(5, w.Players.GetAssetAmount(eASSET.RingScroll));
        },
        ["a random skill counts a skill the save lacks as not owned"] = w =>
        {
            // With every skill raised to level 2 and LightBeam then removed, LightBeam is the only
            // one not owned, so the draw must land on it. The keys are copied first so that the
            // loop does not write to the dictionary it walks.
            foreach (var name in w.Data.SkillLevelData.Keys.ToList()) w.Data.SkillLevelData[name] = 2;
            w.Data.SkillLevelData.Remove("LightBeam");
            GameRandom.Source = new ScriptedRandom(0);
            w.Players.AddAsset(eASSET.RandomSkill, 1);
            Assert.Equal(1, w.Data.SkillLevelData["LightBeam"]);
            Assert.Equal(0, w.Data.SkillStone);
        },
        ["quest counts for quests the save lacks"] = w =>
        {
            w.Data.DailyQuestData.Remove("Spin");
            w.Data.DailyQuestData.Remove("UseGem");
            w.Players.AddQuestCount(eDAILY_QUEST.Spin, 2);
            // The quest counts gems and not purchases, so one spend of 7 moves it by 7.
            w.Players.UseGem(7, eUseGemType.GACHA);
            Assert.Equal(2, w.Data.DailyQuestData["Spin"].CurrentValue);
            Assert.Equal(7, w.Data.DailyQuestData["UseGem"].CurrentValue);
        },
        ["a skill level the save lacks"] = w =>
        {
            w.Data.SkillLevelData.Remove("Fireball");
            w.Data.MergeSkillLevelData.Remove("IceTornado");
            Assert.Equal(0, Projectile_Arrow.SkillLevel(eSKILL.Fireball));
            Assert.Equal(4, w.Players.GetCountSkill());
        },
        ["an equipment slot the save lacks adds nothing"] = w =>
        {
            w.Battle.InitAtk();
            double withRing = w.Battle.AtkOrigin;
            w.Data.EquipSlotData.Remove("Ring");
            w.Battle.InitRuneData();
            w.Battle.InitAtk();
            // The whole difference must be the value of one level 1 slot, which shows that the
            // missing ring adds nothing.
            Assert.Equal(withRing - Util.GetEquipValue(1), w.Battle.AtkOrigin);
            Assert.Equal(5, w.Players.GetTotalEquipmentLv());
        },
    };

    public static TheoryData<string> ReaderCases => new(Readers.Keys);

    [Theory]
    [MemberData(nameof(ReaderCases))]
    public void Readers_take_a_key_the_save_lacks_as_absent(string reader)
    {
        using var world = new OperationWorld(inLobby: false);
        Readers[reader](world);
    }

    [Fact]
    public void A_battle_on_a_save_with_sparse_containers_plays_to_its_result()
    {
        // The error counter outlives a single test, so only its change during this battle is
        // compared.
        int errors = Log.ErrorCount;
        using var s = new ScreenWorld(play: true, setup: d =>
        {
            d.PlayerLevel = 20;
            d.GameStep = 2;
            foreach (var name in new[] { "GoldenSword", "Dynamite", "Clover", "LootPouch" }) d.ArtifactData.Remove(name);
            d.SkillLevelData.Remove("LightBeam");
            d.SkillLevelData.Remove("Fireball");
            d.MergeSkillLevelData.Clear();
            d.EquipSlotData.Remove("Weapon");
            d.DailyQuestData.Clear();
            d.EquipScroll.Clear();
        });
        AutoPlayer.Reset();
        // The condition also drives the game: AutoPlayer acts each time it is polled. The limit of
        // 3600 ends a battle that gets stuck, and the message then names the wave it reached.
        bool ended = s.RunUntil(() =>
        {
            AutoPlayer.Act();
            return s.Front.FinishPanel!.IsShown;
        }, 3600);

        Assert.True(ended, $"wave {s.Gm.WaveCtrl.Wave}");
        Assert.True(AutoPlayer.Picks >= 3);
        Assert.Equal(errors, Log.ErrorCount);
        // Setup cleared the daily quests, so this entry was created during the battle.
        Assert.Equal(1, s.Data.DailyQuestData["PlayGame"].CurrentValue);
    }
}
