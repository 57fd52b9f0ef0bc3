using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Levels.Landmarks;

/// <summary>
/// A landmark ready to place: its body, the parts that light up at night (windows, lamps; null when none), and
/// its solid boxes in its own frame (centre, size, turn about the vertical in degrees).
/// </summary>
public sealed record LandmarkModel(Mesh Body, Mesh? Lights, IReadOnlyList<(Vector3 Centre, Vector3 Size, float Yaw)> Boxes);
