using System.Collections;

namespace Castlespin.Game;

/// <summary>Changes scenes by <see cref="eSCENESTATE"/>; the new scene is held at 90 % until it may activate.</summary>
public class LoadSceneMgr : DontDestroy<LoadSceneMgr>
{
    private SceneLoadOperation? _loadingInfo;

    /// <summary>The current scene; switches when the new scene is allowed to activate, before its objects exist.</summary>
    public eSCENESTATE SceneState { get; set; } = eSCENESTATE.Title;

    public SceneLoadOperation? LoadingInfo => _loadingInfo;

    public void LoadSceneAsync(eSCENESTATE state)
    {
        if (state == eSCENESTATE.None) throw new ArgumentOutOfRangeException(nameof(state), "There is no scene for None.");
        StartRoutine(Cor_LoadSceneProcess(state));
    }

    private IEnumerator Cor_LoadSceneProcess(eSCENESTATE state)
    {
        var op = Scenes.LoadAsync(EnumName.Of(state), allowActivation: false);
        _loadingInfo = op;
        while (true)
        {
            if (op.IsDone) yield break;
            if (op.Progress >= 0.9f)
            {
                op.AllowActivation = true;
                SceneState = state;
                yield break;
            }
            yield return null;
        }
    }
}
