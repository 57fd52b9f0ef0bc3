using Longshot.Game.Progress;
using Longshot.Kit.Weapons;

namespace Longshot.Game.Mission;

/// <summary>
/// A won attempt as the mission manager announces it: the kills counted, the shot that reached the target (its
/// zone and distance are the round's own), and the rating of the attempt (none where nothing rates it, as in a
/// numbered level).
/// </summary>
public sealed record MissionWin(int Kills, ShotHit? KillShot, MissionResult? Result)
{
    /// <summary>The kill shot struck a head.</summary>
    public bool HeadShot => KillShot is { IsHead: true };
}
