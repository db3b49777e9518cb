namespace Castlespin.Game;

/// <summary>
/// Base of the managers that live for the whole run. The first instance registers itself and survives
/// scene loads; any later copy destroys its own object.
/// </summary>
public abstract class DontDestroy<T> : Behaviour where T : DontDestroy<T>
{
    static DontDestroy() => SingletonResets.Register(() => Instance = null);

    public static T? Instance { get; set; }

    protected override void OnCreated()
    {
        var current = Instance;
        if (current != null && current.IsAlive && !ReferenceEquals(current, this))
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        Instance = (T)this;
        SceneObject.KeepAcrossScenes();
    }
}
