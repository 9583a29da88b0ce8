/*
 * Passes gravity through to the current physics world, and finds ray hits by testing the world's
 * colliders one by one, triggers included.
 */
using Jitter2.Collision;

namespace Vorn.Engine;

public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance);

/// <summary>Settings and queries of the run's physical world.</summary>
public static class Physics
{
    public static Vector3 Gravity
    {
        get => PhysicsWorld.Current.Gravity;
        set => PhysicsWorld.Current.Gravity = value;
    }

    /// <summary>The nearest collider along the ray, among the layers whose bits are set.</summary>
    public static RaycastHit? Raycast(Ray ray, float maxDistance = float.MaxValue, int layerMask = ~0)
    {
        // A unit direction makes the distance a length in world units, so that it can be compared
        // with maxDistance.
        ray = ray with { Direction = ray.Direction.Normalized };
        RaycastHit? nearest = null;
        foreach (var collider in PhysicsWorld.Current.Colliders)
        {
            // Each hit becomes the limit for the next, so the colliders can come in any order.
            if ((layerMask & 1 << collider.Node.Layer) != 0
                && NarrowPhase.RayCast(collider.Shape, collider.Node.Rotation, collider.WorldCenter, ray.Origin, ray.Direction,
                    out var distance, out _)
                && distance <= (nearest?.Distance ?? maxDistance))
            {
                nearest = new RaycastHit(collider, ray.At(distance), distance);
            }
        }
        return nearest;
    }
}
