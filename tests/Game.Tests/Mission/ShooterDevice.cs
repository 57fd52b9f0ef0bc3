namespace Longshot.Game.Tests.Mission;

/// <summary>What a <see cref="ScriptedShooter"/> plays with.</summary>
public enum ShooterDevice
{
    MouseAndKeys,
    Keyboard,
    Gamepad,
}
