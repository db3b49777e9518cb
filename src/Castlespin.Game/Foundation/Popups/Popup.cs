namespace Castlespin.Game;

/// <summary>Base of every dialog opened through the popup stack.</summary>
public class Popup : Behaviour
{
    /// <summary>Hides the popup's own object.</summary>
    public virtual void RemovePopup() => SceneObject.SetActive(false);

    /// <summary>Pops the top popup. A shared dialog that is no longer on the stack only hides itself.</summary>
    public virtual void OnClickClose() => PopupMgr.Instance?.RemovePopupFrom(this);
}
