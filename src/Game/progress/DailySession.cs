using Longshot.Engine.Core;
using Longshot.Game.Campaign;

namespace Longshot.Game.Progress;

/// <summary>The daily challenge being played: its plan, the mission record the mission scene reads, and the level's content.</summary>
public sealed record DailySession(DailyPlan Plan, Maps Map, MissionGroups Group, Missions Mission, ObjectTemplate Content);
