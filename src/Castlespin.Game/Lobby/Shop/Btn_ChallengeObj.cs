namespace Castlespin.Game;

/// <summary>A chapter challenge row kept in the shop's layout; nothing fills it and its button does nothing.</summary>
public class Btn_ChallengeObj : Behaviour
{
    public UiText? _chapterTxt;
    public SceneObject? _lockObj;
    public SceneObject? _clearObj;

    public void OnClickGet()
    {
    }
}
