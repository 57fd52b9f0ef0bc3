using System.Numerics;

namespace Longshot.Game.Arsenal;

/// <summary>A viewpoint of the store's preview camera: a position and a rotation in the camera's home space.</summary>
public readonly record struct CameraPoint(Vector3 Position, Quaternion Rotation);
