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
        var index = PhysicsSystem.Of(World.Current).Index;
        index.Prepare();
        var nearest = new NearestHit(unit, layerMask, hitTriggers);
        float best = maxDistance;
        var moving = index.Moving;
        var inverse = ColliderTree.InverseDirection(unit);
        for (int i = 0; i < moving.Count; i++)
        {
            var c = moving[i];
            if (!Selected(c, layerMask, hitTriggers)) continue;
            c.PlaceShape();
            if (ColliderTree.Enters(c.CachedBounds, unit.Origin, inverse, best, out _)) best = nearest.Visit(c, best);
        }
        index.Static.Raycast(unit, best, ref nearest);
        hit = nearest.Hit;
        return nearest.Found;
    }

    /// <summary>Colliders whose shapes touch the sphere (for example everything an explosion reaches).</summary>
    public static List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, bool includeTriggers = false)
    {
        var results = new List<Collider>();
        OverlapSphere(center, radius, results, layerMask, includeTriggers);
        return results;
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the colliders touching the sphere, in the order they were
    /// added to the world; returns their number.
    /// </summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers, bool includeTriggers = false)
    {
        results.Clear();
        if (!(radius >= 0f)) return 0;
        var index = PhysicsSystem.Of(World.Current).Index;
        index.Prepare();
        var extent = new Vector3(radius);
        var sphereBounds = new Rendering.Bounds(center - extent, center + extent);
        index.Static.Overlapping(sphereBounds, results);
        var moving = index.Moving;
        for (int i = 0; i < moving.Count; i++)
        {
            moving[i].PlaceShape();
            if (moving[i].CachedBounds.Intersects(sphereBounds)) results.Add(moving[i]);
        }
        int kept = 0;
        for (int i = 0; i < results.Count; i++)
        {
            var c = results[i];
            if (Selected(c, layerMask, includeTriggers) && c.CachedBounds.Intersects(sphereBounds) && ShapeOverlap.SphereTouches(center, radius, c))
                results[kept++] = c;
        }
        results.RemoveRange(kept, results.Count - kept);
        SortByRegistration(results);
        return results.Count;
    }

    private static bool Selected(Collider c, int layerMask, bool includeTriggers) =>
        (includeTriggers || !c.IsTrigger) && (layerMask & (1 << c.GameObject.Layer)) != 0 && c.IsLive;

    private static void SortByRegistration(List<Collider> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            for (; j >= 0 && list[j].Sequence > item.Sequence; j--) list[j + 1] = list[j];
            list[j + 1] = item;
        }
    }

    /// <summary>Keeps the nearest hit among the selected colliders; on equal distances the one added first wins.</summary>
    private struct NearestHit(Ray unitRay, int layerMask, bool hitTriggers) : IRayVisitor
    {
        public RaycastHit Hit;
        public bool Found;

        public float Visit(Collider c, float best)
        {
            if (!Selected(c, layerMask, hitTriggers)) return best;
            c.PlaceShape();
            if (!c.RaycastShape(unitRay, best, out float distance, out var normal)) return best;
            if (Found && (distance > best || distance == best && c.Sequence > Hit.Collider.Sequence)) return best;
            Found = true;
            Hit = new RaycastHit(c, unitRay.GetPoint(distance), normal, distance);
            return distance;
        }
    }
}
