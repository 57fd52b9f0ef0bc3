/*
 * Covers rebinding from both ends. The first test clicks a slot in the controls view, presses a
 * key and follows the result into the labels, the host's buttons and PlayerBindings. The second
 * assigns Fire directly, opens a mission and counts the weapon's shots to see which inputs still
 * reach it. Each test builds and disposes its own fixture, so no binding carries over.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Game.Controls;
using Longshot.Game.Frontend;
using Longshot.Game.Tests.Frontend;
using Longshot.Game.Tests.Mission;
using Longshot.Kit;
using Longshot.Kit.Input;
using Longshot.Kit.Weapons;

namespace Longshot.Game.Tests.Controls;

/// <summary>Rebinding as a player does it, in the controls view, and playing with the new keys.</summary>
public class RebindInPlayTests
{
    [Fact]
    public void TheControlsViewTakesTheNextPressForTheClickedSlotAndEscLeavesItAsItWas()
    {
        using var game = new MenuFixture();
        game.Click("btnSettings");
        game.CloseAds();
        game.Click("btnControls");
        var view = game.Window<ControlsManager>()!;
        // Rows of slotLabels follow the order of BindingTable.Actions, so this index serves for
        // both; the second index is the slot, 0 being Key1.
        int fire = BindingTable.IndexOf(KitButtons.Fire);
        Assert.Equal(BindingTable.Actions.Length, view.slotLabels.Length);
        Assert.Equal("Left mouse", view.slotLabels[fire][0].Text);
        // The keys the window reads itself are listed, though they cannot be rebound.
        Assert.Contains("Frame times: F3", game.Label("Fixed").Text);

        game.Click($"btnBind {KitButtons.Fire} Key1");
        Assert.Equal(ControlsManager.Waiting, view.slotLabels[fire][0].Text);
        game.Press(Key.F);
        Assert.Equal("F", view.slotLabels[fire][0].Text);
        Assert.Contains(InputBinding.Of(Key.F), game.Host.Input.Buttons.BindingsOf(KitButtons.Fire));

        game.Click($"btnBind {KitButtons.Reload} Key1");
        // While a slot waits, Escape cancels and is not taken as a binding, so Reload keeps R.
        game.Press(Key.Escape);
        Assert.Equal(InputBinding.Of(Key.R), PlayerBindings.Current()[BindingTable.IndexOf(KitButtons.Reload)][0]);

        Assert.Equal(ControlsManager.Instance, view); // Esc only stopped the waiting
        game.Click("btnResetControls");
        // The window is looked up again after the reset, so the check does not depend on the
        // earlier view object still being the open one.
        Assert.Equal("Left mouse", game.Window<ControlsManager>()!.slotLabels[fire][0].Text);
    }

    [Fact]
    public void FireReboundToAKeyAndAGamepadButtonFiresInAMission()
    {
        using var scene = new MissionScene();
        // F replaces the left mouse button in the Key1 slot, while the gamepad button goes in a
        // slot of its own, so afterwards both F and DPadUp fire.
        PlayerBindings.Assign(BindingTable.IndexOf(KitButtons.Fire), BindingSlot.Key1, InputBinding.Of(Key.F));
        PlayerBindings.Assign(BindingTable.IndexOf(KitButtons.Fire), BindingSlot.Pad, InputBinding.Of(GamepadButton.DPadUp));
        scene.Open(0, 0, 0);
        scene.Start();
        scene.Host.StepSeconds(1f);
        scene.Host.Input.LookDelta = new(0, -600); // up at the sky: the shots hit nobody and the mission goes on
        scene.Host.Step();
        // Cleared after one step, so that the view does not go on turning while the shots are
        // counted.
        scene.Host.Input.LookDelta = default;
        var weapon = FirstPersonKit.Current.Player!.GetComponent<PlayerWeapons>()!.Current!;

        // Counts are compared with this value, so shots fired earlier would not matter.
        int before = weapon.ShotsFired;
        scene.Host.Input.SetPointer(PointerButton.Left, true); // the old binding no longer fires
        scene.Host.StepSeconds(0.2f);
        scene.Host.Input.SetPointer(PointerButton.Left, false);
        Assert.Equal(before, weapon.ShotsFired);

        scene.Host.Input.SetKey(Key.F, true);
        // The key is down for a single step, which must give exactly one shot.
        scene.Host.Step();
        scene.Host.Input.SetKey(Key.F, false);
        Assert.Equal(before + 1, weapon.ShotsFired);
        scene.Host.StepSeconds(5f); // the bolt and any reload
        // Guards the gamepad part below: it needs a mission that is still running.
        Assert.False(scene.Manager.isFinished);

        scene.Host.Input.SetGamepad(GamepadButton.DPadUp, true);
        scene.Host.Step();
        scene.Host.Input.SetGamepad(GamepadButton.DPadUp, false);
        // One more step with the button released; the total must still be two above the start, one
        // shot for each input.
        scene.Host.Step();
        Assert.Equal(before + 2, weapon.ShotsFired);
    }
}
