using Longshot.Game.Content;

namespace Longshot.Bench.RenderBench;

/// <summary>The view from the nest at the start of each mission group's first mission, one PNG per group, named after the region and group.</summary>
public static class Gallery
{
    private const int SettleFrames = 40;

    public static void Save(string directory, int renderScale)
    {
        Directory.CreateDirectory(directory);
        var plan = ShippedCampaign.Plan;
        for (int i = 0; i < plan.Length; i++)
            for (int j = 0; j < plan[i].Groups.Length; j++)
            {
                using var mission = new MissionFrames(screens: true, renderScale, MissionView.Unscoped, (i, j, 0));
                for (int f = 0; f < SettleFrames; f++) mission.Frame();
                string path = Path.Combine(directory, $"{i + 1}-{j + 1}-{Slug(plan[i].Groups[j].Name)}.png");
                mission.Frame(path);
                Console.WriteLine($"{path}: {plan[i].Name} / {plan[i].Groups[j].Name} / {plan[i].Groups[j].Missions[0].Header}");
            }
    }

    private static string Slug(string name) => new string(name.ToLowerInvariant().Select(c => char.IsLetterOrDigit(c) ? c : '-').ToArray()).Trim('-');
}
