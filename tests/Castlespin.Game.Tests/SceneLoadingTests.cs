/*
 * Checks the order of events in a scene change and which objects outlive it. PopupWorld starts on
 * the title scene; one test steps an asynchronous load frame by frame, and the other loads the
 * lobby and then the battle scene. The scene state and the current scene are separate values, and
 * the state changes first.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class SceneLoadingTests
{
    [Fact]
    public void Scene_state_stays_on_title_until_the_load_reaches_90_percent_then_switches_before_the_scene_is_built()
    {
        using var w = new PopupWorld();
        var loader = w.Loader;
        Assert.Equal(eSCENESTATE.Title, loader.SceneState);
        loader.LoadSceneAsync(eSCENESTATE.Main);
        var op = loader.LoadingInfo!;
        var states = new List<(float Progress, eSCENESTATE State, string? Scene)>();
        // The cap of 20 frames ends the loop if the load never finishes, and the check on the
        // current scene then fails.
        while (Scenes.Current != "Main" && states.Count < 20)
        {
            w.Host.Step();
            states.Add((op.Progress, loader.SceneState, Scenes.Current));
        }
        Assert.All(states.Where(s => s.Progress < 0.9f), s => Assert.Equal(eSCENESTATE.Title, s.State));
        // the state has switched on a frame when the title scene was still the current one
        Assert.Contains(states, s => s.State == eSCENESTATE.Main && s.Scene == "Title");
        Assert.Equal("Main", Scenes.Current);
        Assert.NotNull(SpriteMgr.Instance);
    }

    [Fact]
    public void Managers_survive_scene_changes_and_the_lobby_finds_its_layers()
    {
        using var w = new PopupWorld();
        // These references are taken before the first load, so the Same checks would notice a
        // manager that was rebuilt during either change.
        var popups = w.Popups;
        var sound = w.Sound;
        w.LoadScene(eSCENESTATE.Main);
        Assert.Same(popups, PopupMgr.Instance);
        Assert.Same(sound, SoundMgr.Instance);
        Assert.Equal("BGM_Lobby", sound._bgmPlayer.Clip!.Name);
        Assert.NotNull(UIMgr.Instance?.MainUI_Front.FadeOut);
        Assert.Equal(eSCENESTATE.Main, w.Loader.SceneState);

        // the battle scene is the real one, not a placeholder
        w.LoadScene(eSCENESTATE.Game);
        Assert.Same(popups, PopupMgr.Instance);
        Assert.Same(sound, SoundMgr.Instance);
        Assert.NotNull(GameMgr.Instance);
        Assert.Null(SceneObject.Find("SceneName"));
        Assert.Equal(eSCENESTATE.Game, w.Loader.SceneState);
    }
}
