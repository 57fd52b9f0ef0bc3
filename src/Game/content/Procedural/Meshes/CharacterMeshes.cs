/*
 * Generates humanoid models from simple shapes, each as a body mesh and a separate head mesh.
 * Enemy, Player and Operator choose the seed and colours, and Build turns them into a
 * CharacterModel. Results are kept in GeneratedCache, so equal arguments return the same shared
 * instance, and any new input that changes the shape or colours must also go into the cache key.
 */
using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Procedural.Meshes;

/// <summary>Humanoid enemies and player characters from boxes, cylinders and faceted spheres.</summary>
public static class CharacterMeshes
{
    private static readonly Color Skin = new(0.78f, 0.6f, 0.47f);
    private static readonly Color Boots = new(0.12f, 0.1f, 0.08f);

    /// <summary>A soldier in field uniform and helmet; the seed varies build and uniform shade.</summary>
    public static CharacterModel Enemy(int seed = 1) => GeneratedCache.GetOrBuild($"mesh:enemy:{seed}", () =>
    {
        // Each kind of character derives its generator seed differently: seed 1 gives 42 here, 50
        // for a player and 58 for an operator. The uniform shade takes the first draw and the body
        // scale in Build the next, so an extra draw in between would change every existing seed's
        // build.
        var rng = new SeededRandom((ulong)seed * 31 + 11);
        var uniform = Color.Lerp(new Color(0.33f, 0.36f, 0.22f), new Color(0.45f, 0.4f, 0.28f), rng.NextFloat());
        var vest = new Color(0.25f, 0.27f, 0.2f);
        return Build($"enemy-{seed}", rng, uniform, vest, helmet: true);
    });

    /// <summary>The sniper: darker clothing and a soft cap.</summary>
    public static CharacterModel Player(int seed = 1) => GeneratedCache.GetOrBuild($"mesh:player:{seed}", () =>
    {
        var rng = new SeededRandom((ulong)seed * 37 + 13);
        var uniform = Color.Lerp(new Color(0.2f, 0.23f, 0.19f), new Color(0.28f, 0.26f, 0.2f), rng.NextFloat());
        return Build($"player-{seed}", rng, uniform, new Color(0.16f, 0.17f, 0.14f), helmet: false);
    });

    /// <summary>A player character in the given uniform and vest colours, with a cap or a helmet.</summary>
    public static CharacterModel Operator(int seed, Color uniform, Color vest, bool helmet) =>
        GeneratedCache.GetOrBuild($"mesh:operator:{seed}:{uniform}:{vest}:{helmet}", () =>
            Build($"operator-{seed}", new SeededRandom((ulong)seed * 41 + 17), uniform, vest, helmet));

    /// <summary>
    /// Takes one draw from the generator, for the scale, so a caller must make its own draws in a
    /// fixed order beforehand to keep results repeatable.
    /// </summary>
    private static CharacterModel Build(string name, SeededRandom rng, Color uniform, Color vest, bool helmet)
    {
        float scale = rng.Range(0.95f, 1.05f);
        // Scales heights only; widths, depths and the head keep their size. Every vertical
        // position and size of the body must go through it, or parts would come apart at scales
        // other than 1.
        float Y(float y) => y * scale;
        var body = new MeshBuilder { UvTile = 0.5f };

        // Mirrors the leg and arm parts to both sides. Neighbouring parts meet or overlap slightly
        // so that no gap shows: at scale 1 the lower leg spans 0.10 to 0.54 and the upper leg 0.53
        // to 0.91.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            body.AddBox(new Vector3(side * 0.1f, Y(0.05f), 0.03f), new Vector3(0.12f, Y(0.1f), 0.26f), Boots);
            body.AddBox(new Vector3(side * 0.1f, Y(0.32f), 0), new Vector3(0.13f, Y(0.44f), 0.15f), uniform);
            body.AddBox(new Vector3(side * 0.1f, Y(0.72f), 0), new Vector3(0.15f, Y(0.38f), 0.17f), uniform);
            body.AddBox(new Vector3(side * 0.26f, Y(1.27f), 0), new Vector3(0.11f, Y(0.3f), 0.12f), uniform);
            body.AddBox(new Vector3(side * 0.27f, Y(0.99f), 0.02f), new Vector3(0.1f, Y(0.28f), 0.1f), uniform);
            body.AddBox(new Vector3(side * 0.27f, Y(0.81f), 0.03f), new Vector3(0.08f, Y(0.09f), 0.09f), Skin);
        }
        body.AddBox(new Vector3(0, Y(0.96f), 0), new Vector3(0.36f, Y(0.16f), 0.2f), uniform);
        body.AddBox(new Vector3(0, Y(1.22f), 0), new Vector3(0.4f, Y(0.4f), 0.22f), uniform);
        // Slightly deeper than the torso and shifted forward, the vest stands out 0.02 in front
        // and 0.01 behind, so its faces do not coincide with the torso's and flicker. Its narrower
        // sides stay inside the torso.
        body.AddBox(new Vector3(0, Y(1.2f), 0.005f), new Vector3(0.38f, Y(0.3f), 0.25f), vest);
        body.AddCylinder(new Vector3(0, Y(1.42f), 0), new Vector3(0, Y(1.52f), 0), 0.055f, 8, Skin);

        const float headRadius = 0.12f;
        // Puts the head's centre one radius above the neck's top, 1.64 at scale 1. The head mesh
        // is built around its own origin, so it has to be placed at this position.
        var headPosition = new Vector3(0, Y(1.52f) + headRadius, 0);
        var head = new MeshBuilder { UvTile = 0.3f };
        head.AddSphere(Vector3.Zero, new Vector3(0.1f, headRadius, 0.11f), 5, 8, Skin);
        if (helmet)
        {
            head.AddSphere(new Vector3(0, 0.035f, -0.005f), new Vector3(0.125f, 0.1f, 0.135f), 4, 10, new Color(0.3f, 0.33f, 0.22f));
            head.AddBox(new Vector3(0, -0.01f, 0.1f), new Vector3(0.18f, 0.012f, 0.05f), new Color(0.3f, 0.33f, 0.22f));
        }
        else
        {
            head.AddCylinder(new Vector3(0, 0.05f, 0), new Vector3(0, 0.11f, 0), 0.11f, 10, vest);
            head.AddBox(new Vector3(0, 0.055f, 0.12f), new Vector3(0.16f, 0.015f, 0.09f), vest);
        }
        head.AddBox(new Vector3(0, 0.02f, 0.1f), new Vector3(0.13f, 0.02f, 0.01f), new Color(0.05f, 0.05f, 0.05f));

        // Laid out facing +Z; turned to face the engine's forward axis (-Z).
        var faceForward = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        // The turn must come before the meshes are built. The head position needs none, since it
        // lies on the vertical axis the parts turn around.
        body.Rotate(faceForward);
        head.Rotate(faceForward);
        var bodyMesh = body.Build(name);
        var headMesh = head.Build(name + "-head");
        // Measured from the finished meshes, so headgear counts: at scale 1 the helmet rises 0.135
        // above the head's centre, giving about 1.775.
        float height = MathF.Max(bodyMesh.Bounds.Max.Y, headPosition.Y + headMesh.Bounds.Max.Y);
        return new CharacterModel(bodyMesh, headMesh, headPosition, headRadius, height);
    }
}
