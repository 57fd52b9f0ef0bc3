using System.Numerics;

namespace Longshot.Game.Content.Numbered;

/// <summary>
/// The ten start slots of each numbered environment and their objective texts. A level uses slot (number mod 10),
/// slot 10 for a multiple of ten; the slot a level uses carries that level's own objective.
/// </summary>
public static class NumberedSlots
{
    public const int Count = 10;

    /// <summary>Where the ten slots stand, side by side across the environment's ground, each looking along -Z.</summary>
    public static Vector3 Position(int slot) => new((slot - 1 - (Count - 1) / 2f) * 36f, 0f, 0f);

    public static string[] Statements(NumberedLevelPlan plan)
    {
        string general = plan.Environment switch
        {
            NumberedEnvironment.City => "Hold the street and take down the gunmen you find.",
            NumberedEnvironment.Mountain => "Watch the slopes and take down the sentries.",
            _ => "Keep to the trees and take down the patrol.",
        };
        string[] texts = Enumerable.Repeat(general, Count).ToArray();
        texts[Longshot.Game.Mission.Set_Player.SlotOf(plan.Number) - 1] = plan.Objective;
        return texts;
    }
}
