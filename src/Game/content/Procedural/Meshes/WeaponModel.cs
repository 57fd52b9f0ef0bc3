using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Procedural.Meshes;

/// <summary>
/// A weapon mesh in its own space (origin at the grip, barrel along the engine's forward axis -Z, up +Y) and its named attachment points.
/// </summary>
public sealed class WeaponModel(Mesh mesh, IReadOnlyDictionary<string, Vector3> attachmentPoints)
{
    public const string MuzzlePoint = "Muzzle";
    public const string SightPoint = "Sight";
    public const string GripPoint = "Grip";

    public Mesh Mesh { get; } = mesh;
    public IReadOnlyDictionary<string, Vector3> AttachmentPoints { get; } = attachmentPoints;

    /// <summary>Where shots and muzzle flashes start.</summary>
    public Vector3 Muzzle => AttachmentPoints[MuzzlePoint];

    /// <summary>Where the eye sits when aiming down the sight or scope.</summary>
    public Vector3 Sight => AttachmentPoints[SightPoint];
}
