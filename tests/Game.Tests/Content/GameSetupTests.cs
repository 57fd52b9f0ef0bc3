/*
 * Checks that GameSetup.Install gives a new host the game's identifier, layers, scenes and control
 * bindings, and that the kit's own buttons come only with FirstPersonKit.Install. The state is
 * read before the first call too, so what appears afterwards must come from it.
 */
using Longshot.Engine.Hosting;
using Longshot.Engine.Input;
using Longshot.Engine.Physics;
using Longshot.Engine.Services;
using Longshot.Game.Content;
using Longshot.Kit;
using Longshot.Kit.Input;

namespace Longshot.Game.Tests.Content;

public class GameSetupTests : IDisposable
{
    private readonly EngineHost host = new(throwOnLoggedException: true);

    public void Dispose() => host.Dispose();

    [Fact]
    public void SetUpWorldKnowsTheGamesIdentifierLayersControlsAndScenes()
    {
        Assert.Equal("", Application.Identifier);
        Assert.Empty(host.Input.Buttons.BindingsOf(GameControls.Pause));

        GameSetup.Install(host.World);

        Assert.Equal("com.longshot.sniper", Application.Identifier);
        Assert.Equal(13, Layers.NameToLayer("Enemy"));
        // GetMask returns a bit set, not an index: layer 13 becomes 1 << 13 = 8192.
        Assert.Equal(1 << 13, LayerMask.GetMask("Enemy").Value);
        Assert.True(host.World.Scenes.Contains("Menu"));
        // One press of Escape has to trigger both buttons.
        host.Input.SetKey(Key.Escape, true);
        Assert.True(host.Input.GetButtonDown(GameControls.Pause));
        Assert.True(host.Input.GetButtonDown("Cancel"));
        host.Input.SetKey(Key.Escape, false);
        Assert.Empty(host.Input.Buttons.BindingsOf(KitButtons.Zoom)); // the kit's buttons wait for the kit
        FirstPersonKit.Install(host.World, new KitConfig { EnemyLayer = GameLayers.Enemy });
        host.Input.PressPointer(PointerButton.Right);
        Assert.True(host.Input.GetButtonDown(KitButtons.Zoom));

        GameSetup.Install(host.World); // set up twice: the bindings are replaced, not doubled
        // The predicate counts Escape bindings alone, so Pause may have other keys as well.
        Assert.Single(host.Input.Buttons.BindingsOf(GameControls.Pause), b => b.Key == Key.Escape);
    }
}
