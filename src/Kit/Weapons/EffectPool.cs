/*
 * Reuses a fixed set of renderers for short-lived effects. Next hands out a slot and stamps its
 * end time; Expire hides slots whose time has passed, so it must be called regularly with the same
 * GameTime clock. The arrays run in parallel by slot, and Shown equals the number of true flags.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Time;
using Longshot.Kit.Visual;

namespace Longshot.Kit.Weapons;

/// <summary>A ring of effect renderers: each use takes the oldest, shows it until its time runs out.</summary>
internal sealed class EffectPool(int size)
{
    private readonly MeshRenderer?[] renderers = new MeshRenderer?[size];
    private readonly float[] until = new float[size];
    private readonly bool[] shown = new bool[size];
    private int next;

    public int Shown { get; private set; }

    public MeshRenderer Next(World world, string name, Material material, int layer, float seconds)
    {
        int i = next;
        next = (next + 1) % renderers.Length;
        var r = renderers[i];
        // An empty slot, or one whose renderer was destroyed, is filled anew; otherwise name,
        // material and layer are ignored and the old look stays.
        if (r == null || r.IsDestroyed || r.GameObject.IsDestroyed)
        {
            var obj = new SceneObject(name) { Layer = layer };
            r = obj.AddComponent<MeshRenderer>(m =>
            {
                m.Mesh = KitMeshes.Cube;
                m.Material = material;
                m.CastShadows = false;
            });
            renderers[i] = r;
        }
        // A slot taken while still visible is already counted.
        if (!shown[i]) Shown++;
        shown[i] = true;
        r.Enabled = true;
        until[i] = GameTime.Time + seconds;
        return r;
    }

    public void Expire(float now)
    {
        if (Shown == 0) return;
        for (int i = 0; i < renderers.Length; i++)
        {
            var r = renderers[i];
            if (!shown[i] || (now < until[i] && r != null && !r.IsDestroyed)) continue;
            if (r != null && !r.IsDestroyed) r.Enabled = false;
            shown[i] = false;
            Shown--;
        }
    }
}
