namespace Castlespin.Game;

/// <summary>
/// A one-page tutorial panel: while it is up the battle stands still and the back key is off; closing it clears the
/// battle tutorial. It sits in the battle scene inactive; nothing opens it today.
/// </summary>
public class SpeedTutorialPanel : Behaviour
{
    protected override void OnActivated()
    {
        GameTime.Scale = 0;
        TutorialPanel.BackKey(false);
    }

    public void OnClickClose()
    {
        if ((GameMgr.Instance?.GameData ?? PlayerDataMgr.Instance?.GameData) is { } data) data.TutorialClear = true;
        GameTime.Scale = GameMgr.Instance?.GetSpeed() ?? 1;
        DatabaseMgr.Instance?.SaveGameData();
        TutorialPanel.BackKey(true);
        SceneObject.SetActive(false);
    }
}
