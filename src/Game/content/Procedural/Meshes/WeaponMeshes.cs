/*
 * Builds three firearm models from primitive shapes, with a seed choosing the barrel or slide
 * length and, for the rifle and pistol, one of two part colours. Each public method asks the cache
 * by weapon and seed and hands it a lambda that runs the matching builder. A builder draws its
 * random values, adds parts around the grip at the origin, and passes the mesh builder and
 * attachment points to Finish. Finish turns both together, so positions in the builders belong to
 * the unturned layout.
 */
using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Procedural.Meshes;

/// <summary>
/// Low-poly firearms from boxes and cylinders. Vertex colours give the base look; the planar texture
/// coordinates let a material's texture (a camouflage skin, for example) cover the whole weapon.
/// Parts are laid out with the barrel along +Z, then the whole is turned to face forward (-Z).
/// </summary>
public static class WeaponMeshes
{
    private static readonly Color Gunmetal = new(0.16f, 0.17f, 0.18f);
    private static readonly Color DarkSteel = new(0.09f, 0.09f, 0.10f);
    private static readonly Color Wood = new(0.42f, 0.26f, 0.14f);
    private static readonly Color Polymer = new(0.24f, 0.25f, 0.21f);
    private static readonly Color Lens = new(0.15f, 0.35f, 0.45f);

    /// <summary>
    /// The key has to name everything the result depends on, here the weapon kind and the seed. A
    /// further build parameter must join it, or different variants would share one entry.
    /// </summary>
    public static WeaponModel Rifle(int seed = 1) => GeneratedCache.GetOrBuild($"mesh:rifle:{seed}", () => BuildRifle(seed));
    public static WeaponModel Pistol(int seed = 1) => GeneratedCache.GetOrBuild($"mesh:pistol:{seed}", () => BuildPistol(seed));
    public static WeaponModel Shotgun(int seed = 1) => GeneratedCache.GetOrBuild($"mesh:shotgun:{seed}", () => BuildShotgun(seed));

