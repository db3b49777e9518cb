/*
 * Loads real game content headlessly and checks its texts: no term requested by the popup scenes
 * is missing, and the listed terms exist in two languages.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class ContentTests
{
    [Fact]
    public void The_popup_showcase_and_placeholders_show_no_raw_term()
    {
        using var w = new PopupWorld();
        Scenes.Load(GameScenes.PopupShowcase);
        w.Host.Step(3);
        w.LoadScene(eSCENESTATE.Main);
        w.Popups.ShowOkCancelPopup("t", "b", null, null, PopupMgr.OkTerm, PopupMgr.CancelTerm);
        Assert.Empty(Terms.MissingTerms);
    }

    [Theory]
    [InlineData("확인")]
    [InlineData("취소")]
    [InlineData("알림")]
    [InlineData("M_게임 포기?")]
    [InlineData("평가하기")]
    [InlineData("평가문구")]
    public void Terms_have_korean_and_english_text(string term)
    {
        using var host = new HeadlessHost();
        GameScenes.LoadContent();
        Assert.True(Terms.Has(term));
        Assert.True(Terms.TrySetLanguage("ko"));
        string ko = Terms.Get(term);
        Assert.True(Terms.TrySetLanguage("en"));
        string en = Terms.Get(term);
        Assert.False(string.IsNullOrWhiteSpace(ko));
        Assert.False(string.IsNullOrWhiteSpace(en));
        // Equal texts would mean that one language had fallen back to the other or that the switch
        // had no effect.
        Assert.NotEqual(ko, en);
    }
}
