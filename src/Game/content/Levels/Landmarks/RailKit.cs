using System.Numerics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Procedural;
using Longshot.Game.Content.Procedural.Meshes;

namespace Longshot.Game.Content.Levels.Landmarks;

/// <summary>The rail yard's landmarks: the station and its platform, the engine shed, locomotives, wagons, the water tower, the signal box and the tracks.</summary>
public static class RailKit
{
    private static readonly Color Brick = new(0.52f, 0.26f, 0.2f);
    private static readonly Color Slate = new(0.26f, 0.28f, 0.32f);
    private static readonly Color Snow = new(0.94f, 0.95f, 0.98f);
    private static readonly Color Iron = new(0.16f, 0.16f, 0.18f);
    private static readonly Color Rail = new(0.42f, 0.4f, 0.38f);
    private static readonly Color Sleeper = new(0.3f, 0.24f, 0.18f);

    public const float TankFloor = 7f;
    public const float SignalFloor = 4.5f;

    /// <summary>Half the length of the tracks across the yard, in metres.</summary>
    public const float TrackHalfLength = 70f;

    /// <summary>
    /// The station: a brick booking hall with a snow-covered slate roof, a clock on its gable, a long platform in
    /// front under a canopy on iron posts, and a name board. 20 by 11 m.
    /// </summary>
    public static LandmarkModel Station() => GeneratedCache.GetOrBuild("landmark:station", () =>
    {
        var m = new ModelBuilder();
        Kits.PitchedHouse(m, 14f, 7f, 5f, Brick, Slate, new Vector3(0, 0, -2f));
        m.Body.AddQuad(new Vector3(-7.3f, 5.05f, 1.95f), new Vector3(7.3f, 5.05f, 1.95f), new Vector3(7.3f, 7.85f, -2f), new Vector3(-7.3f, 7.85f, -2f), Snow);
        m.Solid(new Vector3(0, 0.45f, 3.4f), new Vector3(20f, 0.9f, 3f), new Color(0.6f, 0.6f, 0.58f));
        m.Body.AddBox(new Vector3(0, 0.92f, 4.75f), new Vector3(20f, 0.04f, 0.3f), new Color(0.85f, 0.8f, 0.3f));
        foreach (float x in (ReadOnlySpan<float>)[-9f, -4.5f, 0f, 4.5f, 9f])
            m.Body.AddCylinder(new Vector3(x, 0.9f, 4.3f), new Vector3(x, 4.2f, 4.3f), 0.1f, 6, Iron);
        m.Body.AddQuad(new Vector3(-10f, 4.2f, 5f), new Vector3(10f, 4.2f, 5f), new Vector3(10f, 4.8f, 1.5f), new Vector3(-10f, 4.8f, 1.5f), new Color(0.3f, 0.34f, 0.3f));
        m.Body.AddQuad(new Vector3(-10f, 4.25f, 5f), new Vector3(10f, 4.25f, 5f), new Vector3(10f, 4.85f, 1.5f), new Vector3(-10f, 4.85f, 1.5f), Snow);
        m.Body.AddCylinder(new Vector3(0, 6.2f, 1.52f), new Vector3(0, 6.2f, 1.6f), 0.7f, 16, new Color(0.95f, 0.93f, 0.85f));
        m.Body.AddBox(new Vector3(0, 6.35f, 1.62f), new Vector3(0.06f, 0.5f, 0.02f), Iron);
        m.Body.AddBox(new Vector3(0.15f, 6.2f, 1.62f), new Vector3(0.35f, 0.05f, 0.02f), Iron);
        m.Body.AddBox(new Vector3(-5f, 3.4f, 5.05f), new Vector3(3.2f, 0.5f, 0.08f), new Color(0.15f, 0.25f, 0.45f));
        m.Body.AddBox(new Vector3(-5f, 3.4f, 5.1f), new Vector3(2.8f, 0.12f, 0.02f), new Color(0.95f, 0.95f, 0.95f));
        m.Lights.AddBox(new Vector3(4.5f, 3.9f, 4.3f), new Vector3(0.3f, 0.3f, 0.3f), new Color(0.5f, 0.45f, 0.3f));
        m.Lights.AddBox(new Vector3(-4.5f, 3.9f, 4.3f), new Vector3(0.3f, 0.3f, 0.3f), new Color(0.5f, 0.45f, 0.3f));
        return m.Build("station");
    });

