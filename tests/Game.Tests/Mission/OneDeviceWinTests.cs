using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Game.Mission;

namespace Longshot.Game.Tests.Mission;

/// <summary>The first mission won with one device alone: the keyboard (look keys, O to fire, Enter for START) or the gamepad (sticks, triggers, A for START).</summary>
public class OneDeviceWinTests
{
    [Theory]
    [InlineData(ShooterDevice.Keyboard)]
    [InlineData(ShooterDevice.Gamepad)]
    public void TheFirstMissionIsWonWithOneDeviceAlone(ShooterDevice device)
    {
        using var scene = new MissionScene();
        var input = scene.Host.Input;
        scene.Host.StepSeconds(1f); // the briefing takes presses after its first moment
        Press(scene, device == ShooterDevice.Gamepad ? () => input.SetGamepad(GamepadButton.A, true) : () => input.SetKey(Key.Enter, true));
        Assert.False(scene.Manager.msnPanel!.ActiveSelf, "START was pressed");

        var shooter = new ScriptedShooter { Device = device };
        scene.Host.BeforeEachFrame(w => shooter.Act(w));
        var player = Kit.FirstPersonKit.Current.Player!;
        scene.StepUntil(() => Objects.FindFirst<MissionSuccess>() != null, 90f, $"a win with the {device} alone (view {player.Yaw:0.0}, {player.Pitch:0.0}; shots {shooter.ShotsFired})");
        scene.Host.Step(3);
        Assert.True(scene.Maps.mapsData.maps[0].missionGroups[0].missions[0].Completed, "the first mission is marked won");
    }

    private static void Press(MissionScene scene, Action down)
    {
        down();
        scene.Host.Step(2);
        var input = scene.Host.Input;
        input.SetKey(Key.Enter, false);
        input.SetGamepad(GamepadButton.A, false);
        scene.Host.Step(2);
    }
}
