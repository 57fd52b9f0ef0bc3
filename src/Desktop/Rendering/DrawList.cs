using System.Numerics;
using Longshot.Engine.Rendering;
using Camera = Longshot.Engine.Rendering.Camera;
using Material = Longshot.Engine.Rendering.Material;

namespace Longshot.Desktop.Rendering;

/// <summary>
/// What one camera draws, in order: the renderers of its layers whose bounding spheres meet the view frustum
/// within <c>reach</c> (the far clip, or where fog hides everything), opaque ones nearest first and translucent
/// ones farthest first. World matrices are worked out once per renderer and frame. Arrays are reused.
/// </summary>
public sealed class DrawList
{
    public sealed class Part
    {
        public int[] Order = new int[64];
        public float[] Keys = new float[64];
        public int Count;

        public void Add(int index, float key)
        {
            if (Count == Order.Length)
            {
                Array.Resize(ref Order, Count * 2);
                Array.Resize(ref Keys, Count * 2);
            }
            Order[Count] = index;
            Keys[Count++] = key;
        }

        public void Sort() => Array.Sort(Keys, Order, 0, Count);
    }

    private readonly Frustum frustum = new();
    private Matrix4x4[] worlds = new Matrix4x4[64];
    private int worldsFrame = -1, frame;
    private List<MeshRenderer>? worldsOf;

    /// <summary>Culling and ordering on (the default); off draws everything in scene order, for measuring what they save.</summary>
    public bool CullAndSort { get; set; } = true;

    public Part Opaque { get; } = new();
    public Part Translucent { get; } = new();

    public Matrix4x4 WorldOf(int index) => worlds[index];

    /// <summary>Call once a frame before the cameras, so world matrices are worked out again.</summary>
    public void NextFrame() => frame++;

    public void Collect(List<MeshRenderer> renderers, Camera cam, Matrix4x4 viewProjection, float reach, Material fallback)
    {
        Opaque.Count = Translucent.Count = 0;
        if (worldsFrame != frame || !ReferenceEquals(worldsOf, renderers)) PrepareWorlds(renderers);
        frustum.Set(viewProjection);
        var eye = cam.Transform.Position;
        var forward = cam.Transform.Forward;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!cam.Draws(r.GameObject.Layer)) continue;
            ref readonly var world = ref worlds[i];
            var bounds = r.Mesh!.Bounds;
            var centre = Vector3.Transform(bounds.Center, world);
            float radius = bounds.Size.Length() * 0.5f * MaxScale(world);
            if (CullAndSort && (Vector3.Dot(centre - eye, forward) - radius > reach || !frustum.Touches(centre, radius))) continue;
            float distance = CullAndSort ? Vector3.DistanceSquared(centre, eye) : i;
            var material = r.Material ?? fallback;
            if (material.Color.A >= 0.999f) Opaque.Add(i, distance);
            else Translucent.Add(i, CullAndSort ? -distance : i);
        }
        Opaque.Sort();
        Translucent.Sort();
    }

    private void PrepareWorlds(List<MeshRenderer> renderers)
    {
        worldsFrame = frame;
        worldsOf = renderers;
        if (worlds.Length < renderers.Count) worlds = new Matrix4x4[renderers.Count * 2];
        for (int i = 0; i < renderers.Count; i++) worlds[i] = renderers[i].Transform.LocalToWorldMatrix;
    }

    private static float MaxScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13,
        MathF.Max(m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23, m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33)));
}