    /// <summary>The engine shed: a long brick shed with two tall arched doors at its front, a snowy roof and smoke vents along its ridge. 16 by 24 m.</summary>
    public static LandmarkModel EngineShed(int variant) => GeneratedCache.GetOrBuild($"landmark:engineshed:{variant}", () =>
    {
        var m = new ModelBuilder();
        const float w = 16f, d = 24f, h = 7f;
        var wall = Color.Lerp(Brick, new Color(0.45f, 0.3f, 0.26f), (variant % 3) / 3f);
        m.Solid(new Vector3(0, h * 0.5f, 0), new Vector3(w, h, d), wall);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            m.Body.AddQuad(new Vector3(s * (w * 0.5f + 0.4f), h, s * (d * 0.5f + 0.3f)), new Vector3(s * (w * 0.5f + 0.4f), h, -s * (d * 0.5f + 0.3f)),
                           new Vector3(0, h + 3.2f, -s * (d * 0.5f + 0.3f)), new Vector3(0, h + 3.2f, s * (d * 0.5f + 0.3f)), s > 0 ? Snow : Snow * 0.92f);
        m.Body.AddTriangle(new Vector3(-w * 0.5f, h, d * 0.5f), new Vector3(w * 0.5f, h, d * 0.5f), new Vector3(0, h + 3.1f, d * 0.5f), wall);
        m.Body.AddTriangle(new Vector3(w * 0.5f, h, -d * 0.5f), new Vector3(-w * 0.5f, h, -d * 0.5f), new Vector3(0, h + 3.1f, -d * 0.5f), wall);
        foreach (float x in (ReadOnlySpan<float>)[-3.8f, 3.8f])
        {
            m.Body.AddBox(new Vector3(x, 2.8f, d * 0.5f + 0.03f), new Vector3(4.6f, 5.6f, 0.06f), new Color(0.1f, 0.1f, 0.11f));
            m.Body.AddCylinder(new Vector3(x, 5.6f, d * 0.5f + 0.02f), new Vector3(x, 5.6f, d * 0.5f + 0.08f), 2.3f, 12, new Color(0.1f, 0.1f, 0.11f));
            m.Body.AddBox(new Vector3(x, 0.06f, d * 0.5f + 3f), new Vector3(1.6f, 0.12f, 6f), Rail);
        }
        for (float z = -8f; z <= 8f; z += 8f) m.Body.AddBox(new Vector3(0, h + 3.6f, z), new Vector3(1.2f, 1f, 1.2f), Iron);
        for (float z = -9f; z <= 9f; z += 4.5f)
            foreach (float s in (ReadOnlySpan<float>)[-1f, 1f]) m.Window(new Vector3(s * w * 0.5f, 4.5f, z), 1.2f, 1.8f, new Vector3(s, 0, 0));
        return m.Build($"engine-shed-{variant}");
    });

    /// <summary>A steam locomotive on a short length of track: black boiler, red wheels, a cab at the back, a chimney with snow on its tender. About 12 m long, across the bearing.</summary>
    public static LandmarkModel Locomotive(int variant) => GeneratedCache.GetOrBuild($"landmark:locomotive:{variant}", () =>
    {
        var m = new ModelBuilder();
        var paint = (variant % 3) switch { 0 => Iron, 1 => new Color(0.12f, 0.26f, 0.16f), _ => new Color(0.4f, 0.1f, 0.08f) };
        TrackPiece(m, 13f);
        m.Solid(new Vector3(0, 1.2f, 0), new Vector3(11.5f, 0.5f, 2.6f), Iron);
        m.Body.AddCylinder(new Vector3(-5.2f, 2.55f, 0), new Vector3(1.8f, 2.55f, 0), 1f, 12, paint);
        m.Collider(new Vector3(-1.7f, 2.55f, 0), new Vector3(7f, 2f, 2f));
        m.Body.AddCylinder(new Vector3(-4.2f, 3.5f, 0), new Vector3(-4.2f, 4.6f, 0), 0.3f, 8, Iron);
        m.Body.AddCylinder(new Vector3(-1.5f, 3.5f, 0), new Vector3(-1.5f, 4f, 0), 0.4f, 8, new Color(0.7f, 0.6f, 0.3f));
        m.Solid(new Vector3(3.2f, 2.6f, 0), new Vector3(2.8f, 2.8f, 2.7f), paint);
        m.Body.AddBox(new Vector3(3.2f, 4.1f, 0), new Vector3(3.2f, 0.2f, 3f), Iron);
        m.Body.AddBox(new Vector3(3.2f, 4.22f, 0), new Vector3(3.2f, 0.06f, 3f), Snow);
        m.Window(new Vector3(3.2f, 3.2f, 1.35f), 1f, 0.8f, Vector3.UnitZ);
        m.Solid(new Vector3(5.6f, 2f, 0), new Vector3(2f, 1.6f, 2.4f), paint * 0.9f);
        m.Body.AddBox(new Vector3(5.6f, 2.85f, 0), new Vector3(2f, 0.1f, 2.4f), Snow);
        foreach (float x in (ReadOnlySpan<float>)[-4f, -2f, 0f, 2f])
            foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
                m.Body.AddCylinder(new Vector3(x, 0.75f, s * 1.3f), new Vector3(x, 0.75f, s * 1.45f), 0.6f, 10, new Color(0.6f, 0.12f, 0.1f));
        m.Body.AddCone(new Vector3(-5.8f, 0.4f, 0), new Vector3(-6.6f, 0.4f, 0), 1.2f, 4, Iron);
        m.Lights.AddBox(new Vector3(-5.3f, 3.1f, 0), new Vector3(0.2f, 0.4f, 0.4f), new Color(0.6f, 0.55f, 0.4f));
        return m.Build($"locomotive-{variant}");
    });

