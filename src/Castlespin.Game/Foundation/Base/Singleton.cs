namespace Castlespin.Game;

/// <summary>Base of plain singleton objects, made on first use.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static T? _instance;

    static Singleton() => SingletonResets.Register(() => _instance = null);

    public static T Instance
    {
        get => _instance ??= new T();
        set => _instance = value;
    }
}
