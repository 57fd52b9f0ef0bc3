using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Procedural.Meshes;

/// <summary>Mission props: containers, cranes and towers to stand lookouts on, trucks, sandbags, barrels, tents, lamps, the sniper's nest and the hostage.</summary>
public static class LevelMeshes
{
    private static readonly Color Steel = new(0.35f, 0.36f, 0.38f);
    private static readonly Color Timber = new(0.45f, 0.32f, 0.2f);

    /// <summary>A shipping container, 6 x 2.6 x 2.4 m, in one of a few liveries.</summary>
    public static Mesh Container(int variant) => GeneratedCache.GetOrBuild($"mesh:container:{variant}", () =>
    {
        Color[] liveries = { new(0.7f, 0.2f, 0.15f), new(0.15f, 0.35f, 0.6f), new(0.2f, 0.5f, 0.3f), new(0.8f, 0.55f, 0.15f), new(0.5f, 0.5f, 0.52f) };
        var paint = liveries[Math.Abs(variant) % liveries.Length];
        var b = new MeshBuilder { UvTile = 2f };
        b.AddBox(new Vector3(0, 1.3f, 0), new Vector3(6f, 2.6f, 2.4f), paint);
        for (int i = -5; i <= 5; i++) b.AddBox(new Vector3(i * 0.55f, 1.3f, 1.21f), new Vector3(0.08f, 2.4f, 0.04f), paint * 0.8f);
        return b.Build($"container-{variant}");
    });

