/*
 * Takes the tab bar from the layer's children, inactive ones included, or builds one under the
 * layer when none is there.
 */
namespace Castlespin.Game;

/// <summary>The lobby's tab bar layer.</summary>
public sealed class MainUI_Bottom : Behaviour
{
    public BottomMenu BottomMenu { get; private set; } = null!;

    protected override void OnCreated()
        => BottomMenu = GetComponentInChildren<BottomMenu>(true) ?? new SceneObject(nameof(BottomMenu), Transform).AddComponent<BottomMenu>();
}
