namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class MachineLayoutTests
{
    // ten swaps of drawn positions: (0 5) (1 4) (2 3) reverse the six slots, the other seven swap a slot with itself
    private static readonly double[] Reverse = [0, 5, 1, 4, 2, 3, 0, 0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 0, 0];
    // (0 1) twice undoes itself; (2 4) then (3 5)
    private static readonly double[] Mixed = [0, 1, 0, 1, 2, 4, 3, 5, 0, 0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5];

    private const char Lit = '*';

    // slots 0..5 after the layout: '*' lit with the result, 'c' card, 'g' gold, 's' skill for the unlit ones
    [Theory]
    [InlineData(eTIER.D, eMACHINE_RESULT.Skill, false, 0, "cgc***")] // the shuffle's first three light: slots 5, 4, 3
    [InlineData(eTIER.D, eMACHINE_RESULT.Skill, false, 1, "gcg***")] // the start index picks the first unlit result
    [InlineData(eTIER.C, eMACHINE_RESULT.Card, false, 0, "gs****")]
    [InlineData(eTIER.B, eMACHINE_RESULT.Gold, false, 1, "c*****")]
    [InlineData(eTIER.D, eMACHINE_RESULT.Skill, true, 0, "**gc*c")]  // order 0 1 4 5 2 3
    [InlineData(eTIER.A, eMACHINE_RESULT.Skill, true, -1, "******")] // a legend lights every slot and draws nothing
    public void Unlit_slots_follow_the_shuffle_and_alternate_from_the_start_index(eTIER tier, eMACHINE_RESULT result, bool mixed, int start, string expected)
    {
        using var s = new ScreenWorld();
        var machine = s.Bottom.Machine;
        var draws = tier == eTIER.A ? [] : (mixed ? Mixed : Reverse).Append(start).ToArray();
        var random = new ScriptedRandom(draws);
        ScreenWorld.WithDraws(random, () => machine.Spin(tier, result));
        Assert.Equal(draws.Length, random.Asked.Count);
        // twenty positions in 0..5, then the start index in 0..1
        for (int i = 0; i < random.Asked.Count; i++) Assert.Equal((0.0, i < 20 ? 6.0 : 2.0), random.Asked[i]);

        var shown = new string(machine._slots.Select(x =>
            x.CurrentTier == tier ? (x.CurrentResult == result ? Lit : '?')
            : x.CurrentResult switch { eMACHINE_RESULT.Card => 'c', eMACHINE_RESULT.Gold => 'g', eMACHINE_RESULT.Skill => 's', _ => '?' }).ToArray());
        Assert.Equal(expected, shown);
    }

    [Theory]
    [InlineData(false, 10, 0, 0)]
    [InlineData(true, 9, 9, 0)]
    [InlineData(true, 10, 0, 1)]
    [InlineData(true, 25, 5, 2)]
    public void Scheduled_luck_turns_every_tenth_spin_into_a_guaranteed_hero_spin(bool owned, int spins, int count, int heroSpins)
    {
        using var s = new ScreenWorld();
        if (owned) s.Gm.CardController.CardState[eCARD.ScheduledLuck].Level = 1;
        for (int i = 0; i < spins; i++) s.Bottom.Machine.Spin(eTIER.D, eMACHINE_RESULT.Gold);
        Assert.Equal((count, heroSpins), (s.Gm.SpinCount, s.Gm.SlotHeroCount));
    }
}
