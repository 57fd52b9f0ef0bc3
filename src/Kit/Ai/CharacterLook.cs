using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Kit.Ai;

/// <summary>The meshes and materials of a character: a body standing on its origin and a head drawn around its own centre at <see cref="HeadPosition"/>.</summary>
public sealed record CharacterLook(Mesh Body, Material BodyMaterial, Mesh Head, Material HeadMaterial, Vector3 HeadPosition, float HeadRadius)
{
    /// <summary>The gun an armed character carries at the ready (civilians carry none), placed in the body's space.</summary>
    public Mesh? Weapon { get; init; }
    public Material? WeaponMaterial { get; init; }
    public Vector3 WeaponPosition { get; init; } = new(0.16f, 1.18f, -0.2f);
    public float WeaponScale { get; init; } = 0.8f;
}
