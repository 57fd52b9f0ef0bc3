using Longshot.Engine.Physics;

namespace Longshot.Game.Content;

/// <summary>The physics layers the game names: its enemies are on layer 13, "Enemy".</summary>
public static class GameLayers
{
    public const int Enemy = 13;
    public const string EnemyName = "Enemy";

    public static void Name() => Layers.SetName(Enemy, EnemyName);
}
