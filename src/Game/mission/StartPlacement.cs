using Longshot.Engine.Core;
using Longshot.Kit.Player;

namespace Longshot.Game.Mission;

/// <summary>
/// Hands the level's start placement to the kit's controller, which keeps its own yaw: the level manager moves
/// and turns the player object, and the controller is then placed there facing the same way,
/// kept on its stand where the level asks for one.
/// </summary>
public sealed class StartPlacement : Behaviour
{
    public FirstPersonController? controller;

    /// <summary>
    /// When above 0, the player may not walk farther than this from the start along either ground axis: the nest's
    /// edge is one the player cannot cross, so no step leads off the tower into the level below.
    /// </summary>
    public float standHalfWidth;

    protected override void Start()
    {
        var levels = Objects.FindFirst<LevelManager>();
        if (levels != null) levels.LevelStarted += Place;
    }

    private void Place(LevelsHandler level)
    {
        if (controller == null || level.startPos == null) return;
        var forward = level.startPos.Forward;
        float yaw = MathF.Atan2(forward.X, -forward.Z) * 180f / MathF.PI;
        float pitch = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * 180f / MathF.PI;
        controller.Place(level.startPos.Position, yaw);
        controller.AddLook(new System.Numerics.Vector2(0f, pitch));
        if (standHalfWidth <= 0f) return;
        var at = new System.Numerics.Vector2(level.startPos.Position.X, level.startPos.Position.Z);
        controller.Bounds = new LevelBounds(at - new System.Numerics.Vector2(standHalfWidth), at + new System.Numerics.Vector2(standHalfWidth));
    }
}
