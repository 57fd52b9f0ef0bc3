/*
 * Generates square surface textures from seeded value noise. Each public method gives Cached a
 * kind, a seed and a colour callback; Cached builds one ValueNoise and calls the callback for each
 * pixel, row by row. The callbacks keep no state, so a pixel depends only on its position, the
 * kind and the seed. Seamless tiling needs each noise period to match the distance its coordinate
 * covers across the texture: u * 4 goes with period 4.
 */
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Procedural.Textures;

/// <summary>Tiling surface textures (camouflage, wood, metal, brick, grass, asphalt), painted pixel by pixel from noise.</summary>
public static class ProceduralTextures
{
    /// <summary>
    /// Brick divides this by 8 rows and 4 columns, and Asphalt's x / 32 with period 4 needs a
    /// multiple of 128 to tile.
    /// </summary>
    public const int Size = 128;

    /// <summary>Four-tone woodland camouflage; the seed shifts the blotches.</summary>
    public static Texture Camouflage(int seed = 1) => Cached("camouflage", seed, (noise, x, y) =>
    {
        Color[] tones = [new(0.36f, 0.38f, 0.24f), new(0.24f, 0.3f, 0.17f), new(0.43f, 0.36f, 0.24f), new(0.12f, 0.13f, 0.1f)];
        float u = x / (float)Size * 4, v = y / (float)Size * 4;
        int tone = 0;
        if (noise.Fractal(u, v, 3, 4) > 0.52f) tone = 1;
        // Later tests overwrite earlier ones, so tone 3 wins where blotches overlap. The offsets
        // are whole numbers; with period 4, 31 and 17 act as shifts of 3 and 1, which moves the
        // pattern and keeps it tiling.
        if (noise.Fractal(u + 31, v + 17, 3, 4) > 0.58f) tone = 2;
        if (noise.Fractal(u + 73, v + 41, 3, 4) > 0.62f) tone = 3;
        return tones[tone];
    });

    /// <summary>Wood grain running along the texture's U axis.</summary>
    public static Texture Wood(int seed = 1) => Cached("wood", seed, (noise, x, y) =>
    {
        float u = x / (float)Size, v = y / (float)Size;
        float warp = noise.Fractal(u * 2, v * 8, 3, 2, 8) * 6f;
        // V alone runs through 24 half turns, 12 whole cycles, so the rings meet at the seam. The
        // warp of 0 to 6 bends them by up to 3 cycles.
        float grain = 0.5f + 0.5f * MathF.Sin((v * 24f + warp) * MathF.PI);
        float fleck = noise.Sample(u * 64, v * 16, 64, 16);
        var light = new Color(0.62f, 0.44f, 0.26f);
        var dark = new Color(0.42f, 0.27f, 0.14f);
        return Color.Lerp(dark, light, grain * 0.8f + fleck * 0.2f);
    });

    /// <summary>Brushed steel: fine streaks along U with a few scratches.</summary>
    public static Texture Metal(int seed = 1) => Cached("metal", seed, (noise, x, y) =>
    {
        float u = x / (float)Size, v = y / (float)Size;
        // Two noise cells along U against 64 along V stretch the pattern into streaks.
        float streak = noise.Fractal(u * 2, v * 64, 2, 2, 64);
        float blotch = noise.Fractal(u * 4, v * 4, 3, 4);
        float k = 0.5f + streak * 0.25f + blotch * 0.2f;
        return new Color(k * 0.85f, k * 0.87f, k * 0.9f);
    });

    /// <summary>Running-bond brick with mortar joints and per-brick colour variation.</summary>
    public static Texture Brick(int seed = 1) => Cached("brick", seed, (noise, x, y) =>
    {
        const int rows = 8, columns = 4;
        int brickH = Size / rows, brickW = Size / columns;
        int row = y / brickH;
        // Odd rows shift by half a brick, 16 pixels, and wrap: x = 120 becomes 136 % 128 = 8,
        // column 0, so a brick cut by the edge keeps one tint on both sides.
        int shifted = (x + (row % 2) * brickW / 2) % Size;
        int col = shifted / brickW;
        int bx = shifted % brickW, by = y % brickH;
        if (bx < 2 || by < 2) return new Color(0.7f, 0.68f, 0.62f);
        // The sample point depends only on the brick's column and row, so the whole brick gets one
        // tint; col has already wrapped, so no period is needed.
        float tint = noise.Sample(col * 3.7f + 0.5f, row * 5.3f + 0.5f);
        float grit = noise.Sample(x * 0.5f, y * 0.5f, Size / 2);
        var baseColor = Color.Lerp(new Color(0.55f, 0.24f, 0.17f), new Color(0.7f, 0.36f, 0.24f), tint);
        return baseColor * (0.85f + grit * 0.2f);
    });

    /// <summary>Short grass: mottled greens with bright blade speckles.</summary>
    public static Texture Grass(int seed = 1) => Cached("grass", seed, (noise, x, y) =>
    {
        float u = x / (float)Size, v = y / (float)Size;
        float patch = noise.Fractal(u * 4, v * 4, 4, 4);
        float blade = noise.Sample(u * 96, v * 32, 96, 32);
        var c = Color.Lerp(new Color(0.2f, 0.36f, 0.13f), new Color(0.36f, 0.5f, 0.2f), patch);
        // The factor 5 maps 0.8..1 to 0..1, so a speckle fades in from the base green without a
        // hard edge.
        return blade > 0.8f ? Color.Lerp(c, new Color(0.5f, 0.62f, 0.28f), (blade - 0.8f) * 5f) : c;
    });

    /// <summary>Asphalt: dark grey with light aggregate specks.</summary>
    public static Texture Asphalt(int seed = 1) => Cached("asphalt", seed, (noise, x, y) =>
    {
        float speck = noise.Sample(x * 0.75f, y * 0.75f, Size * 3 / 4);
        float k = 0.2f + noise.Fractal(x / 32f, y / 32f, 3, 4) * 0.06f + (speck > 0.85f ? 0.15f : 0);
        return new Color(k, k, k * 1.03f);
    });

    private static Texture Cached(string kind, int seed, Func<ValueNoise, int, int, Color> paint) =>
        GeneratedCache.GetOrBuild($"texture:{kind}:{seed}", () =>
        {
            // Mixing in the kind gives two kinds different noise for the same seed.
            var noise = new ValueNoise(seed * 7919 ^ StableHash.Of(kind));
            var texture = new Texture($"{kind}-{seed}", Size, Size);
            for (int y = 0; y < Size; y++)
                for (int x = 0; x < Size; x++)
                    texture.SetPixel(x, y, paint(noise, x, y));
            return texture;
        });
}
