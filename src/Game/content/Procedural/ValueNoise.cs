namespace Longshot.Game.Content.Procedural;

/// <summary>
/// Seeded 2D value noise with smooth interpolation, optionally periodic so textures tile without seams.
/// </summary>
public sealed class ValueNoise(int seed)
{
    private readonly uint _seed = (uint)seed * 0x27D4EB2Du + 0x165667B1u;

    /// <summary>Noise in [0, 1]; with a period &gt; 0 the pattern repeats every period units along that axis.</summary>
    public float Sample(float x, float y, int period = 0) => Sample(x, y, period, period);

    public float Sample(float x, float y, int periodX, int periodY)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        float sx = fx * fx * (3f - 2f * fx), sy = fy * fy * (3f - 2f * fy);
        float a = Lattice(x0, y0, periodX, periodY), b = Lattice(x0 + 1, y0, periodX, periodY);
        float c = Lattice(x0, y0 + 1, periodX, periodY), d = Lattice(x0 + 1, y0 + 1, periodX, periodY);
        float top = a + (b - a) * sx, bottom = c + (d - c) * sx;
        return top + (bottom - top) * sy;
    }

    /// <summary>Fractal sum of <paramref name="octaves"/> layers, each twice the frequency and half the weight; result in [0, 1].</summary>
    public float Fractal(float x, float y, int octaves, int period = 0) => Fractal(x, y, octaves, period, period);

    public float Fractal(float x, float y, int octaves, int periodX, int periodY)
    {
        float sum = 0, weight = 1, total = 0;
        int freq = 1;
        for (int i = 0; i < octaves; i++)
        {
            sum += Sample(x * freq, y * freq, periodX * freq, periodY * freq) * weight;
            total += weight;
            weight *= 0.5f;
            freq *= 2;
        }
        return sum / total;
    }

    private float Lattice(int x, int y, int periodX, int periodY)
    {
        if (periodX > 0) x = ((x % periodX) + periodX) % periodX;
        if (periodY > 0) y = ((y % periodY) + periodY) % periodY;
        uint h = _seed ^ ((uint)x * 0x8DA6B343u) ^ ((uint)y * 0xD8163841u);
        h ^= h >> 13;
        h *= 0x5BD1E995u;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
