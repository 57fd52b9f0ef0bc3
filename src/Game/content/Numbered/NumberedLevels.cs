using Longshot.Game.Content.Levels;

namespace Longshot.Game.Content.Numbered;

/// <summary>The shipped numbered levels, in order: a city, a mountain range and a forest.</summary>
public static class NumberedLevels
{
    public static readonly NumberedLevelPlan[] All =
    [
        new(1, "Square Watch", NumberedEnvironment.City, DayTime.Day,
            "Two gunmen watch the square from the street. Take them both down.", 2, 300),
        new(2, "Lookouts", NumberedEnvironment.City, DayTime.Dusk,
            "Lookouts have climbed the container stacks. Clear three of them before they signal.", 3, 400,
            Features: LevelFeature.Perched, Countdown: 150f),
        new(3, "Six Rounds", NumberedEnvironment.City, DayTime.Night,
            "Night. Only your rifle and six rounds: make three of them count.", 3, 500),
        new(4, "Extraction", NumberedEnvironment.City, DayTime.Day,
            "Reach the extraction point down the street. The guards there are yours to deal with.", 0, 500,
            NumberedGoal.Reach, Guards: 2),
        new(5, "High Pass", NumberedEnvironment.Mountain, DayTime.Day,
            "Four sentries hold the pass. Take them all down.", 4, 600, Features: LevelFeature.Perched),
        new(6, "Eight Rounds", NumberedEnvironment.Mountain, DayTime.Dawn,
            "Rifle only, eight rounds. Four of the patrol must fall.", 4, 650),
        new(7, "Fuel Dump", NumberedEnvironment.Mountain, DayTime.Overcast,
            "Down four guards, plant the bomb at the fuel dump, then run to the safe point.", 0, 800,
            NumberedGoal.Bomb, Guards: 5),
        new(8, "The Ridge", NumberedEnvironment.Mountain, DayTime.Day,
            "Cross the walkway to the radio mast. Mind the edge and keep out of the fire.", 0, 700,
            NumberedGoal.Ridge, Guards: 2),
        new(9, "Supply Run", NumberedEnvironment.Forest, DayTime.Day,
            "Take the truck to the depot at the end of the road. Get in by the truck with I.", 0, 700,
            NumberedGoal.Drive, Guards: 2),
        new(10, "The Camp Wakes", NumberedEnvironment.Forest, DayTime.Dusk,
            "A patrol is heading back to the camp. When it arrives the camp wakes: take five of them down.", 5, 800),
        new(11, "Hostage", NumberedEnvironment.Forest, DayTime.Day,
            "A hostage stands among the guards. Down five of them and leave him unhurt.", 5, 900,
            Features: LevelFeature.Hostage),
        new(12, "The Commander", NumberedEnvironment.City, DayTime.Dusk,
            "The commander carries a rifle worth having. Down him and five of his guards.", 6, 1200),
    ];

    public static int Count => All.Length;

    /// <summary>The plan of a level number; numbers outside the list fall back to the nearest level.</summary>
    public static NumberedLevelPlan For(int level) => All[Math.Clamp(level, 1, All.Length) - 1];

    /// <summary>The level with the most people in it (the later one of a tie): the one to measure frame times on.</summary>
    public static NumberedLevelPlan Busiest() => All.OrderBy(l => l.Enemies + (l.Features.HasFlag(Levels.LevelFeature.Hostage) ? 1 : 0)).ThenBy(l => l.Number).Last();

    /// <summary>The kill target of each level, entry n - 1 for level n (0 for a level won by a place).</summary>
    public static int[] KillTargets() => All.Select(l => l.Kills).ToArray();
}
