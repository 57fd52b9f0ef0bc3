using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Game.Content.Scenes.Mission;
using Longshot.Game.Content.Ui;
using Longshot.Kit.Minimap;

namespace Longshot.Game.Content.Numbered;

/// <summary>The numbered level's additions to the mission HUD: the objective line and the level's banners, and the minimap it follows with.</summary>
public sealed class NumberedHud
{
    public required Transform Canvas { get; init; }
    public required MinimapController Minimap { get; init; }

    /// <summary>Adds the level's objective line beside the kill counter; the mission HUD's minimap is the level's own.</summary>
    public static NumberedHud Build(Transform winMain, NumberedLevelPlan plan, MinimapController minimap)
    {
        var canvas = UiBuild.Canvas("Level HUD", MissionUi.HudOrder + 3);
        canvas.Transform.SetParent(winMain);
        UiBuild.Label("txtObjective", canvas.Transform, Short(plan), 17f, new Color(1, 1, 1, 0.85f), HorizontalAlignment.Left).At(0, 0, 250, 26, 520, 24).Outline = MissionUi.TextOutline;
        return new NumberedHud { Canvas = canvas.Transform, Minimap = minimap };
    }

    private static string Short(NumberedLevelPlan plan) => plan.Goal switch
    {
        NumberedGoal.Kills => $"LEVEL {plan.Number}: DOWN {plan.Kills}",
        NumberedGoal.Drive => $"LEVEL {plan.Number}: DRIVE THE TRUCK TO THE DEPOT",
        NumberedGoal.Bomb => $"LEVEL {plan.Number}: DOWN 4, THEN PLANT THE BOMB",
        NumberedGoal.Ridge => $"LEVEL {plan.Number}: CROSS TO THE RADIO MAST",
        _ => $"LEVEL {plan.Number}: REACH THE GREEN BEACON",
    };

    /// <summary>A banner across the top of the screen, hidden until a level script shows it.</summary>
    public SceneObject Banner(string name, string text, Color colour, Transform? parent = null)
    {
        var banner = UiBuild.Image(name, parent ?? Canvas, new Color(0.05f, 0.06f, 0.08f, 0.85f)).At(0.5f, 0, 0, 132, 760, 54);
        UiBuild.Label("Text", banner.Transform, text, 22f, colour, bold: true).Fill(6f);
        banner.GameObject.SetActive(false);
        return banner.GameObject;
    }
}
