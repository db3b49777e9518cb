using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>Stand-in OK dialog: keeps the texts and callback it was given.</summary>
public sealed class OkPopup : Behaviour
{
    public delegate void OkDel();

    public string Title { get; private set; } = "";
    public string Body { get; private set; } = "";
    public string OkLabel { get; private set; } = "";
    public OkDel? Callback { get; private set; }

    public void Set(string title, string body, OkDel? del, string okLabel)
    {
        Title = title;
        Body = body;
        Callback = del;
        OkLabel = okLabel;
    }

    /// <summary>The player presses the button.</summary>
    public void PressOk()
    {
        SceneObject.SetActive(false);
        Callback?.Invoke();
    }
}
