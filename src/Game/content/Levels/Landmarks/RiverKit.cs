using System.Numerics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Procedural;

namespace Longshot.Game.Content.Levels.Landmarks;

/// <summary>The river town's landmarks: stilt houses, the jetty, the sawmill by the water with its wheel, the radio mast, canoes on the bank and fuel drums.</summary>
public static class RiverKit
{
    private static readonly Color Plank = new(0.55f, 0.42f, 0.28f);
    private static readonly Color Pile = new(0.32f, 0.24f, 0.16f);
    private static readonly Color Thatch = new(0.72f, 0.6f, 0.36f);
    private static readonly Color Rust = new(0.55f, 0.32f, 0.2f);
    private static readonly Color Steel = new(0.62f, 0.62f, 0.6f);

    public const float StiltFloor = 4.2f;
    public const float MastPlatform = 9f;
    public const float DeckHeight = 0.6f;

    /// <summary>
    /// A stilt house: a plank floor at 4.2 m on a grid of poles, a veranda across its front where a lookout stands,
    /// a painted plank house at the back under a steep thatched roof, and a ladder. 8 by 7 m.
    /// </summary>
    public static LandmarkModel StiltHouse(int variant) => GeneratedCache.GetOrBuild($"landmark:stilthouse:{variant}", () =>
    {
        var m = new ModelBuilder();
        const float h = StiltFloor;
        Color[] paints = [new(0.3f, 0.55f, 0.55f), new(0.75f, 0.62f, 0.4f), new(0.55f, 0.28f, 0.24f), new(0.4f, 0.5f, 0.32f)];
        var wall = paints[Math.Abs(variant) % paints.Length];
        foreach (float x in (ReadOnlySpan<float>)[-3.6f, 0f, 3.6f])
            foreach (float z in (ReadOnlySpan<float>)[-3.1f, 0f, 3.1f])
                m.Body.AddCylinder(new Vector3(x, 0, z), new Vector3(x, h, z), 0.14f, 6, Pile);
        m.Collider(new Vector3(0, h * 0.5f - 0.2f, -1.5f), new Vector3(7f, h - 0.4f, 0.5f));
        m.Solid(new Vector3(0, h - 0.1f, 0), new Vector3(8f, 0.2f, 7f), Plank);
        m.Solid(new Vector3(0, h + 1.3f, -1.6f), new Vector3(7f, 2.6f, 3.6f), wall);
        m.Body.AddBox(new Vector3(0.8f, h + 1f, 0.22f), new Vector3(0.9f, 2f, 0.06f), Pile);
        m.Window(new Vector3(-2f, h + 1.4f, 0.2f), 1f, 0.8f, Vector3.UnitZ);
        m.Window(new Vector3(2.4f, h + 1.4f, 0.2f), 1f, 0.8f, Vector3.UnitZ);
        m.Body.AddQuad(new Vector3(-4.2f, h + 2.4f, 1.2f), new Vector3(4.2f, h + 2.4f, 1.2f), new Vector3(4.2f, h + 4.4f, -1.6f), new Vector3(-4.2f, h + 4.4f, -1.6f), Thatch);
        m.Body.AddQuad(new Vector3(4.2f, h + 2.4f, -4.2f), new Vector3(-4.2f, h + 2.4f, -4.2f), new Vector3(-4.2f, h + 4.4f, -1.6f), new Vector3(4.2f, h + 4.4f, -1.6f), Thatch * 0.88f);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f]) m.Body.AddBox(new Vector3(s * 3.95f, h + 0.45f, 1.8f), new Vector3(0.08f, 0.08f, 3.4f), Pile);
        m.Body.AddBox(new Vector3(0, h + 0.45f, 3.45f), new Vector3(8f, 0.08f, 0.08f), Pile);
        foreach (float s in (ReadOnlySpan<float>)[-0.25f, 0.25f]) m.Body.AddBox(new Vector3(-4.3f + s, h * 0.5f, 2.8f), new Vector3(0.07f, h, 0.07f), Pile);
        for (float y = 0.4f; y < h; y += 0.4f) m.Body.AddBox(new Vector3(-4.3f, y, 2.8f), new Vector3(0.5f, 0.05f, 0.05f), Pile);
        return m.Build($"stilt-house-{variant}");
    });

    /// <summary>A plank jetty <paramref name="length"/> m long along z on piles, its deck at 0.6 m, bollards along it and a canoe tied at its end.</summary>
    public static LandmarkModel Jetty(float length) => GeneratedCache.GetOrBuild($"landmark:jetty:{length}", () =>
    {
        var m = new ModelBuilder();
        m.Solid(new Vector3(0, DeckHeight - 0.1f, 0), new Vector3(2.6f, 0.2f, length), Plank);
        for (float z = -length * 0.5f + 0.5f; z < length * 0.5f; z += 0.5f) m.Body.AddBox(new Vector3(0, DeckHeight + 0.01f, z), new Vector3(2.6f, 0.02f, 0.04f), Pile);
        for (float z = -length * 0.5f + 0.3f; z < length * 0.5f; z += 3f)
            foreach (float s in (ReadOnlySpan<float>)[-1.2f, 1.2f])
                m.Body.AddCylinder(new Vector3(s, -3f, z), new Vector3(s, DeckHeight + 0.5f, z), 0.13f, 6, Pile);
        AddCanoe(m, new Vector3(2.3f, -0.9f, -length * 0.5f + 3f), 0.3f, 0);
        return m.Build("jetty");
    });

    /// <summary>The sawmill by the water: a plank mill house on a stone footing under a rusty iron roof, a big water wheel on its river side, a log ramp and sawn boards. 15 by 11 m.</summary>
    public static LandmarkModel RiverMill() => GeneratedCache.GetOrBuild("landmark:rivermill", () =>
    {
        var m = new ModelBuilder();
        m.Solid(new Vector3(0, 0.5f, 0), new Vector3(12f, 1f, 8f), new Color(0.5f, 0.48f, 0.44f));
        m.Solid(new Vector3(0, 3.5f, 0), new Vector3(12f, 5f, 8f), Plank);
        for (float x = -5.5f; x <= 5.5f; x += 0.6f) m.Body.AddBox(new Vector3(x, 3.5f, 4.02f), new Vector3(0.04f, 5f, 0.04f), Pile);
        m.Body.AddQuad(new Vector3(-6.5f, 6f, 4.6f), new Vector3(6.5f, 6f, 4.6f), new Vector3(6.5f, 8.4f, 0), new Vector3(-6.5f, 8.4f, 0), Rust);
        m.Body.AddQuad(new Vector3(6.5f, 6f, -4.6f), new Vector3(-6.5f, 6f, -4.6f), new Vector3(-6.5f, 8.4f, 0), new Vector3(6.5f, 8.4f, 0), Rust * 0.85f);
        m.Body.AddTriangle(new Vector3(-6f, 6f, -4f), new Vector3(-6f, 6f, 4f), new Vector3(-6f, 8.3f, 0), Plank);
        m.Body.AddTriangle(new Vector3(6f, 6f, 4f), new Vector3(6f, 6f, -4f), new Vector3(6f, 8.3f, 0), Plank);
        m.Body.AddBox(new Vector3(-2f, 2.2f, 4.05f), new Vector3(2.6f, 2.4f, 0.06f), new Color(0.12f, 0.1f, 0.08f));
        m.Window(new Vector3(3f, 4.2f, 4f), 1.2f, 1f, Vector3.UnitZ);
        m.Window(new Vector3(-4.5f, 4.2f, 4f), 1.2f, 1f, Vector3.UnitZ);
        // The wheel turns in the river behind the mill, on an axle through the back wall.
        var wheelCentre = new Vector3(3f, 3f, -5.2f);
        m.Body.AddCylinder(wheelCentre + new Vector3(0, 0, 0.9f), wheelCentre - new Vector3(0, 0, 0.6f), 0.25f, 8, Pile);
        foreach (float s in (ReadOnlySpan<float>)[-0.5f, 0.5f])
            m.Body.AddCylinder(wheelCentre + new Vector3(0, 0, s), wheelCentre + new Vector3(0, 0, s + 0.12f), 3.2f, 18, Pile, caps: false);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12f;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            m.Body.AddBox(wheelCentre + dir * 2.9f, new Vector3(0.2f + MathF.Abs(dir.Y) * 0.5f, 0.2f + MathF.Abs(dir.X) * 0.5f, 1.1f), Plank);
        }
        m.Collider(wheelCentre, new Vector3(6.4f, 6.4f, 1.2f));
        for (int i = 0; i < 5; i++)
            m.Body.AddCylinder(new Vector3(-6.6f, 0.3f + i * 0.15f, 3f - i * 1.4f), new Vector3(-6.6f + 0.2f, 0.3f + i * 0.15f, 3f - i * 1.4f - 1f), 0.3f, 6, Pile);
        m.Solid(new Vector3(-6.9f, 0.4f, 2.5f), new Vector3(1.2f, 0.8f, 3f), new Color(0.75f, 0.62f, 0.42f));
        return m.Build("river-mill");
    });

    /// <summary>A lattice radio mast 24 m tall, a railed platform at 9 m where a lookout stands, guy wires, a red light on top and a radio hut at its foot.</summary>
    public static LandmarkModel RadioMast() => GeneratedCache.GetOrBuild("landmark:radiomast", () =>
    {
        var m = new ModelBuilder();
        const float top = 24f, h = MastPlatform;
        foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
            foreach (float z in (ReadOnlySpan<float>)[-1f, 1f])
            {
                m.Body.AddCylinder(new Vector3(x * 0.9f, 0, z * 0.9f - 0.4f), new Vector3(x * 0.3f, top, z * 0.3f - 0.4f), 0.07f, 4, Steel, caps: false);
                m.Collider(new Vector3(x * 0.75f, h * 0.5f, z * 0.75f - 0.4f), new Vector3(0.2f, h, 0.2f));
            }
        for (float y = 1.5f; y < top; y += 1.5f)
        {
            float r = 0.9f - 0.6f * y / top;
            foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            {
                m.Body.AddBox(new Vector3(0, y, s * r - 0.4f), new Vector3(r * 2f, 0.05f, 0.05f), Steel * 0.8f);
                m.Body.AddBox(new Vector3(s * r, y, -0.4f), new Vector3(0.05f, 0.05f, r * 2f), Steel * 0.8f);
            }
        }
        m.Solid(new Vector3(0, h - 0.1f, 0), new Vector3(3.4f, 0.2f, 3.4f), Steel * 0.7f);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            m.Body.AddBox(new Vector3(0, h + 0.5f, s * 1.67f), new Vector3(3.4f, 0.05f, 0.05f), Steel);
            m.Body.AddBox(new Vector3(s * 1.67f, h + 0.5f, 0), new Vector3(0.05f, 0.05f, 3.4f), Steel);
        }
        foreach (float y in (ReadOnlySpan<float>)[14f, 18f, 21f])
        {
            m.Body.AddBox(new Vector3(0, y, -0.4f), new Vector3(0.6f, 0.8f, 0.15f), new Color(0.9f, 0.9f, 0.88f));
        }
        m.Body.AddSphere(new Vector3(0, top + 0.2f, -0.4f), new Vector3(0.25f), 3, 6, new Color(0.8f, 0.1f, 0.1f));
        m.Lights.AddBox(new Vector3(0, top + 0.2f, -0.4f), new Vector3(0.3f), new Color(0.8f, 0.2f, 0.1f));
        for (int i = 0; i < 4; i++) m.Body.AddBox(new Vector3(0, h * 0.5f + 0.2f * i, 0), new Vector3(0.05f, 0.05f, 0.05f), Steel);
        Kits.TimberHut(m, new Vector3(0, 0, -3.4f), new Color(0.5f, 0.55f, 0.45f));
        for (float y = 0.3f; y < h; y += 0.4f) m.Body.AddBox(new Vector3(1.1f, y, 1.1f), new Vector3(0.4f, 0.04f, 0.04f), Steel);
        return m.Build("radio-mast");
    });

    /// <summary>Three dugout canoes drawn up on the bank with their paddles. 5 by 4 m, knee high.</summary>
    public static LandmarkModel Canoes(int variant) => GeneratedCache.GetOrBuild($"landmark:canoes:{variant}", () =>
    {
        var m = new ModelBuilder();
        for (int i = 0; i < 3; i++) AddCanoe(m, new Vector3(-1.5f + i * 1.5f, 0f, (i - 1) * 0.4f), 0f, variant + i);
        m.Collider(new Vector3(0, 0.25f, 0), new Vector3(4.6f, 0.5f, 4.4f));
        m.Body.AddBox(new Vector3(0.8f, 0.06f, 1.9f), new Vector3(0.12f, 0.04f, 1.6f), Plank);
        return m.Build($"canoes-{variant}");
    });

    /// <summary>Oil drums stood two high on a pallet under a lean-to, a hand pump on the front one. 3.6 by 2.8 m.</summary>
    public static LandmarkModel FuelDrums(int variant) => GeneratedCache.GetOrBuild($"landmark:fueldrums:{variant}", () =>
    {
        var m = new ModelBuilder();
        Color[] paints = [new(0.7f, 0.18f, 0.12f), new(0.2f, 0.35f, 0.6f), new(0.25f, 0.45f, 0.25f)];
        m.Solid(new Vector3(0, 0.07f, 0), new Vector3(3.4f, 0.14f, 2.4f), Plank);
        for (int i = 0; i < 4; i++)
            for (int j = 0; j < 2; j++)
            {
                var at = new Vector3(-1.2f + i * 0.8f, 0.14f, -0.5f + j * 0.9f);
                var paint = paints[(i + j + variant) % paints.Length];
                m.Body.AddCylinder(at, at + new Vector3(0, 0.9f, 0), 0.3f, 10, paint);
                if (j == 0) m.Body.AddCylinder(at + new Vector3(0, 0.92f, 0), at + new Vector3(0, 1.82f, 0), 0.3f, 10, paints[(i + 1 + variant) % paints.Length]);
            }
        m.Collider(new Vector3(0, 0.6f, 0), new Vector3(3.2f, 1.2f, 2f));
        m.Collider(new Vector3(0, 1.4f, -0.5f), new Vector3(3.2f, 0.8f, 0.6f));
        m.Body.AddCylinder(new Vector3(-1.2f, 1.04f, 0.4f), new Vector3(-1.2f, 1.6f, 0.4f), 0.04f, 5, Steel);
        m.Body.AddQuad(new Vector3(-1.8f, 2.2f, 1.4f), new Vector3(1.8f, 2.2f, 1.4f), new Vector3(1.8f, 2.6f, -1.4f), new Vector3(-1.8f, 2.6f, -1.4f), Rust);
        foreach (float x in (ReadOnlySpan<float>)[-1.7f, 1.7f]) m.Body.AddBox(new Vector3(x, 1.2f, -1.3f), new Vector3(0.1f, 2.5f, 0.1f), Pile);
        return m.Build($"fuel-drums-{variant}");
    });

    /// <summary>A dugout canoe 4.2 m long along z, its gunwale at 0.45 m over <paramref name="at"/>.</summary>
    private static void AddCanoe(ModelBuilder m, Vector3 at, float yaw, int variant)
    {
        var wood = Color.Lerp(new Color(0.4f, 0.26f, 0.16f), new Color(0.55f, 0.38f, 0.22f), (Math.Abs(variant) % 4) / 4f);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        m.Body.AddBox(at + new Vector3(0, 0.22f, 0), new Vector3(0.7f, 0.44f, 3.4f), turn, wood);
        m.Body.AddBox(at + new Vector3(0, 0.43f, 0), new Vector3(0.5f, 0.03f, 3.2f), turn, wood * 0.5f);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            m.Body.AddCone(at + Vector3.Transform(new Vector3(0, 0.22f, s * 1.7f), turn), at + Vector3.Transform(new Vector3(0, 0.3f, s * 2.3f), turn), 0.35f, 5, wood);
    }
}