    /// <summary>Two covered goods wagons coupled on a length of track, snow on their roofs. 19 m long, across the bearing.</summary>
    public static LandmarkModel Wagons(int variant) => GeneratedCache.GetOrBuild($"landmark:wagons:{variant}", () =>
    {
        var m = new ModelBuilder();
        TrackPiece(m, 20f);
        Color[] paints = [new(0.45f, 0.22f, 0.14f), new(0.3f, 0.32f, 0.36f), new(0.2f, 0.3f, 0.42f), new(0.5f, 0.42f, 0.22f)];
        foreach (float x in (ReadOnlySpan<float>)[-4.8f, 4.8f])
        {
            var paint = paints[(variant + (x > 0 ? 1 : 0)) % paints.Length];
            m.Solid(new Vector3(x, 2.2f, 0), new Vector3(9f, 2.8f, 2.7f), paint);
            m.Body.AddBox(new Vector3(x, 3.68f, 0), new Vector3(9f, 0.16f, 2.8f), Snow);
            m.Body.AddBox(new Vector3(x, 2f, 1.37f), new Vector3(2.2f, 2.4f, 0.04f), paint * 0.8f);
            for (float bx = -4f; bx <= 4f; bx += 1.6f) m.Body.AddBox(new Vector3(x + bx, 2.2f, 1.36f), new Vector3(0.08f, 2.8f, 0.04f), paint * 0.7f);
            foreach (float wx in (ReadOnlySpan<float>)[-3.2f, 3.2f])
                foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
                    m.Body.AddCylinder(new Vector3(x + wx, 0.5f, s * 0.75f), new Vector3(x + wx, 0.5f, s * 0.85f), 0.45f, 8, Iron);
        }
        return m.Build($"wagons-{variant}");
    });

