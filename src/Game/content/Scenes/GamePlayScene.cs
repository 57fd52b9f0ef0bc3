using Longshot.Engine.Rendering;
using Longshot.Engine.Scenes;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Scenes;

/// <summary>"GamePlay", until the mission manager arrives: the backdrop and the active mission's name from the progression controller.</summary>
public static class GamePlayScene
{
    public const string Name = "GamePlay";

    public static void Register(SceneRegistry scenes) => scenes.Register(Name, Build);

    public static void Build()
    {
        BackdropScene.Build();
        AdManagerObject.Build();
        var canvas = UiBuild.Canvas("Mission", 10);
        var mission = Engine.Core.Objects.FindFirst<EventHandlerMaps>()?.ActiveMission;
        UiBuild.Label("Mission Name", canvas.Transform, mission?.name ?? "", 40f, Color.White, bold: true).At(0.5f, 0, 0, 60, 900, 60);
    }
}
