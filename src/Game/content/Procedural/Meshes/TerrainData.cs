using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Procedural.Meshes;

/// <summary>
/// A square terrain centred on the origin: its mesh and the height samples it was built from, so physics can use
/// the same ground. <see cref="Heights"/>[row, column] is the height at x = -Size/2 + column * CellSize,
/// z = -Size/2 + row * CellSize.
/// </summary>
public sealed class TerrainData(Mesh mesh, float[,] heights, float size)
{
    public Mesh Mesh { get; } = mesh;
    public float[,] Heights { get; } = heights;
    public float Size { get; } = size;
    public int Samples => Heights.GetLength(0);
    public float CellSize => Size / (Samples - 1);

    /// <summary>Height under a world point (x, z), interpolated over the triangle grid; outside the terrain, the nearest edge.</summary>
    public float HeightAt(float x, float z)
    {
        float gx = Math.Clamp((x + Size * 0.5f) / CellSize, 0, Samples - 1.0001f);
        float gz = Math.Clamp((z + Size * 0.5f) / CellSize, 0, Samples - 1.0001f);
        int c = (int)gx, r = (int)gz;
        float fx = gx - c, fz = gz - r;
        float h00 = Heights[r, c], h01 = Heights[r, c + 1], h10 = Heights[r + 1, c], h11 = Heights[r + 1, c + 1];
        // Each cell is split along its (r, c) - (r + 1, c + 1) diagonal, as in the mesh.
        return fx >= fz
            ? h00 + (h01 - h00) * fx + (h11 - h01) * fz
            : h00 + (h11 - h10) * fx + (h10 - h00) * fz;
    }
}
