
namespace Castlespin.Game;

/// <summary>An artifact's value label ("+30%", "+12"): shown when the artifact acts; its timer hides it again.</summary>
public class UI_ArtifactEffect : Behaviour
{
    internal UiText? _valueTxt;

    public string Text => _valueTxt?.Text ?? "";

    public void ShowText(string txt)
    {
        SceneObject.SetActive(true);
        if (_valueTxt != null) _valueTxt.Text = txt;
    }
}
