using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Guns;

/// <summary>
/// A gun without its attachments, in its own space (origin at the grip, barrel along -Z, up +Y): the bare metal
/// that keeps its colour, the finish (stock, receiver, grip, slide) that a skin paints, and where a muzzle device
/// and a sight fit.
/// </summary>
public sealed record GunBody(Mesh Metal, Mesh Finish, Vector3 Muzzle, Vector3 Sight, float Bore);
