/*
 * Holds the chapter's result and leads back to the lobby. SetUI stores the outcome, writes the
 * banner and stops the waves through DisableAll, but does not switch the panel on; the button then
 * runs OnClickBack.
 */
using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>Stand-in chapter result: a win or loss banner and one button back to the lobby.</summary>
public class FinishPanel : Behaviour
{
    internal UiText? _banner;
    internal UiButton? _button;

    public bool IsShown { get; private set; }
    public bool IsClear { get; private set; }
    public bool IsGiveUp { get; private set; }

    protected override void OnCreated() => _button?.OnClick.AddListener(OnClickBack);

    public void SetUI(bool isClear, bool isGiveUp)
    {
        IsShown = true;
        IsClear = isClear;
        IsGiveUp = isGiveUp;
        if (_banner != null) _banner.Text = Terms.Get(isClear ? "챕터 클리어" : "챕터 실패");
        StandinLog.Record(isClear ? "FinishPanel.SetUI clear" : "FinishPanel.SetUI fail");
        GameMgr.Instance?.WaveCtrl?.DisableAll();
    }

    public void OnClickBack()
    {
        // Time scale is global, so a battle's speed or pause would otherwise carry over into the
        // lobby.
        GameTime.Scale = 1;
        if (LoadSceneMgr.Instance != null) LoadSceneMgr.Instance.LoadSceneAsync(eSCENESTATE.Main);
        else Scenes.LoadAsync("Main");
    }
}
