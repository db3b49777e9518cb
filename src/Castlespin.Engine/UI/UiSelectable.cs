namespace Castlespin.Engine.UI;

/// <summary>Something the player works: interactable or not, with a colour for each state on its target graphic.</summary>
public abstract class UiSelectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private UiGraphic? _target;
    private bool _targetLooked;
    internal bool pressed;

    public bool Interactable { get; set; } = true;

    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The graphic that shows the state; the object's own graphic unless set.</summary>
    public UiGraphic? TargetGraphic
    {
        get
        {
            if (!_targetLooked) { _targetLooked = true; Target(GetComponent<UiGraphic>()); }
            return _target;
        }
        set { _targetLooked = true; Target(value); }
    }

    public UiRect Rect => GetComponent<UiRect>() ?? SceneObject.AddComponent<UiRect>();

    /// <summary>Interactable, active, and not switched off by a group above.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && Rect.GroupsInteractable;

    public bool IsPressed => pressed;

    internal Color CurrentTint => !IsInteractable ? DisabledColor : pressed ? PressedColor : NormalColor;

    private void Target(UiGraphic? g)
    {
        if (_target != null && _target.tintSource == this) _target.tintSource = null;
        _target = g;
        if (g != null) g.tintSource = this;
    }

    protected internal override void OnCreated() => _ = TargetGraphic;

    protected internal override void OnDeactivated() => pressed = false;

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (IsInteractable) pressed = true;
    }

    public virtual void OnPointerUp(PointerEventData e) => pressed = false;
}
