/*
 * Builds the manager objects that a scene needs before its own content can use them. Each template
 * pairs an object name with a builder: most give one object with one component through Single,
 * while the sound manager gets a small tree of players from BuildSound. Scene builders call
 * MakeSurvivors, which checks every manager's static Instance and makes just those that are
 * missing, so calling it again from a later scene adds nothing for managers still alive.
 */
namespace Castlespin.Game;

/// <summary>The managers that come alive with the title scene and live until the application ends.</summary>
public static class ManagerTemplates
{
    public static readonly Template Sound = new("SoundMgr", BuildSound);
    public static readonly Template LoadScene = new("LoadSceneMgr", () => Single<LoadSceneMgr>("LoadSceneMgr"));
    public static readonly Template Resolution = new("ResolutionMgr", () => Single<ResolutionMgr>("ResolutionMgr"));
    public static readonly Template GameData = new("GameDataMgr", () => Single<GameDataMgr>("GameDataMgr"));
    public static readonly Template PlayerData = new("PlayerDataMgr", () => Single<PlayerDataMgr>("PlayerDataMgr"));

    /// <summary>Makes each surviving manager this run does not have yet; a copy would only destroy itself.</summary>
    public static void MakeSurvivors()
    {
        // The pattern fails for a null Instance as well as for one whose IsAlive is false, so a
        // manager left over as a destroyed object is made again too.
        if (GameDataMgr.Instance is not { IsAlive: true }) GameData.Make();
        if (PlayerDataMgr.Instance is not { IsAlive: true }) PlayerData.Make();
        if (ResolutionMgr.Instance is not { IsAlive: true }) Resolution.Make();
        if (LoadSceneMgr.Instance is not { IsAlive: true }) LoadScene.Make();
        if (SoundMgr.Instance is not { IsAlive: true }) Sound.Make();
        if (PopupMgr.Instance is not { IsAlive: true }) PopupTemplates.PopupLayer.Make();
    }

    private static SceneObject Single<T>(string name) where T : Behaviour, new()
    {
        var o = new SceneObject(name);
        o.AddComponent<T>();
        return o;
    }

    private static SceneObject BuildSound()
    {
        var root = new SceneObject("SoundMgr");
        var mgr = root.AddComponent<SoundMgr>();
        // BGM is the one channel that loops; the other three play a clip through once.
        mgr._bgmPlayer = Channel("BGM", root.Transform, loop: true);
        mgr._sfxPlayer = Channel("SFX", root.Transform, loop: false);
        mgr._uiPlayer = Channel("UI", root.Transform, loop: false);
        mgr._machinePlayer = Channel("Machine", root.Transform, loop: false);
        var visibility = new SceneObject("BgmVisibilityController", root.Transform).AddComponent<BgmVisibilityController>();
        // The controller shares the manager's own players, so the channels must be assigned before
        // these lines or it would be handed nulls.
        visibility._bgm_audioSource = mgr._bgmPlayer;
        visibility._sfx_audioSource = mgr._sfxPlayer;
        visibility._ui_audioSource = mgr._uiPlayer;
        mgr._bgmClips = SoundClips.Bgm();
        mgr._sfxClips = SoundClips.Sfx();
        mgr._uiClips = SoundClips.Ui();
        return root;
    }

    private static SoundPlayer Channel(string name, Transform parent, bool loop)
    {
        var player = new SceneObject(name, parent).AddComponent<SoundPlayer>();
        player.Loop = loop;
        return player;
    }
}
