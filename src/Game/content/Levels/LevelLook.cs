using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Levels;

/// <summary>The light and colours of a level: sky, sun, ambient, fog, ground, and whether lamps glow.</summary>
public sealed record LevelLook(
    Color Zenith, Color Horizon, Color SkyGround,
    Vector3 SunDirection, Color SunColor, float SunIntensity,
    Color Ambient, Color Fog, float FogStart, float FogEnd,
    Color GroundLow, Color GroundHigh, bool Night);
