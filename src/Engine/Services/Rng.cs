using Longshot.Engine.Core;

namespace Longshot.Engine.Services;

/// <summary>Uniform random numbers from the current world's generator (seedable for tests).</summary>
public static class Rng
{
    public static void Seed(int seed) => World.Current.Random = new System.Random(seed);

    /// <summary>An integer in [min, max); max itself is never returned. With max at most min, returns min.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : World.Current.Random.Next(minInclusive, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)World.Current.Random.NextDouble() * (max - min);
}
