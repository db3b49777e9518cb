namespace Castlespin.Game;

/// <summary>
/// Stand-in lobby root: builds the layers the data operations reach (status bar, popup opener, front layer,
/// chapter panel, characters panel) under its own object.
/// </summary>
public sealed class UIMgr : SceneSingleton<UIMgr>
{
    public MainUI_Top MainUI_Top { get; private set; } = null!;
    public MainUI_Popup MainUI_Popup { get; private set; } = null!;
    public MainUI_Front MainUI_Front { get; private set; } = null!;
    public MainUI_Panel MainUI_Panel { get; private set; } = null!;
    public MainUI_Middle MainUI_Middle { get; private set; } = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!ReferenceEquals(Instance, this)) return;
        MainUI_Top = new SceneObject("MainUI_Top", Transform).AddComponent<MainUI_Top>();
        MainUI_Popup = new SceneObject("MainUI_Popup", Transform).AddComponent<MainUI_Popup>();
        MainUI_Front = new SceneObject("MainUI_Front", Transform).AddComponent<MainUI_Front>();
        MainUI_Panel = new SceneObject("MainUI_Panel", Transform).AddComponent<MainUI_Panel>();
        MainUI_Middle = new SceneObject("MainUI_Middle", Transform).AddComponent<MainUI_Middle>();
    }
}
