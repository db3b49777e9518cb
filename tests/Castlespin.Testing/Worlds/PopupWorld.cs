namespace Castlespin.Testing;

/// <summary>A headless run started on the title scene, with the surviving managers and the popup layer.</summary>
public sealed class PopupWorld : IDisposable
{
    public HeadlessHost Host { get; }

    public PopupWorld(int seed = 12345)
    {
        Host = new HeadlessHost(seed);
        GameScenes.Register();
        BootOptions.StayOnTitle = true;
        Scenes.Load("Title");
        Host.Step();
    }

    public PopupMgr Popups => PopupMgr.Instance!;
    public SoundMgr Sound => SoundMgr.Instance!;
    public LoadSceneMgr Loader => LoadSceneMgr.Instance!;

    public void PressBack()
    {
        Input.FeedBack();
        Host.Step();
    }

    /// <summary>A real click on a dialog's button, found by name under the dialog.</summary>
    public void Click(Component dialog, string button)
    {
        var target = Find(dialog.Transform, button) ?? throw new InvalidOperationException($"no {button} under {dialog.Name}");
        UiTestDriver.Click(target.SceneObject.GetComponent<UiRect>()!);
        Host.Step();
    }

    /// <summary>Loads a scene the game's way and runs until it is live.</summary>
    public void LoadScene(eSCENESTATE state)
    {
        Loader.LoadSceneAsync(state);
        Assert.True(Host.RunUntil(() => Scenes.Current == EnumName.Of(state), 2), $"{state} never loaded");
        Host.Step();
    }

    private static Transform? Find(Transform t, string name)
    {
        foreach (var c in t.Children)
        {
            if (c.SceneObject.Name == name) return c;
            if (Find(c, name) is { } found) return found;
        }
        return null;
    }

    public void Dispose() => Host.Dispose();
}
