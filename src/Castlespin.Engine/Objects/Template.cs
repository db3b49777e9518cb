using System.Numerics;

namespace Castlespin.Engine.Objects;

/// <summary>
/// A recipe for an object tree, standing in for a prefab. The factory builds the whole tree;
/// hooks run only after it is complete, inside <see cref="Make(Vector3)"/>.
/// </summary>
public sealed class Template
{
    private readonly Func<SceneObject> _build;

    public Template(string name, Func<SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    public SceneObject Make() => MakeCore(null, null);
    public SceneObject Make(Vector3 position) => MakeCore(null, position);
    public SceneObject Make(Transform? parent) => MakeCore(parent, null);
    /// <summary>Made under the parent, at the given world position.</summary>
    public SceneObject Make(Vector3 position, Transform? parent) => MakeCore(parent, position);

    /// <summary>
    /// Built now but switched off before any hook runs: its creation and activation hooks run when it is first
    /// switched on, as for an object made then. Pools keep such objects in reserve (see
    /// <see cref="SceneObject.TakePlaceAsNew"/>).
    /// </summary>
    public SceneObject MakeDormant(Transform? parent = null) => MakeCore(parent, null, dormant: true);

    public T Make<T>(Vector3 position) where T : class => Required<T>(Make(position));
    public T MakeDormant<T>(Transform? parent = null) where T : class => Required<T>(MakeDormant(parent));
    public T Make<T>(Transform? parent) where T : class => Required<T>(Make(parent));

    private static T Required<T>(SceneObject o) where T : class
        => o.GetComponent<T>() ?? throw new InvalidOperationException($"Template object {o.Name} has no {typeof(T).Name}.");

    private SceneObject MakeCore(Transform? parent, Vector3? position, bool dormant = false)
    {
        SceneObject root;
        using (GameLoop.Build())
        {
            root = _build();
            if (dormant)
            {
                if (!root.ActiveSelf) throw new InvalidOperationException($"Template {Name} builds an inactive object; it cannot be held back.");
                root.SetActive(false);
            }
            root.Template = this;
            // under a parent the template's own position stays local to it
            if (parent != null) root.Transform.SetParent(parent, false);
            if (position is { } p) root.Transform.Position = p;
        }
        return root;
    }

    /// <summary>Builds a live object again from the template it was made from.</summary>
    public static SceneObject Copy(SceneObject original, Vector3 position)
        => (original.Template ?? throw new InvalidOperationException($"{original.Name} was not made from a template.")).Make(position);
}
