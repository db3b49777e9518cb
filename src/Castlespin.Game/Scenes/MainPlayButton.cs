using System.Globalization;
using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The lobby placeholder's way into a battle until the chapter panel exists: the chapter play, without the
/// energy the real panel will ask for.
/// </summary>
public sealed class MainPlayButton : Behaviour
{
    public const string PlayTerm = "플레이";

    public UiButton? Button;
    internal UiText? _summaryTxt;

    /// <summary>Adds the play button, on a canvas of its own, to the scene being built.</summary>
    public static MainPlayButton Build()
    {
        var canvas = Ui.Canvas("PlayCanvas", 1);
        canvas.SceneObject.AddComponent<CanvasResolution>();
        var (button, _) = UiBuild.Button("PlayButton", canvas.Transform, new Vector2(520, 180), new Vector2(0, -520),
            UiArt.ButtonOk, Terms.Get(PlayTerm), 72);
        var play = button.SceneObject.AddComponent<MainPlayButton>();
        play.Button = button;
        play._summaryTxt = UiBuild.Label("Summary", canvas.Transform, new Vector2(960, 300), new Vector2(0, -250), 50);
        play.UpdateSummary();
        MainDungeonButton.Build(canvas.Transform);
        // a battle's result panels leave the time scale at 0; the lobby runs at 1
        GameTime.Scale = 1;
        button.OnClick.AddListener(play.OnClickPlay);
        return play;
    }

    /// <summary>The run's progress as it stands in memory: chapter, level, gold and gems.</summary>
    public void UpdateSummary()
    {
        var data = PlayerDataMgr.Instance?.GameData;
        if (_summaryTxt == null || data is null) return;
        _summaryTxt.Text = Terms.Format("MainSummary", data.CurrentChapter + 1, data.PlayerLevel,
            ((long)data.Gold).ToString("N0", CultureInfo.InvariantCulture), ((long)data.Gem).ToString("N0", CultureInfo.InvariantCulture));
    }

    protected override void OnSceneStart()
    {
        // a new player's way in goes straight to the battle; a cleared tutorial comes here first
        if (!BootOptions.EnterBattle) return;
        BootOptions.EnterBattle = false;
        OnClickPlay();
    }

    public void OnClickPlay()
    {
        var data = PlayerDataMgr.Instance?.GameData;
        var battle = BattleMgr.Instance;
        var scenes = LoadSceneMgr.Instance;
        if (data is null || battle is null || scenes is null) return;
        // one tap is one battle: the scene is already on its way
        if (scenes.LoadingInfo is { IsDone: false }) return;

        battle.SetPlayEvent(GameDataMgr.StartChapter);
        data.PlayCountArray[data.CurrentChapter] = SaveCounter.Add(data.PlayCountArray[data.CurrentChapter], 1);
        GameDataMgr.Instance?.NetworkMgr?.SceneObject.SetActive(false);
        scenes.LoadSceneAsync(eSCENESTATE.Game);
    }
}
