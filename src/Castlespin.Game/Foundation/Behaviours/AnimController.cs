namespace Castlespin.Game;

/// <summary>Sets animation triggers by name and answers stored clip lengths.</summary>
public class AnimController : Behaviour
{
    private readonly Dictionary<string, float> _dicAnimClipLength = new(StringComparer.Ordinal);

    public AnimationPlayer? Anim { get; private set; }

    protected override void OnCreated() => Anim = GetComponent<AnimationPlayer>();

    public void Play(string animState) => Anim?.SetTrigger(animState);

    /// <summary>The length stored under the name; 0 when none is stored.</summary>
    public float GetAnimationClipLength(string animationName)
        => _dicAnimClipLength.TryGetValue(animationName, out var length) ? length : 0f;
}
