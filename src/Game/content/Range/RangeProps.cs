/*
 * Builds scenery objects that stand on the terrain: callers give X, Z and yaw, and the height
 * comes from the terrain data.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Procedural.Meshes;

namespace Longshot.Game.Content.Range;

/// <summary>Places the range's scenery on the terrain: each prop a mesh with a box collider around its footprint.</summary>
internal sealed class RangeProps(TerrainData terrain)
{
    public SceneObject Prop(string name, Mesh mesh, float x, float z, float yawDegrees, Vector3? colliderSize = null, float sink = 0.05f)
    {
        var obj = new SceneObject(name);
        // The height is read at this single point, so on a slope sink helps to bury the lower
        // edge.
        obj.Transform.Position = new Vector3(x, terrain.HeightAt(x, z) - sink, z);
        obj.Transform.Rotation = Transform.Euler(0, yawDegrees, 0);
        obj.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = new Material(name, Color.White); });
        // Without a size the prop gets no collider. Raising the centre by half the height puts the
        // box's bottom at the object's origin.
        if (colliderSize is { } size)
            obj.AddComponent<BoxCollider>(b => { b.Size = size; b.Center = new Vector3(0, size.Y / 2f, 0); });
        return obj;
    }

    public float GroundAt(float x, float z) => terrain.HeightAt(x, z);
}
