/*
 * Holds three values that the UiLayout walk folds into the subtree: alphas multiply and the two
 * flags are ANDed, so a nested group can only restrict further.
 */
namespace Castlespin.Engine.UI;

/// <summary>Alpha, interaction and pointer blocking for a whole subtree.</summary>
public sealed class UiGroup : Component
{
    private float _alpha = 1;
    private bool _interactable = true;
    private bool _blocks = true;

    public float Alpha
    {
        get => _alpha;
        // Clamped before the compare: setting 1.5 on a group already at 1 marks nothing.
        set { value = Math.Clamp(value, 0f, 1f); if (_alpha != value) { _alpha = value; UiLayout.MarkChanged(SceneObject); } }
    }

    public bool Interactable
    {
        get => _interactable;
        set { if (_interactable != value) { _interactable = value; UiLayout.MarkChanged(SceneObject); } }
    }

    public bool BlocksRaycasts
    {
        get => _blocks;
        set { if (_blocks != value) { _blocks = value; UiLayout.MarkChanged(SceneObject); } }
    }

    protected internal override void OnBecameLive() => UiLayout.MarkChanged(SceneObject);
    protected internal override void OnBecameDormant() => UiLayout.MarkChanged(SceneObject);
}
