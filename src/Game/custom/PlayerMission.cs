using System.Numerics;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Levels;

namespace Longshot.Game.Custom;

/// <summary>
/// One mission a player wrote, as read from its file: its name and briefing, where and in what light it plays, the
/// wind across the range, the kind of objective and its numbers, the reward (already capped), and the enemies
/// (each with the point he walks to and back, if any) and hostages, in metres from the nest (x to the right, z ahead as negative).
/// </summary>
public sealed record PlayerMission(
    string File, string Name, string Briefing, RegionStyle Region, DayTime Light, float Wind, MissionKind Kind,
    int Kills, float Countdown, int Reward, IReadOnlyList<EnemySpot> Enemies, IReadOnlyList<Vector3> Hostages);
