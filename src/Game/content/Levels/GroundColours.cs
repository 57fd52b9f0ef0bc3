using Longshot.Engine.Rendering;
using Longshot.Game.Content.Procedural;
using Longshot.Game.Content.Procedural.Meshes;

namespace Longshot.Game.Content.Levels;

/// <summary>The terrain's mesh painted in a region's colours: the low colour on the level, blending to the high colour up the hills.</summary>
public static class GroundColours
{
    public static Mesh Recolour(TerrainData terrain, Color low, Color high, float hillHeight) =>
        GeneratedCache.GetOrBuild($"ground:{terrain.GetHashCode()}:{low}:{high}", () =>
        {
            var src = terrain.Mesh;
            var colours = new Color[src.Vertices.Length];
            var noise = new ValueNoise(7);
            for (int i = 0; i < colours.Length; i++)
            {
                var v = src.Vertices[i];
                float t = hillHeight > 0f ? Math.Clamp(v.Y / hillHeight * 1.6f, 0f, 1f) : 0f;
                float speckle = 0.92f + 0.16f * noise.Fractal(v.X * 0.08f, v.Z * 0.08f, 2);
                colours[i] = Color.Lerp(low, high, t) * speckle;
            }
            return new Mesh(src.Name + "-painted", src.Vertices, src.Normals, src.Uvs, src.Indices, colours);
        });
}
