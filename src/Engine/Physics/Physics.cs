using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Physics;

/// <summary>
/// Queries over the live colliders of the current world. Layer masks select the layers of the colliders' objects;
/// trigger colliders are left out unless asked for. A ray that starts inside a shape does not hit that shape.
/// </summary>
public static class Physics
{
    public const int AllLayers = -1;

    /// <summary>The nearest collider hit by a ray within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = false) =>
        Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>Whether a ray hits anything within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction,
        float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = false) =>
        Raycast(new Ray(origin, direction), out _, maxDistance, layerMask, hitTriggers);

    /// <inheritdoc cref="Raycast(Vector3, Vector3, out RaycastHit, float, int, bool)"/>
    public static bool Raycast(Ray ray, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = false)
    {
        hit = default;
        if (!Ray.TryNormalize(ray, out var unit) || !(maxDistance >= 0f)) return false;
        var system = PhysicsSystem.Of(World.Current);
        system.CompactRemoved();
        var colliders = system.Colliders;
        float best = maxDistance;
        bool found = false;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Selected(c, layerMask, hitTriggers)) continue;
            c.RefreshShape();
            if (!ShapeMath.RayHitsBounds(unit, c.CachedBounds, best, out _)) continue;
            if (!c.RaycastShape(unit, best, out float distance, out var normal)) continue;
            if (found && distance >= best) continue;
            found = true;
            best = distance;
            hit = new RaycastHit(c, unit.GetPoint(distance), normal, distance);
        }
        return found;
    }

    /// <summary>Colliders whose shapes touch the sphere (for example everything an explosion reaches).</summary>
    public static List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, bool includeTriggers = false)
    {
        var results = new List<Collider>();
        OverlapSphere(center, radius, results, layerMask, includeTriggers);
        return results;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders touching the sphere; returns their number.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers, bool includeTriggers = false)
    {
        results.Clear();
        if (!(radius >= 0f)) return 0;
        var system = PhysicsSystem.Of(World.Current);
        system.CompactRemoved();
        var colliders = system.Colliders;
        var extent = new Vector3(radius);
        var sphereBounds = new Rendering.Bounds(center - extent, center + extent);
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Selected(c, layerMask, includeTriggers)) continue;
            c.RefreshShape();
            if (c.CachedBounds.Intersects(sphereBounds) && ShapeOverlap.SphereTouches(center, radius, c)) results.Add(c);
        }
        return results.Count;
    }

    private static bool Selected(Collider c, int layerMask, bool includeTriggers) =>
        c.IsLive && (includeTriggers || !c.IsTrigger) && (layerMask & (1 << c.GameObject.Layer)) != 0;
}
