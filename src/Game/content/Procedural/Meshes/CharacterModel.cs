using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Procedural.Meshes;

/// <summary>
/// A humanoid in two parts: the body (origin at the feet, facing forward, -Z) and the head, built around its own centre
/// so it can sit on a child object with its own collider at <see cref="HeadPosition"/>.
/// </summary>
public sealed record CharacterModel(Mesh Body, Mesh Head, Vector3 HeadPosition, float HeadRadius, float Height);
