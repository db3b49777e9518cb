namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class TutorialSpinTests
{
    // the lifetime spin count before the tap picks the scripted row; the price is paid as usual
    [Theory]
    [InlineData(0, eTIER.D, eMACHINE_RESULT.Skill, -1)]
    [InlineData(2, eTIER.D, eMACHINE_RESULT.Skill, -1)]
    [InlineData(3, eTIER.C, eMACHINE_RESULT.Skill, 5)]
    [InlineData(4, eTIER.D, eMACHINE_RESULT.Card, 6)]
    public void Early_spins_follow_the_script(int spinCount, eTIER tier, eMACHINE_RESULT result, int step)
    {
        using var s = new ScreenWorld(tutorialClear: false, tutorialOverlay: true);
        s.Data.SpinCount = spinCount;
        // a drawn A tier and gold result are replaced by the script
        ScreenWorld.WithDraws(new LenientRandom(99.9f, 100), () => s.Bottom.OnClickSpin());
        Assert.Equal((tier, result), (s.Bottom.ResultTier, s.Bottom.Result));
        Assert.Equal((100.0, 23.0), (s.Gm.Coin, s.Gm.Cost));
        Assert.Equal(spinCount + 1, s.Data.SpinCount);
        // the fourth and fifth spins bring their messages 0.8 s later, before the opening one is due
        s.World.Host.RunFor(0.85);
        Assert.Equal(step, s.Front._tutorialPanel!.Step);
    }

    [Theory]
    [InlineData(true, eTIER.B, eMACHINE_RESULT.Card)]
    [InlineData(false, eTIER.C, eMACHINE_RESULT.Gold)]
    public void Later_spins_give_the_hero_card_once_then_D_or_C(bool canHeroCard, eTIER tier, eMACHINE_RESULT result)
    {
        using var s = new ScreenWorld(tutorialClear: false, tutorialOverlay: true);
        s.Data.SpinCount = 5;
        var tutorial = s.Front._tutorialPanel!;
        tutorial.CanHeroCard = canHeroCard;
        // tier draw, result draw (gold), then the even draw between D and C (1: C)
        ScreenWorld.WithDraws(new LenientRandom(0f, 100, 1), () => s.Bottom.OnClickSpin());
        Assert.Equal((tier, result), (s.Bottom.ResultTier, s.Bottom.Result));
        Assert.False(tutorial.CanHeroCard);
        Assert.Equal(canHeroCard, tutorial._clearHero);
        Assert.Equal(canHeroCard, s.Front.CardSelectPanel!.TutorialCardList != null);
    }

    [Fact]
    public void The_tutorial_spin_pays_without_a_test_and_lays_out_the_given_result()
    {
        using var s = new ScreenWorld(tutorialClear: false);
        s.Gm.Coin = 5;
        s.Bottom.OnClickTutorialSpin(eTIER.C, eMACHINE_RESULT.Card);
        Assert.Equal((-15.0, 23.0), (s.Gm.Coin, s.Gm.Cost));
        Assert.True(s.RunUntil(() => s.Bottom.Machine._slots.All(x => x.IsFinish), 2));
        Assert.Equal(4, s.Bottom.Machine.SuccessList.Count);
    }

    [Fact]
    public void Early_chapter_spins_send_the_run_event_only_on_the_frontier()
    {
        using var s = new ScreenWorld();
        s.Bottom.OnClickSpin();
        Assert.Contains(StandinLog.Calls, c => c.StartsWith("TpAnalyticsProp.TargetEvent m_run") && c.Contains("cnt=1"));
        StandinLog.Clear();

        using var replay = new ScreenWorld(setup: d => d.LastWaveArray[1] = 51);
        replay.Bottom.OnClickSpin();
        Assert.DoesNotContain(StandinLog.Calls, c => c.Contains("m_run"));
    }
}
