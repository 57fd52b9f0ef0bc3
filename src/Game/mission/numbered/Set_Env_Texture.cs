using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Services;

namespace Longshot.Game.Mission;

/// <summary>
/// On about half of the loads gives the level its alternative look: other materials on the cliffs, the ground,
/// the trees (slots 0 to 3) and three sets of roads (slot 5, 4 and 3 respectively).
/// </summary>
public sealed class Set_Env_Texture : Behaviour
{
    public MeshRenderer[] cliffs = Array.Empty<MeshRenderer>();
    public MeshRenderer[] grounds = Array.Empty<MeshRenderer>();
    public MeshRenderer[] roads1 = Array.Empty<MeshRenderer>();
    public MeshRenderer[] roads2 = Array.Empty<MeshRenderer>();
    public MeshRenderer[] roads3 = Array.Empty<MeshRenderer>();
    public MeshRenderer[] trees = Array.Empty<MeshRenderer>();
    public Material? cliff;
    public Material? ground;
    public Material? road;
    public Material? tree;

    /// <summary>Whether this load took the alternative look.</summary>
    public bool Alternative { get; private set; }

    protected override void Start()
    {
        if (Rng.Range(0, 2) == 0) return;
        Alternative = true;
        foreach (var r in cliffs) Only(r, cliff);
        foreach (var r in grounds) Only(r, ground);
        foreach (var r in trees)
            for (int slot = 0; slot < 4; slot++) SetSlot(r, slot, tree);
        foreach (var r in roads1) SetSlot(r, 5, road);
        foreach (var r in roads2) SetSlot(r, 4, road);
        foreach (var r in roads3) SetSlot(r, 3, road);
    }

    private static void Only(MeshRenderer renderer, Material? material)
    {
        if (material == null) return;
        renderer.Materials.Clear();
        renderer.Materials.Add(material);
    }

    // A renderer with fewer slots than the look expects keeps its own materials instead of failing the load.
    private static void SetSlot(MeshRenderer renderer, int slot, Material? material)
    {
        if (material != null && slot < renderer.Materials.Count) renderer.Materials[slot] = material;
    }
}
