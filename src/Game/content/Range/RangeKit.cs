using Longshot.Engine.Core;
using Longshot.Game.State;
using Longshot.Kit;

namespace Longshot.Game.Content.Range;

/// <summary>How the game sets the kit up: auto fire from the stored switch (read every frame), enemies on layer 13.</summary>
public static class RangeKit
{
    /// <summary>The layer of armed enemies: what auto fire shoots at.</summary>
    public const int EnemyLayer = GameLayers.Enemy;

    /// <summary>Civilians and targets stand on a layer of their own, so auto fire never shoots them.</summary>
    public const int CivilianLayer = 14;

    public static FirstPersonKit Install(World world)
    {
        var kit = FirstPersonKit.Install(world, Frontend.AccessibilitySettings.ForKit(new KitConfig
        {
            EnemyLayer = EnemyLayer,
            AutoFire = static () => GlobalValue.AutoFire,
        }));
        Controls.PlayerBindings.ApplyTo(world); // the player's own controls over the kit's defaults
        return kit;
    }
}
