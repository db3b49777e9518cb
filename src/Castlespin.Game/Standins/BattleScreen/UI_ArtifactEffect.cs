namespace Castlespin.Game;

/// <summary>Stand-in artifact label: shows its text when an artifact acts.</summary>
public class UI_ArtifactEffect : Behaviour
{
    internal UiText? _text;
    public string Text { get; private set; } = "";

    public void ShowText(string text)
    {
        SceneObject.SetActive(true);
        Text = text;
        if (_text != null) _text.Text = text;
    }
}