    /// <summary>A perch of <paramref name="height"/> metres whose top is a 2.4 m square platform with a rail, shaped for the region.</summary>
    public static Mesh Perch(string style, float height) => GeneratedCache.GetOrBuild($"mesh:perch:{style}:{height:0.0}", () =>
    {
        var b = new MeshBuilder { UvTile = 1f };
        var frame = style switch { "harbour" => new Color(0.85f, 0.65f, 0.1f), "forest" => Timber, "desert" => new Color(0.72f, 0.6f, 0.42f), _ => Steel };
        if (style == "desert")
            b.AddBox(new Vector3(0, height * 0.5f, 0), new Vector3(2.6f, height, 2.6f), frame);
        else
            foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
                foreach (float z in (ReadOnlySpan<float>)[-1f, 1f])
                    b.AddBox(new Vector3(x * 1.0f, height * 0.5f, z * 1.0f), new Vector3(0.2f, height, 0.2f), frame);
        if (style != "desert")
            for (float y = 2f; y < height - 0.5f; y += 2.5f)
                b.AddBox(new Vector3(0, y, 0), new Vector3(2.1f, 0.12f, 2.1f), frame * 0.85f);
        b.AddBox(new Vector3(0, height - 0.1f, 0), new Vector3(2.4f, 0.2f, 2.4f), frame * 0.9f);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.AddBox(new Vector3(s * 1.15f, height + 0.5f, 0), new Vector3(0.08f, 0.08f, 2.4f), frame);
            b.AddBox(new Vector3(0, height + 0.5f, s * 1.15f), new Vector3(2.4f, 0.08f, 0.08f), frame);
        }
        if (style == "harbour")
        {
            // The crane's jib reaches back, away from the player, with its counterweight in front; both ride
            // above the lookout's head, so the player below sees the whole man.
            foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
                b.AddBox(new Vector3(x, height + 1.2f, -1f), new Vector3(0.2f, 2.4f, 0.2f), frame);
            b.AddBox(new Vector3(0, height + 2.7f, -9f), new Vector3(1.2f, 1.0f, 22f), frame);
            b.AddBox(new Vector3(0, height + 4.0f, 2.6f), new Vector3(2f, 1.6f, 1.8f), Steel);
            b.AddCylinder(new Vector3(0, height + 2.2f, -18f), new Vector3(0, height - 6f, -18f), 0.04f, 4, Steel, caps: false);
        }
        return b.Build($"perch-{style}");
    });

    /// <summary>A flatbed truck, 7 m long, facing -Z.</summary>
    public static Mesh Truck() => GeneratedCache.GetOrBuild("mesh:truck", () =>
    {
        var b = new MeshBuilder { UvTile = 1f };
        var body = new Color(0.3f, 0.36f, 0.24f);
        b.AddBox(new Vector3(0, 1.1f, 0.8f), new Vector3(2.4f, 0.3f, 5f), body * 0.8f);
        b.AddBox(new Vector3(0, 1.9f, 1.2f), new Vector3(2.4f, 1.4f, 4.2f), new Color(0.42f, 0.4f, 0.3f));
        b.AddBox(new Vector3(0, 1.6f, -2.5f), new Vector3(2.3f, 1.8f, 1.8f), body);
        b.AddBox(new Vector3(0, 2.1f, -3.41f), new Vector3(2.0f, 0.7f, 0.04f), new Color(0.12f, 0.15f, 0.18f));
        foreach (float x in (ReadOnlySpan<float>)[-1.1f, 1.1f])
            foreach (float z in (ReadOnlySpan<float>)[-2.4f, 1.0f, 2.6f])
                b.AddCylinder(new Vector3(x - 0.15f * MathF.Sign(x), 0.5f, z), new Vector3(x + 0.15f * MathF.Sign(x), 0.5f, z), 0.5f, 10, new Color(0.08f, 0.08f, 0.08f));
        return b.Build("truck");
    });

    public static Mesh Sandbags() => GeneratedCache.GetOrBuild("mesh:sandbags", () =>
    {
        var b = new MeshBuilder { UvTile = 0.5f };
        var bag = new Color(0.6f, 0.55f, 0.4f);
        for (int row = 0; row < 3; row++)
            for (int i = 0; i < 4 - row % 2; i++)
                b.AddSphere(new Vector3(-0.9f + i * 0.6f + (row % 2) * 0.3f, 0.17f + row * 0.3f, 0), new Vector3(0.32f, 0.16f, 0.25f), 3, 6, bag * (0.9f + 0.05f * (i % 3)));
        return b.Build("sandbags");
    });

    public static Mesh Barrel() => GeneratedCache.GetOrBuild("mesh:barrel", () =>
    {
        var b = new MeshBuilder { UvTile = 1f };
        b.AddCylinder(Vector3.Zero, new Vector3(0, 0.9f, 0), 0.3f, 10, new Color(0.2f, 0.32f, 0.5f));
        b.AddCylinder(new Vector3(0, 0.3f, 0), new Vector3(0, 0.34f, 0), 0.31f, 10, Steel, caps: false);
        b.AddCylinder(new Vector3(0, 0.6f, 0), new Vector3(0, 0.64f, 0), 0.31f, 10, Steel, caps: false);
        return b.Build("barrel");
    });

    public static Mesh Tent() => GeneratedCache.GetOrBuild("mesh:tent", () =>
    {
        var b = new MeshBuilder { UvTile = 1f };
        var canvas = new Color(0.4f, 0.42f, 0.3f);
        Vector3 fl = new(-1.6f, 0, 2f), fr = new(1.6f, 0, 2f), bl = new(-1.6f, 0, -2f), br = new(1.6f, 0, -2f);
        Vector3 rf = new(0, 2f, 2f), rb = new(0, 2f, -2f);
        b.AddQuad(fl, rf, rb, bl, canvas);
        b.AddQuad(br, rb, rf, fr, canvas * 0.9f);
        b.AddTriangle(fr, rf, fl, canvas * 0.8f);
        b.AddTriangle(bl, rb, br, canvas * 0.8f);
        return b.Build("tent");
    });

    /// <summary>A lamp post; its lamp glows through the material's emission at night.</summary>
    public static Mesh LampPost() => GeneratedCache.GetOrBuild("mesh:lamp", () =>
    {
        var b = new MeshBuilder { UvTile = 1f };
        b.AddCylinder(Vector3.Zero, new Vector3(0, 6f, 0), 0.1f, 6, Steel);
        b.AddBox(new Vector3(0, 6.05f, 0.5f), new Vector3(0.5f, 0.2f, 1.2f), Steel);
        return b.Build("lamp-post");
    });

    public static Mesh LampGlow() => GeneratedCache.GetOrBuild("mesh:lamp-glow", () =>
    {
        var b = new MeshBuilder { UvTile = 1f };
        b.AddBox(new Vector3(0, 5.92f, 0.7f), new Vector3(0.4f, 0.08f, 0.6f), new Color(1f, 0.9f, 0.6f));
        return b.Build("lamp-glow");
    });

    /// <summary>A hostage's head with a white blindfold, drawn around its centre.</summary>
    public static Mesh HostageHead() => GeneratedCache.GetOrBuild("mesh:hostage-head", () =>
    {
        var b = new MeshBuilder { UvTile = 0.3f };
        b.AddSphere(Vector3.Zero, new Vector3(0.1f, 0.12f, 0.11f), 5, 8, new Color(0.78f, 0.6f, 0.47f));
        b.AddBox(new Vector3(0, 0.02f, -0.09f), new Vector3(0.21f, 0.05f, 0.05f), new Color(0.95f, 0.95f, 0.95f));
        b.AddSphere(new Vector3(0, 0.06f, 0.01f), new Vector3(0.105f, 0.08f, 0.11f), 3, 8, new Color(0.2f, 0.15f, 0.1f));
        return b.Build("hostage-head");
    });

    /// <summary>The bullet of the bullet camera: a brass case with a copper point along -Z.</summary>
    public static Mesh Bullet() => GeneratedCache.GetOrBuild("mesh:bullet", () =>
    {
        // A rifle round flying nose first along -Z: a brass case with its rim, a narrower neck and a copper ogive.
        var b = new MeshBuilder { UvTile = 0.05f };
        var brass = new Color(0.86f, 0.66f, 0.3f);
        var copper = new Color(0.72f, 0.42f, 0.24f);
        b.AddCylinder(new Vector3(0, 0, 0.04f), new Vector3(0, 0, 0.036f), 0.0086f, 16, brass * 0.8f);
        b.AddCylinder(new Vector3(0, 0, 0.036f), new Vector3(0, 0, -0.002f), 0.0082f, 16, brass);
        b.AddFrustum(new Vector3(0, 0, -0.002f), new Vector3(0, 0, -0.008f), 0.0082f, 0.0062f, 16, brass * 0.92f, false);
        b.AddFrustum(new Vector3(0, 0, -0.008f), new Vector3(0, 0, -0.022f), 0.0062f, 0.0056f, 16, copper, false);
        b.AddFrustum(new Vector3(0, 0, -0.022f), new Vector3(0, 0, -0.034f), 0.0056f, 0.003f, 16, copper, false);
        b.AddCone(new Vector3(0, 0, -0.034f), new Vector3(0, 0, -0.04f), 0.003f, 16, copper * 0.9f);
        return b.Build("bullet");
    });

    /// <summary>The bullet's wake: a thin streak behind it along +Z, short enough to end before the riding camera, narrowing to a point.</summary>
    public static Mesh BulletTrail() => GeneratedCache.GetOrBuild("mesh:bullet-trail", () =>
    {
        var b = new MeshBuilder { UvTile = 1f };
        b.AddFrustum(new Vector3(0, 0, 0.045f), new Vector3(0, 0, 0.16f), 0.0028f, 0.0002f, 8, Color.White, false);
        return b.Build("bullet trail");
    });

    /// <summary>A puff of dust and debris: a few rough lumps around the origin, about a metre across at scale 1.</summary>
    public static Mesh Puff() => GeneratedCache.GetOrBuild("mesh:puff", () =>
    {
        var b = new MeshBuilder { UvTile = 1f };
        var dust = new Color(0.78f, 0.74f, 0.68f);
        b.AddSphere(Vector3.Zero, new Vector3(0.3f), 4, 7, dust);
        b.AddSphere(new Vector3(0.22f, 0.12f, 0.05f), new Vector3(0.2f), 3, 6, dust * 0.92f);
        b.AddSphere(new Vector3(-0.2f, 0.08f, -0.1f), new Vector3(0.22f), 3, 6, dust * 0.95f);
        b.AddSphere(new Vector3(0.02f, 0.26f, -0.06f), new Vector3(0.18f), 3, 6, dust * 1.05f);
        return b.Build("puff");
    });

    /// <summary>
    /// The nest's front parapet above its floor: above a crouching player's eye and below a standing one's, so
    /// standing aims over it and crouching puts the player behind it.
    /// </summary>
    public const float ParapetHeight = 1.2f;

    /// <summary>The parapet's walls on a nest <paramref name="height"/> metres up, as boxes (centre, size): the front and both sides, open behind.</summary>
    public static (Vector3 Centre, Vector3 Size)[] ParapetWalls(float height)
    {
        float y = height + ParapetHeight * 0.5f;
        return
        [
            (new Vector3(0, y, -1.9f), new Vector3(4f, ParapetHeight, 0.2f)),
            (new Vector3(-1.9f, y, 0.2f), new Vector3(0.2f, ParapetHeight, 3.6f)),
            (new Vector3(1.9f, y, 0.2f), new Vector3(0.2f, ParapetHeight, 3.6f)),
        ];
    }

    /// <summary>The sniper's nest: a timber platform <paramref name="height"/> metres up with a chest-high parapet in front and at the sides.</summary>
    public static Mesh Nest(float height) => GeneratedCache.GetOrBuild($"mesh:nest:{height}", () =>
    {
        var b = new MeshBuilder { UvTile = 1f };
        b.AddBox(new Vector3(0, height * 0.5f, 0), new Vector3(4f, height, 4f), new Color(0.5f, 0.47f, 0.42f));
        foreach (var (centre, size) in ParapetWalls(height)) b.AddBox(centre, size, Timber);
        return b.Build("nest");
    });

    /// <summary>A hostage's body: a civilian in a white shirt with hands bound behind, facing -Z; the head is separate.</summary>
    public static Mesh Hostage() => GeneratedCache.GetOrBuild("mesh:hostage", () =>
    {
        var b = new MeshBuilder { UvTile = 0.5f };
        var shirt = new Color(0.95f, 0.95f, 0.93f);
        var trousers = new Color(0.25f, 0.28f, 0.35f);
        var skin = new Color(0.78f, 0.6f, 0.47f);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.AddBox(new Vector3(s * 0.1f, 0.45f, 0), new Vector3(0.14f, 0.9f, 0.16f), trousers);
            b.AddBox(new Vector3(s * 0.22f, 1.15f, 0.08f), new Vector3(0.1f, 0.5f, 0.1f), shirt);
        }
        b.AddBox(new Vector3(0, 1.2f, 0), new Vector3(0.4f, 0.6f, 0.22f), shirt);
        b.AddCylinder(new Vector3(0, 1.48f, 0), new Vector3(0, 1.56f, 0), 0.05f, 8, skin);
        return b.Build("hostage");
    });
}
