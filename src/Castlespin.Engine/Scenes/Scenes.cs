namespace Castlespin.Engine.Scenes;

/// <summary>Scenes built by factories, loaded by name.</summary>
public static class Scenes
{
    private static readonly Dictionary<string, Action> _factories = new();
    private static SceneLoadOperation? _pending;

    public static string? Current { get; private set; }

    /// <summary>Raised after a scene is built and its creation and activation hooks have run (also for the first scene).</summary>
    public static event Action<string>? Loaded;

    public static void Register(string name, Action factory) => _factories[name] = factory;

    public static bool IsRegistered(string name) => _factories.ContainsKey(name);

    /// <summary>Starts loading a scene; it activates one frame after activation is allowed.</summary>
    public static SceneLoadOperation LoadAsync(string name, bool allowActivation = true)
    {
        if (!_factories.ContainsKey(name)) throw new ArgumentException($"No scene named '{name}'.", nameof(name));
        if (_pending is { IsDone: false } old) old.Superseded();
        _pending = new SceneLoadOperation(name) { AllowActivation = allowActivation };
        return _pending;
    }

    /// <summary>Replaces the current scene at once. Used for the first scene and by tests.</summary>
    public static void Load(string name)
    {
        if (!_factories.TryGetValue(name, out var factory)) throw new ArgumentException($"No scene named '{name}'.", nameof(name));
        Activate(name, factory);
    }

    internal static void Update()
    {
        var op = _pending;
        if (op == null) return;
        if (op.Progress < 0.9f)
        {
            // progress rises over a few frames, then holds until activation is allowed
            op.Progress = MathF.Min(0.9f, op.Progress + 0.3f);
            if (op.AllowActivation && op.Progress >= 0.9f) op.allowedFrame = GameTime.FrameCount;
            return;
        }
        if (!op.AllowActivation) return;
        if (op.allowedFrame < 0) { op.allowedFrame = GameTime.FrameCount; return; }
        if (GameTime.FrameCount <= op.allowedFrame) return;
        _pending = null;
        Activate(op.SceneName, _factories[op.SceneName]);
        op.Complete();
    }

    private static void Activate(string name, Action factory)
    {
        GameLoop.UnloadScene();
        Current = name;
        using (GameLoop.Build())
        {
            factory();
        }
        Loaded?.Invoke(name);
    }

    internal static void Reset()
    {
        _pending = null;
        Current = null;
        Loaded = null;
    }

    public static void ClearFactories() => _factories.Clear();
}

public sealed class SceneLoadOperation
{
    private bool _allow;
    internal long allowedFrame = -1;

    internal SceneLoadOperation(string name) => SceneName = name;

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; private set; }

    /// <summary>While false the load holds at 0.9.</summary>
    public bool AllowActivation
    {
        get => _allow;
        set
        {
            if (value && !_allow && Progress >= 0.9f) allowedFrame = GameTime.FrameCount;
            _allow = value;
        }
    }

    public event Action<SceneLoadOperation>? Completed;

    internal void Complete()
    {
        Progress = 1;
        IsDone = true;
        Completed?.Invoke(this);
    }

    internal void Superseded() => IsDone = true;
}
