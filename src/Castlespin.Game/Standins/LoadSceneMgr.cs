namespace Castlespin.Game;

/// <summary>Stand-in scene loader: only the current scene, which tests and scene set-up write.</summary>
public sealed class LoadSceneMgr : DontDestroy<LoadSceneMgr>
{
    public eSCENESTATE SceneState { get; set; } = eSCENESTATE.Title;
}
