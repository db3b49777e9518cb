namespace Castlespin.Game;

/// <summary>
/// Base of the roots of one scene. The instance dies with its scene and then reads as null until the
/// next scene's instance registers itself.
/// </summary>
public abstract class SceneSingleton<T> : Behaviour where T : SceneSingleton<T>
{
    private static T? _instance;

    static SceneSingleton() => SingletonResets.Register(() => _instance = null);

    public static T? Instance
    {
        get => _instance != null && _instance.IsAlive ? _instance : null;
        set => _instance = value;
    }

    protected override void OnCreated()
    {
        var current = Instance;
        if (current != null && !ReferenceEquals(current, this))
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        _instance = (T)this;
    }
}
