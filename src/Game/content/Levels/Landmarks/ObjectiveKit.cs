using System.Numerics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Procedural;
using Longshot.Game.Content.Procedural.Meshes;

namespace Longshot.Game.Content.Levels.Landmarks;

/// <summary>
/// What a mission's objective brings into any region: the kennels and their dogs, the doorway a target shows himself
/// at, the vehicles a moving target rides (launch, cable car and its pylons), and the objects a sabotage mission
/// destroys, whole and wrecked.
/// </summary>
public static class ObjectiveKit
{
    private static readonly Color Steel = new(0.5f, 0.52f, 0.5f);
    private static readonly Color Dark = new(0.08f, 0.07f, 0.07f);

    /// <summary>Three timber kennels in a row behind a wire run, two dogs on their feet in front of them. 6.8 by 5 m.</summary>
    public static LandmarkModel Kennels(int variant) => GeneratedCache.GetOrBuild($"landmark:kennels:{variant}", () =>
    {
        var m = new ModelBuilder();
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector3(-2.2f + i * 2.2f, 0, -1.2f);
            m.Solid(at + new Vector3(0, 0.6f, 0), new Vector3(1.8f, 1.2f, 1.8f), Color.Lerp(Kits.Timber, Kits.DarkTimber, ((i + variant) % 3) / 3f));
            m.Body.AddQuad(at + new Vector3(-1f, 1.2f, 1f), at + new Vector3(1f, 1.2f, 1f), at + new Vector3(1f, 1.7f, 0f), at + new Vector3(-1f, 1.7f, 0f), Kits.DarkTimber);
            m.Body.AddQuad(at + new Vector3(1f, 1.2f, -1f), at + new Vector3(-1f, 1.2f, -1f), at + new Vector3(-1f, 1.7f, 0f), at + new Vector3(1f, 1.7f, 0f), Kits.DarkTimber * 0.9f);
            m.Body.AddBox(at + new Vector3(0, 0.4f, 0.91f), new Vector3(0.6f, 0.7f, 0.02f), Dark);
        }
        // The run's posts and a low rail, open above the knee so the handlers beside it are seen whole.
        for (float x = -3.3f; x <= 3.3f; x += 1.1f) m.Body.AddBox(new Vector3(x, 0.5f, 2.4f), new Vector3(0.08f, 1f, 0.08f), Steel);
        m.Body.AddBox(new Vector3(0, 0.95f, 2.4f), new Vector3(6.6f, 0.05f, 0.05f), Steel);
        m.Body.AddBox(new Vector3(0, 0.45f, 2.4f), new Vector3(6.6f, 0.05f, 0.05f), Steel);
        m.Body.Append(Dog(variant), new Vector3(-1.4f, 0, 1.2f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f));
        m.Body.Append(Dog(variant + 1), new Vector3(1.3f, 0, 1.5f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.9f));
        return m.Build($"kennels-{variant}");
    });

    /// <summary>A dog standing: body, legs, head with ears, a tail; about 0.7 m at the shoulder.</summary>
    private static MeshBuilder Dog(int variant)
    {
        var coat = (variant % 3) switch { 0 => new Color(0.2f, 0.16f, 0.12f), 1 => new Color(0.5f, 0.36f, 0.2f), _ => new Color(0.12f, 0.12f, 0.12f) };
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, 0.55f, 0), new Vector3(0.3f, 0.3f, 0.8f), coat);
        foreach (float x in (ReadOnlySpan<float>)[-0.1f, 0.1f])
            foreach (float z in (ReadOnlySpan<float>)[-0.3f, 0.3f]) b.AddBox(new Vector3(x, 0.2f, z), new Vector3(0.08f, 0.42f, 0.08f), coat);
        b.AddBox(new Vector3(0, 0.8f, 0.45f), new Vector3(0.22f, 0.24f, 0.3f), coat);
        b.AddBox(new Vector3(0, 0.74f, 0.64f), new Vector3(0.12f, 0.1f, 0.14f), coat * 0.8f);
        foreach (float x in (ReadOnlySpan<float>)[-0.07f, 0.07f]) b.AddBox(new Vector3(x, 0.97f, 0.4f), new Vector3(0.05f, 0.12f, 0.04f), coat * 0.7f);
        b.AddBox(new Vector3(0, 0.7f, -0.48f), new Vector3(0.05f, 0.05f, 0.3f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.6f), coat);
        return b;
    }

    /// <summary>A plastered wall 5 m wide and 3.4 m tall with a dark doorway in its middle, a lamp over it; the target steps out of it.</summary>
    public static LandmarkModel Doorway(int variant) => GeneratedCache.GetOrBuild($"landmark:doorway:{variant}", () =>
    {
        var m = new ModelBuilder();
        Color[] plasters = [new(0.78f, 0.72f, 0.62f), new(0.62f, 0.55f, 0.48f), new(0.7f, 0.66f, 0.6f)];
        var wall = plasters[Math.Abs(variant) % plasters.Length];
        const float w = 5f, h = 3.4f, gap = 1.3f, door = 2.3f;
        float side = (w - gap) * 0.5f;
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f]) m.Solid(new Vector3(s * (gap + side) * 0.5f, h * 0.5f, 0), new Vector3(side, h, 0.5f), wall);
        m.Solid(new Vector3(0, (door + h) * 0.5f, 0), new Vector3(gap, h - door, 0.5f), wall);
        m.Body.AddBox(new Vector3(0, door * 0.5f, -0.2f), new Vector3(gap, door, 0.1f), Dark);
        m.Body.AddBox(new Vector3(0, door + 0.1f, 0.27f), new Vector3(gap + 0.3f, 0.12f, 0.06f), Kits.DarkTimber);
        m.Lights.AddBox(new Vector3(0, door + 0.5f, 0.3f), new Vector3(0.25f, 0.2f, 0.12f), new Color(0.5f, 0.45f, 0.3f));
        return m.Build($"doorway-{variant}");
    });

    /// <summary>A river launch 7 m long along z: a low hull, a wheelhouse at the back, the deck open in front where its passenger stands.</summary>
    public static Mesh Launch() => GeneratedCache.GetOrBuild("mesh:launch", () =>
    {
        var b = new MeshBuilder();
        var hull = new Color(0.85f, 0.85f, 0.8f);
        b.AddBox(new Vector3(0, -0.25f, 0), new Vector3(2.2f, 0.7f, 6f), hull);
        b.AddCone(new Vector3(0, -0.25f, 3f), new Vector3(0, -0.1f, 4.2f), 1.1f, 4, hull);
        b.AddBox(new Vector3(0, 0.12f, 0), new Vector3(2.3f, 0.06f, 6.1f), new Color(0.6f, 0.2f, 0.15f));
        b.AddBox(new Vector3(0, 0.9f, -1.9f), new Vector3(1.8f, 1.5f, 1.8f), new Color(0.3f, 0.45f, 0.55f));
        b.AddBox(new Vector3(0, 1.7f, -1.9f), new Vector3(2f, 0.1f, 2f), hull);
        return b.Build("launch");
    });

    /// <summary>A cable car's cabin hanging from its wheel, open-sided so its passenger shows: floor, roof, corner posts and a hanger; its floor at the origin.</summary>
    public static Mesh CableCabin() => GeneratedCache.GetOrBuild("mesh:cable-cabin", () =>
    {
        var b = new MeshBuilder();
        var paint = new Color(0.75f, 0.15f, 0.12f);
        b.AddBox(new Vector3(0, -0.1f, 0), new Vector3(2.4f, 0.2f, 2f), paint);
        b.AddBox(new Vector3(0, 2.3f, 0), new Vector3(2.6f, 0.2f, 2.2f), paint);
        foreach (float x in (ReadOnlySpan<float>)[-1.15f, 1.15f])
            foreach (float z in (ReadOnlySpan<float>)[-0.95f, 0.95f]) b.AddBox(new Vector3(x, 1.1f, z), new Vector3(0.08f, 2.2f, 0.08f), Steel);
        b.AddBox(new Vector3(0, 0.5f, 0.98f), new Vector3(2.4f, 0.6f, 0.04f), paint * 0.85f);
        b.AddBox(new Vector3(0, 0.5f, -0.98f), new Vector3(2.4f, 0.6f, 0.04f), paint * 0.85f);
        b.AddBox(new Vector3(0, 3.3f, 0), new Vector3(0.12f, 1.9f, 0.12f), Steel);
        b.AddCylinder(new Vector3(0, 4.25f, -0.3f), new Vector3(0, 4.25f, 0.3f), 0.3f, 10, Steel * 0.7f);
        return b.Build("cable-cabin");
    });

    /// <summary>A steel cable-car pylon <paramref name="height"/> m tall with its cross arm at the top.</summary>
    public static Mesh Pylon(float height) => GeneratedCache.GetOrBuild($"mesh:pylon:{height}", () =>
    {
        var b = new MeshBuilder();
        foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
            foreach (float z in (ReadOnlySpan<float>)[-1f, 1f])
                b.AddCylinder(new Vector3(x * 1.6f, 0, z * 1.6f), new Vector3(x * 0.4f, height, z * 0.4f), 0.1f, 4, Steel, caps: false);
        for (float y = 2f; y < height; y += 2.5f)
        {
            float r = 1.6f - 1.2f * y / height;
            b.AddBox(new Vector3(0, y, r), new Vector3(r * 2f, 0.08f, 0.08f), Steel * 0.8f);
            b.AddBox(new Vector3(0, y, -r), new Vector3(r * 2f, 0.08f, 0.08f), Steel * 0.8f);
        }
        b.AddBox(new Vector3(0, height, 0), new Vector3(1.2f, 0.3f, 3f), Steel * 0.7f);
        return b.Build($"pylon-{height}");
    });

    /// <summary>A sabotage target whole: a diesel generator on a plinth, a stack of fuel drums, or a transmitter cabinet on legs with its aerial. All stand about 2 m tall.</summary>
    public static Mesh SabotageTarget(SabotageKind kind) => GeneratedCache.GetOrBuild($"mesh:sabotage:{kind}", () =>
    {
        var b = new MeshBuilder();
        switch (kind)
        {
            case SabotageKind.FuelDrums:
                foreach (float x in (ReadOnlySpan<float>)[-0.65f, 0f, 0.65f])
                    foreach (float y in (ReadOnlySpan<float>)[0f, 0.95f])
                    {
                        var paint = (x + y) % 0.6f < 0.3f ? new Color(0.75f, 0.16f, 0.1f) : new Color(0.85f, 0.6f, 0.1f);
                        b.AddCylinder(new Vector3(x, y, 0), new Vector3(x, y + 0.92f, 0), 0.3f, 10, paint);
                        b.AddCylinder(new Vector3(x, y + 0.3f, 0), new Vector3(x, y + 0.34f, 0), 0.31f, 10, paint * 0.7f);
                    }
                break;
            case SabotageKind.Transmitter:
                foreach (float x in (ReadOnlySpan<float>)[-0.45f, 0.45f]) b.AddBox(new Vector3(x, 0.45f, 0), new Vector3(0.1f, 0.9f, 0.1f), Steel);
                b.AddBox(new Vector3(0, 1.45f, 0), new Vector3(1.2f, 1.1f, 0.7f), new Color(0.35f, 0.42f, 0.3f));
                b.AddBox(new Vector3(0, 1.5f, 0.36f), new Vector3(0.8f, 0.5f, 0.02f), new Color(0.15f, 0.18f, 0.15f));
                b.AddBox(new Vector3(0.3f, 1.8f, 0.37f), new Vector3(0.12f, 0.12f, 0.02f), new Color(0.9f, 0.2f, 0.1f));
                b.AddCylinder(new Vector3(0.4f, 2f, 0), new Vector3(0.4f, 3.6f, 0), 0.03f, 4, Steel);
                break;
            default:
                b.AddBox(new Vector3(0, 0.15f, 0), new Vector3(2f, 0.3f, 1.2f), new Color(0.45f, 0.45f, 0.43f));
                b.AddBox(new Vector3(0, 1f, 0), new Vector3(1.8f, 1.4f, 1f), new Color(0.85f, 0.65f, 0.12f));
                b.AddBox(new Vector3(-0.4f, 1f, 0.51f), new Vector3(0.7f, 0.8f, 0.02f), new Color(0.2f, 0.2f, 0.2f));
                b.AddBox(new Vector3(0.5f, 1.3f, 0.51f), new Vector3(0.3f, 0.2f, 0.02f), new Color(0.9f, 0.9f, 0.85f));
                b.AddCylinder(new Vector3(0.6f, 1.7f, -0.2f), new Vector3(0.6f, 2.2f, -0.2f), 0.08f, 6, new Color(0.2f, 0.2f, 0.2f));
                break;
        }
        return b.Build($"sabotage-{kind}");
    });

    /// <summary>A sabotage target destroyed: a blackened, buckled heap.</summary>
    public static Mesh Wreck() => GeneratedCache.GetOrBuild("mesh:wreck", () =>
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, 0.25f, 0), new Vector3(1.8f, 0.5f, 1.1f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.12f), new Color(0.12f, 0.11f, 0.1f));
        b.AddBox(new Vector3(0.3f, 0.6f, 0.1f), new Vector3(0.8f, 0.5f, 0.7f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f), new Color(0.2f, 0.16f, 0.12f));
        b.AddSphere(new Vector3(0, 1.6f, 0), new Vector3(0.9f, 1.2f, 0.9f), 3, 6, new Color(0.25f, 0.25f, 0.26f));
        return b.Build("wreck");
    });
}
