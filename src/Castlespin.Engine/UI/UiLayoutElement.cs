namespace Castlespin.Engine.UI;

/// <summary>Overrides the size a layout or fitter reads for this element; negative means "not set".</summary>
public sealed class UiLayoutElement : Component
{
    private float _w = -1, _h = -1;
    private bool _ignore;

    public float PreferredWidth { get => _w; set { if (_w != value) { _w = value; UiLayout.MarkChanged(SceneObject); } } }
    public float PreferredHeight { get => _h; set { if (_h != value) { _h = value; UiLayout.MarkChanged(SceneObject); } } }

    /// <summary>The parent's layout leaves this element alone.</summary>
    public bool IgnoreLayout { get => _ignore; set { if (_ignore != value) { _ignore = value; UiLayout.MarkChanged(SceneObject); } } }

    protected internal override void OnBecameLive() => UiLayout.MarkChanged(SceneObject);
    protected internal override void OnBecameDormant() => UiLayout.MarkChanged(SceneObject);
}
