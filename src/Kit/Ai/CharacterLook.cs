using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Kit.Ai;

/// <summary>The meshes and materials of a character: a body standing on its origin and a head drawn around its own centre at <see cref="HeadPosition"/>.</summary>
public sealed record CharacterLook(Mesh Body, Material BodyMaterial, Mesh Head, Material HeadMaterial, Vector3 HeadPosition, float HeadRadius);
