using Longshot.Engine.Core;
using Longshot.Game.Content.Scenes;

namespace Longshot.Game.Content;

/// <summary>
/// What the game puts into a new world before its first scene: its package identifier, the stored fullscreen
/// choice and its F11 key, the stored UI scale, its physics layer names, its controls and its scenes.
/// </summary>
public static class GameSetup
{
    /// <summary>The application's package identifier; the store link is built from it.</summary>
    public const string PackageIdentifier = "com.longshot.sniper";

    /// <summary>Sets the game up in <paramref name="world"/> and returns the run's copy of the shipped content.</summary>
    public static GameContent Install(World world)
    {
        world.App.Identifier = PackageIdentifier;
        Frontend.PlayerSettings.ApplyDisplay(world);
        Frontend.AccessibilitySettings.ApplyUiScale(world);
        Frontend.AccessibilitySettings.ApplyVolumes(world);
        Frontend.FullscreenKey.Install(world);
        GameLayers.Name();
        GameControls.BindInto(world.Input.Buttons);
        Controls.PlayerBindings.ApplyTo(world, onlyGame: true);
        return GameScenes.RegisterAll(world.Scenes);
    }
}
