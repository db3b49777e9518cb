/*
 * Carries the outcome of one ray query as an immutable value in which Shape alone decides hit or
 * miss, so a default instance converts to false whatever its point, distance and normal hold.
 */
using System.Numerics;

namespace Castlespin.Engine.Physics;

/// <summary>What a ray met. <see cref="Shape"/> is null when it met nothing.</summary>
public readonly struct RaycastHit(Shape? shape, Vector2 point, float distance, Vector2 normal)
{
    public Shape? Shape { get; } = shape;
    public Vector2 Point { get; } = point;
    public float Distance { get; } = distance;
    public Vector2 Normal { get; } = normal;

    public bool HasHit => Shape != null;
    public SceneObject? SceneObject => Shape?.SceneObject;

    public static implicit operator bool(RaycastHit hit) => hit.Shape != null;

    public override string ToString() => Shape == null ? "no hit" : $"{Shape.Name} at {Point} ({Distance})";
}
