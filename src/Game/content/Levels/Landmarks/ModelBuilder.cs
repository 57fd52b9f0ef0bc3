using System.Numerics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Procedural.Meshes;

namespace Longshot.Game.Content.Levels.Landmarks;

/// <summary>Collects a landmark's body, its night lights and its solid boxes together, so the drawn shape and the colliders agree.</summary>
public sealed class ModelBuilder
{
    private readonly List<(Vector3, Vector3, float)> boxes = new();

    public MeshBuilder Body { get; } = new() { UvTile = 1f };
    public MeshBuilder Lights { get; } = new() { UvTile = 1f };

    /// <summary>A drawn box that is also solid.</summary>
    public void Solid(Vector3 centre, Vector3 size, Color color, float yaw = 0f)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        Body.AddBox(centre, size, turn, color);
        boxes.Add((centre, size, yaw));
    }

    /// <summary>A solid box that is drawn by other parts (a rough hull around a rounded shape).</summary>
    public void Collider(Vector3 centre, Vector3 size, float yaw = 0f) => boxes.Add((centre, size, yaw));

    /// <summary>A window or lamp facing +Z (or the given normal axis), lit at night.</summary>
    public void Window(Vector3 centre, float width, float height, Vector3 facing)
    {
        var n = Vector3.Normalize(facing);
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, n));
        var up = Vector3.UnitY * (height * 0.5f);
        var across = side * (width * 0.5f);
        var c = centre + n * 0.03f;
        Lights.AddQuad(c - across - up, c + across - up, c + across + up, c - across + up, new Color(0.16f, 0.18f, 0.2f));
    }

    public LandmarkModel Build(string name) =>
        new(Body.Build(name), Lights.VertexCount > 0 ? Lights.Build(name + "-lights") : null, boxes.ToArray());
}