    private static WeaponModel BuildRifle(int seed)
    {
        // Each weapon scales the seed by its own factor and offset, so one seed starts a different
        // random stream per kind. Draw order matters too: length first, then stock colour; an
        // extra draw before either changes what existing seeds look like.
        var rng = new SeededRandom((ulong)seed * 7919 + 1);
        float barrelLength = rng.Range(0.55f, 0.65f);
        var stock = rng.NextFloat() < 0.5f ? Wood : Polymer;
        var b = new MeshBuilder { UvTile = 0.25f };

        // Receiver and bolt
        b.AddBox(new Vector3(0, 0.02f, 0.05f), new Vector3(0.055f, 0.075f, 0.36f), Gunmetal);
        b.AddCylinder(new Vector3(0.03f, 0.04f, 0.02f), new Vector3(0.085f, 0.03f, 0.0f), 0.008f, 6, DarkSteel);
        b.AddSphere(new Vector3(0.09f, 0.03f, 0f), new Vector3(0.014f), 3, 6, DarkSteel);
        // Stock with cheek rest and butt plate
        b.AddBox(new Vector3(0, -0.005f, -0.33f), new Vector3(0.05f, 0.11f, 0.36f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.06f), stock);
        b.AddBox(new Vector3(0, 0.055f, -0.3f), new Vector3(0.046f, 0.03f, 0.2f), stock);
        b.AddBox(new Vector3(0, -0.01f, -0.515f), new Vector3(0.054f, 0.135f, 0.02f), DarkSteel);
        // Pistol grip, trigger guard and magazine
        b.AddBox(new Vector3(0, -0.06f, -0.08f), new Vector3(0.04f, 0.1f, 0.045f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.35f), stock);
        b.AddBox(new Vector3(0, -0.035f, -0.02f), new Vector3(0.012f, 0.012f, 0.07f), DarkSteel);
        b.AddBox(new Vector3(0, -0.05f, 0.08f), new Vector3(0.045f, 0.07f, 0.08f), DarkSteel);
        // Fore-end and barrel with a muzzle brake
        b.AddBox(new Vector3(0, 0.005f, 0.34f), new Vector3(0.05f, 0.055f, 0.22f), stock);
        // The receiver is centred at 0.05 and 0.36 long, so its front face is at 0.23 and the
        // barrel length counts from there. A length of 0.6 gives 0.83: the barrel runs from 0.22,
        // just inside the receiver to leave no gap, to 0.78, and the brake fills the rest.
        float muzzleZ = 0.23f + barrelLength;
        b.AddCylinder(new Vector3(0, 0.025f, 0.22f), new Vector3(0, 0.025f, muzzleZ - 0.05f), 0.011f, 8, DarkSteel);
        b.AddCylinder(new Vector3(0, 0.025f, muzzleZ - 0.05f), new Vector3(0, 0.025f, muzzleZ), 0.017f, 8, Gunmetal);
        // Scope: tube, bells, turrets, mounts, lenses
        const float scopeY = 0.1f;
        b.AddCylinder(new Vector3(0, scopeY, -0.08f), new Vector3(0, scopeY, 0.16f), 0.017f, 10, DarkSteel);
        b.AddFrustum(new Vector3(0, scopeY, -0.15f), new Vector3(0, scopeY, -0.08f), 0.024f, 0.017f, 10, DarkSteel, true);
        b.AddFrustum(new Vector3(0, scopeY, 0.16f), new Vector3(0, scopeY, 0.25f), 0.017f, 0.028f, 10, DarkSteel, true);
        b.AddCylinder(new Vector3(0, scopeY, 0.251f), new Vector3(0, scopeY, 0.253f), 0.024f, 10, Lens);
        b.AddCylinder(new Vector3(0, scopeY + 0.015f, 0.04f), new Vector3(0, scopeY + 0.035f, 0.04f), 0.011f, 8, DarkSteel);
        b.AddCylinder(new Vector3(0.015f, scopeY, 0.04f), new Vector3(0.035f, scopeY, 0.04f), 0.011f, 8, DarkSteel);
        // The mounts span y 0.05 to 0.09, overlapping the receiver's top at 0.0575 and the tube's
        // underside at 0.083. Their heights are literals, so a change to scopeY needs them moved
        // as well.
        b.AddBox(new Vector3(0, 0.07f, -0.04f), new Vector3(0.03f, 0.04f, 0.025f), Gunmetal);
        b.AddBox(new Vector3(0, 0.07f, 0.13f), new Vector3(0.03f, 0.04f, 0.025f), Gunmetal);

        return Finish(b, $"rifle-{seed}", Points(
            muzzle: new Vector3(0, 0.025f, muzzleZ),
            sight: new Vector3(0, scopeY, -0.15f)));
    }

    private static WeaponModel BuildPistol(int seed)
    {
        var rng = new SeededRandom((ulong)seed * 104729 + 3);
        float slideLength = rng.Range(0.17f, 0.2f);
        var frame = rng.NextFloat() < 0.5f ? Polymer : DarkSteel;
        var b = new MeshBuilder { UvTile = 0.1f };

        // Taking 0.04 off the half length pins the slide's rear at z -0.04 for every seed, and
        // only the front moves. A length of 0.18 spans -0.04 to 0.14, the muzzleZ computed below.
        b.AddBox(new Vector3(0, 0.03f, slideLength * 0.5f - 0.04f), new Vector3(0.03f, 0.032f, slideLength), Gunmetal);
        b.AddBox(new Vector3(0, 0.005f, slideLength * 0.5f - 0.045f), new Vector3(0.028f, 0.02f, slideLength - 0.02f), frame);
        b.AddBox(new Vector3(0, -0.055f, -0.03f), new Vector3(0.03f, 0.11f, 0.045f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.25f), frame);
        b.AddBox(new Vector3(0, -0.012f, 0.03f), new Vector3(0.008f, 0.008f, 0.05f), frame);
        float muzzleZ = slideLength - 0.04f;
        b.AddCylinder(new Vector3(0, 0.03f, muzzleZ - 0.01f), new Vector3(0, 0.03f, muzzleZ + 0.004f), 0.007f, 8, DarkSteel);
        b.AddBox(new Vector3(0, 0.05f, muzzleZ - 0.01f), new Vector3(0.004f, 0.008f, 0.006f), DarkSteel);
        b.AddBox(new Vector3(0, 0.05f, -0.03f), new Vector3(0.02f, 0.008f, 0.006f), DarkSteel);

        return Finish(b, $"pistol-{seed}", Points(
            muzzle: new Vector3(0, 0.03f, muzzleZ + 0.004f),
            sight: new Vector3(0, 0.053f, -0.03f)));
    }

