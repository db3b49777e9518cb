using System.Numerics;

namespace Castlespin.Game;

/// <summary>Tweens an interface rectangle on game time. Its callback runs after the first pass only.</summary>
public class UI_Tweener : UiTweenerBase
{
    public enum eTWEENTYPE
    {
        LocalPosition = 0,
        AnchoredPosition = 1,
        AnchoredPosition3D = 2,
        Scale = 3,
        SizeDelta = 4,
        Rotation = 5,
        Position = 6,
    }

    private eTWEENTYPE _type;

    public eTWEENTYPE Type { get => _type; set => _type = value; }

    protected override void OnCreated() => RectTransform = GetComponent<UiRect>();

    /// <summary>Resets the progress, then runs only when the object itself is switched on.</summary>
    public override void StartTween(TweenDel? del)
    {
        ResetRun();
        if (!SceneObject.ActiveSelf) return;
        RectTransform ??= GetComponent<UiRect>();
        BeginRun(del);
    }

    protected override void Apply(Vector3 v) => ApplyToRect(_type, v);
}
