using Longshot.Engine.Core;
using Longshot.Game.Mission;

namespace Longshot.Game.Tests.Mission;

public class MissionSceneTests : IDisposable
{
    private readonly MissionScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void BriefingShowsTheObjectiveAndStartPlacesThePlayerInTheMissionsLevel()
    {
        var manager = scene.Manager;
        Assert.True(manager.msnPanel!.ActiveSelf);
        Assert.False(manager.winMain!.ActiveSelf);
        Assert.Equal(scene.Maps.ActiveMission!.missionObjective, manager.missionTxt!.Text);
        scene.Start();
        scene.Host.Step(3);
        var levels = LevelManager.Instance.levels;
        Assert.True(levels[manager.levelIndex].levelObj!.ActiveSelf);
        Assert.True(manager.player!.ActiveSelf);
        Assert.False(manager.msnPanel.ActiveSelf);
        Assert.True(manager.winMain.ActiveSelf);
    }
}