    private static WeaponModel BuildShotgun(int seed)
    {
        var rng = new SeededRandom((ulong)seed * 15485863 + 5);
        float barrelLength = rng.Range(0.5f, 0.6f);
        var b = new MeshBuilder { UvTile = 0.25f };

        b.AddBox(new Vector3(0, 0.015f, 0.04f), new Vector3(0.05f, 0.07f, 0.22f), Gunmetal);
        b.AddBox(new Vector3(0, -0.02f, -0.28f), new Vector3(0.045f, 0.1f, 0.34f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.1f), Wood);
        b.AddBox(new Vector3(0, -0.04f, -0.06f), new Vector3(0.04f, 0.08f, 0.05f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.5f), Wood);
        b.AddBox(new Vector3(0, -0.03f, 0.02f), new Vector3(0.01f, 0.012f, 0.06f), DarkSteel);
        // The receiver's front face is at 0.15, where both tubes begin. A barrel length of 0.55
        // ends the barrel at 0.70 and the lower tube at 0.64.
        float muzzleZ = 0.15f + barrelLength;
        b.AddCylinder(new Vector3(0, 0.03f, 0.15f), new Vector3(0, 0.03f, muzzleZ), 0.014f, 10, DarkSteel);
        b.AddCylinder(new Vector3(0, 0.0f, 0.15f), new Vector3(0, 0.0f, muzzleZ - 0.06f), 0.012f, 8, Gunmetal);
        b.AddBox(new Vector3(0, 0.005f, 0.3f), new Vector3(0.045f, 0.045f, 0.14f), Wood);
        b.AddBox(new Vector3(0, 0.047f, muzzleZ - 0.01f), new Vector3(0.006f, 0.006f, 0.006f), new Color(0.8f, 0.7f, 0.3f));

        return Finish(b, $"shotgun-{seed}", Points(
            muzzle: new Vector3(0, 0.03f, muzzleZ),
            sight: new Vector3(0, 0.048f, -0.05f)));
    }

    private static readonly Quaternion FaceForward = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    private static WeaponModel Finish(MeshBuilder builder, string name, Dictionary<string, Vector3> points)
    {
        // The turn must precede Build so the finished mesh contains it, and the points need the
        // same rotation or the muzzle would end up behind the butt. A muzzle at (0, 0.025, 0.83)
        // becomes about (0, 0.025, -0.83).
        builder.Rotate(FaceForward);
        var turned = points.ToDictionary(p => p.Key, p => Vector3.Transform(p.Value, FaceForward));
        return new WeaponModel(builder.Build(name), turned);
    }

    /// <summary>
    /// WeaponModel reads the muzzle and sight by indexing this dictionary, so a missing key would
    /// throw KeyNotFoundException there. The grip is the origin, which the turn leaves in place.
    /// </summary>
    private static Dictionary<string, Vector3> Points(Vector3 muzzle, Vector3 sight) => new()
    {
        [WeaponModel.MuzzlePoint] = muzzle,
        [WeaponModel.SightPoint] = sight,
        [WeaponModel.GripPoint] = Vector3.Zero,
    };
}