    /// <summary>
    /// The yard's water tower: four braced timber legs, a plank walkway at 7 m round a round wooden tank bound with
    /// iron hoops and capped with snow, its spout swung out over the track. The lookout stands on the walkway's front.
    /// </summary>
    public static LandmarkModel TankTower() => GeneratedCache.GetOrBuild("landmark:tanktower", () =>
    {
        var m = new ModelBuilder();
        const float h = TankFloor;
        foreach (float x in (ReadOnlySpan<float>)[-1.9f, 1.9f])
            foreach (float z in (ReadOnlySpan<float>)[-1.9f, 1.9f])
                m.Solid(new Vector3(x, h * 0.5f, z), new Vector3(0.35f, h, 0.35f), Kits.DarkTimber);
        for (float y = 2f; y < h; y += 2.4f)
            foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            {
                m.Body.AddBox(new Vector3(0, y, s * 1.9f), new Vector3(3.8f, 0.14f, 0.14f), Kits.DarkTimber);
                m.Body.AddBox(new Vector3(s * 1.9f, y, 0), new Vector3(0.14f, 0.14f, 3.8f), Kits.DarkTimber);
            }
        m.Solid(new Vector3(0, h - 0.1f, 0), new Vector3(5.2f, 0.2f, 5.2f), Kits.Timber);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            m.Body.AddBox(new Vector3(0, h + 0.5f, s * 2.55f), new Vector3(5.2f, 0.06f, 0.06f), Iron);
            m.Body.AddBox(new Vector3(s * 2.55f, h + 0.5f, 0), new Vector3(0.06f, 0.06f, 5.2f), Iron);
        }
        // The tank stands back from the walkway's front edge, so the man at the rail is seen whole.
        m.Body.AddCylinder(new Vector3(0, h, -0.7f), new Vector3(0, h + 4f, -0.7f), 1.8f, 14, new Color(0.46f, 0.32f, 0.22f));
        for (float y = h + 0.6f; y < h + 4f; y += 1.1f) m.Body.AddCylinder(new Vector3(0, y, -0.7f), new Vector3(0, y + 0.1f, -0.7f), 1.85f, 14, Iron);
        m.Body.AddCone(new Vector3(0, h + 4f, -0.7f), new Vector3(0, h + 5f, -0.7f), 2f, 14, Snow);
        m.Body.AddCylinder(new Vector3(1.8f, h + 1.2f, -0.7f), new Vector3(3.6f, h - 0.6f, -0.7f), 0.18f, 6, Iron);
        for (float y = 0.3f; y < h; y += 0.4f) m.Body.AddBox(new Vector3(-2.2f, y, 2.2f), new Vector3(0.5f, 0.05f, 0.05f), Kits.DarkTimber);
        return m.Build("tank-tower");
    });

    /// <summary>The signal box: a brick base, a walkway at 4.5 m in front of a glazed timber cabin with a snowy hipped roof, stairs up its side.</summary>
    public static LandmarkModel SignalBox() => GeneratedCache.GetOrBuild("landmark:signalbox", () =>
    {
        var m = new ModelBuilder();
        const float h = SignalFloor;
        m.Solid(new Vector3(0, h * 0.5f, 0), new Vector3(5f, h, 5.2f), Brick);
        m.Solid(new Vector3(0, h + 1.3f, -1.4f), new Vector3(5f, 2.6f, 2.4f), new Color(0.6f, 0.2f, 0.16f));
        for (float x = -1.8f; x <= 1.8f; x += 1.2f) m.Window(new Vector3(x, h + 1.5f, -0.2f), 1f, 1.2f, Vector3.UnitZ);
        m.Body.AddCone(new Vector3(0, h + 2.6f, -1.4f), new Vector3(0, h + 3.6f, -1.4f), 3.6f, 4, Snow);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f]) m.Body.AddBox(new Vector3(s * 2.45f, h + 0.5f, 1.2f), new Vector3(0.06f, 0.06f, 2.6f), Iron);
        m.Body.AddBox(new Vector3(0, h + 0.5f, 2.55f), new Vector3(5f, 0.06f, 0.06f), Iron);
        Kits.Stairs(m, new Vector3(2.5f, 0, 1.5f), h, 1f, Brick * 0.9f);
        m.Body.AddBox(new Vector3(-3.6f, 3f, 2f), new Vector3(0.2f, 6f, 0.2f), Iron);
        m.Body.AddBox(new Vector3(-3.6f, 5.6f, 2.12f), new Vector3(0.2f, 1.2f, 0.06f), new Color(0.8f, 0.15f, 0.1f));
        m.Lights.AddBox(new Vector3(-3.6f, 5.9f, 2.16f), new Vector3(0.16f, 0.16f, 0.04f), new Color(0.7f, 0.2f, 0.1f));
        return m.Build("signal-box");
    });

    /// <summary>Parallel tracks across the yard, <paramref name="count"/> of them 4.5 m apart along z, each rails on sleepers, lying on the ground at the origin.</summary>
    public static Mesh Tracks(int count) => GeneratedCache.GetOrBuild($"mesh:tracks:{count}", () =>
    {
        var b = new MeshBuilder();
        for (int i = 0; i < count; i++)
        {
            float z = -i * 4.5f;
            for (float x = -TrackHalfLength; x < TrackHalfLength; x += 1.4f) b.AddBox(new Vector3(x, 0.06f, z), new Vector3(0.25f, 0.12f, 2.5f), Sleeper);
            foreach (float s in (ReadOnlySpan<float>)[-0.72f, 0.72f]) b.AddBox(new Vector3(0, 0.16f, z + s), new Vector3(TrackHalfLength * 2f, 0.1f, 0.08f), Rail);
        }
        return b.Build($"tracks-{count}");
    });

    /// <summary>A length of track along x under rolling stock.</summary>
    private static void TrackPiece(ModelBuilder m, float length)
    {
        for (float x = -length * 0.5f; x < length * 0.5f; x += 1.4f) m.Body.AddBox(new Vector3(x, 0.06f, 0), new Vector3(0.25f, 0.12f, 2.5f), Sleeper);
        foreach (float s in (ReadOnlySpan<float>)[-0.72f, 0.72f]) m.Body.AddBox(new Vector3(0, 0.16f, s), new Vector3(length, 0.1f, 0.08f), Rail);
    }
}
