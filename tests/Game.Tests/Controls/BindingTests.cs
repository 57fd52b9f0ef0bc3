/*
 * Checks how PlayerBindings changes, stores and applies the player's controls, with BindingTable
 * giving the actions and their default slots. Assign and Reset must show at once in the host's
 * live button table as well as in Current. The store is created apart from the host, so a test can
 * restart the game by replacing the host and keeping the store. The last test holds the table
 * against the buttons that the kit and the engine register.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Input;
using Longshot.Engine.Services;
using Longshot.Game.Content;
using Longshot.Game.Controls;
using Longshot.Game.Tests.Support;
using Longshot.Kit.Input;

namespace Longshot.Game.Tests.Controls;

/// <summary>The player's own controls: one binding in one slot only (a taken one is swapped), stored, applied at once, reset.</summary>
public class BindingTests : IDisposable
{
    private readonly KeptStore store = new();
    /// <summary>
    /// Not readonly, because the restart test replaces it; Dispose then closes whichever host is
    /// current.
    /// </summary>
    private EngineHost host;

    public BindingTests()
    {
        host = new EngineHost(store);
        GameSetup.Install(host.World);
    }

    public void Dispose() => host.Dispose();

    private static int Action(string button) => BindingTable.IndexOf(button);
    /// <summary>
    /// The action's index picks the row and the slot's enum value the place in it. Null means that
    /// the slot is empty.
    /// </summary>
    private static InputBinding? Slot(string button, BindingSlot slot) => PlayerBindings.Current()[Action(button)][(int)slot];

    /// <summary>
    /// In the first row Fire takes R from Reload, and Reload gets the left mouse button in return.
    /// Jump's second slot starts empty, so Zoom is left with nothing. The MoveForward row swaps two
    /// slots of the same action: Up moves to the first and W to the second.
    /// </summary>
    public static TheoryData<string, BindingSlot, InputBinding, string, BindingSlot, InputBinding?> Swaps => new()
    {
        // rebinding ..., it was held by ..., which gets the rebound slot's old binding
        { KitButtons.Fire, BindingSlot.Key1, InputBinding.Of(Key.R), KitButtons.Reload, BindingSlot.Key1, InputBinding.Of(PointerButton.Left) },
        { KitButtons.Jump, BindingSlot.Key2, InputBinding.Of(Key.Z), KitButtons.Zoom, BindingSlot.Key2, null },
        { KitButtons.Fire, BindingSlot.Pad, InputBinding.Of(GamepadButton.A), KitButtons.Jump, BindingSlot.Pad, InputBinding.Of(GamepadButton.RightTrigger) },
        { KitButtons.MoveForward, BindingSlot.Key1, InputBinding.Of(Key.Up), KitButtons.MoveForward, BindingSlot.Key2, InputBinding.Of(Key.W) },
        { GameControls.Screenshot, BindingSlot.Key1, InputBinding.Of(Key.F11), GameControls.Fullscreen, BindingSlot.Key1, InputBinding.Of(Key.F12) },
    };

    [Theory]
    [MemberData(nameof(Swaps))]
    public void ABindingTakenElsewhereIsSwappedNeverDoubled(string button, BindingSlot slot, InputBinding binding, string other, BindingSlot otherSlot, InputBinding? otherGets)
    {
        PlayerBindings.Assign(Action(button), slot, binding);
        Assert.Equal(binding, Slot(button, slot));
        Assert.Equal(otherGets, Slot(other, otherSlot));
        // Empty slots are dropped first, since many may be null at once; only real bindings must
        // be unique over all actions and slots.
        var all = PlayerBindings.Current().SelectMany(s => s).Where(b => b != null).ToList();
        Assert.Equal(all.Count, all.Distinct().Count());
    }

    /// <summary>
    /// A binding of the wrong kind for its slot is ignored without an exception, and the whole row
    /// must still equal the defaults.
    /// </summary>
    [Fact]
    public void AGamepadButtonGoesOnlyToTheGamepadSlotAndAKeyNeverThere()
    {
        PlayerBindings.Assign(Action(KitButtons.Fire), BindingSlot.Key1, InputBinding.Of(GamepadButton.X));
        PlayerBindings.Assign(Action(KitButtons.Fire), BindingSlot.Pad, InputBinding.Of(Key.K));
        Assert.Equal(PlayerBindings.Defaults()[Action(KitButtons.Fire)], PlayerBindings.Current()[Action(KitButtons.Fire)]);
    }

    [Fact]
    public void ARebindIsAppliedAtOnceKeptAcrossARestartAndResetBringsTheDefaultsBack()
    {
        PlayerBindings.Assign(Action(KitButtons.Fire), BindingSlot.Key1, InputBinding.Of(Key.F));
        PlayerBindings.Assign(Action(GameControls.Pause), BindingSlot.Key1, InputBinding.Of(Key.P));
        // Read from the host's live table, not from PlayerBindings, to show that the change works
        // without a restart.
        Assert.Contains(InputBinding.Of(Key.F), host.Input.Buttons.BindingsOf(KitButtons.Fire));
        Assert.DoesNotContain(InputBinding.Of(PointerButton.Left), host.Input.Buttons.BindingsOf(KitButtons.Fire));

        // The new host gets the same store, so what it knows of the rebinds can only come from
        // there.
        host.Dispose();
        host = new EngineHost(store);
        GameSetup.Install(host.World);
        // Only the key was rebound, so the gamepad's Start stays, and the empty second slot adds
        // nothing to the list.
        Assert.Equal([InputBinding.Of(Key.P), InputBinding.Of(GamepadButton.Start)], host.Input.Buttons.BindingsOf(GameControls.Pause));
        Assert.Equal("F", PlayerBindings.Shown(KitButtons.Fire));
        // Names in braces are button names, replaced by the current binding: Zoom still has its
        // default, while Fire shows the stored F.
        Assert.Equal("raise the scope with Right mouse, fire with F", BoundKeys.Fill("raise the scope with {Zoom}, fire with {Fire}"));

        PlayerBindings.Reset();
        Assert.Equal(PlayerBindings.Defaults(), PlayerBindings.Current());
        Assert.Equal([InputBinding.Of(Key.Escape), InputBinding.Of(GamepadButton.Start)], host.Input.Buttons.BindingsOf(GameControls.Pause));
    }

    /// <summary>
    /// One bad part discards the whole text. The cases cover broken JSON, an unknown key name, a
    /// gamepad button in a key slot, too few slots, null for a slot or a row, and one key used
    /// twice, across two actions or within one.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"Fire\":[\"Key:Nope\",\"\",\"\"]}")]
    [InlineData("{\"Fire\":[\"Pad:A\",\"\",\"\"]}")]
    [InlineData("{\"Fire\":[\"Key:F\"]}")]
    [InlineData("{\"Fire\":[null,\"\",\"\"]}")]
    [InlineData("{\"Fire\":null}")]
    [InlineData("{\"Fire\":[\"Key:F\",\"\",\"\"],\"Jump\":[\"Key:F\",\"\",\"\"]}")]
    [InlineData("{\"Fire\":[\"Key:F\",\"Key:F\",\"\"]}")]
    public void StoredControlsThatCannotBeReadAreWarnedAboutAndTheDefaultsUsed(string text)
    {
        // Written straight to the store after set-up, past the checks in Assign, so Current has to
        // notice the changed text itself.
        store.SetString(PlayerBindings.Key, text);
        Assert.Equal(PlayerBindings.Defaults(), PlayerBindings.Current());
        // A second read of the same bad text must not add another warning; the count below expects
        // exactly one.
        PlayerBindings.Current();
        Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains(PlayerBindings.Key));
    }

    [Fact]
    public void TheTableCoversEveryButtonThePlayerCanPressSoTheControlsViewCannotFallBehind()
    {
        // Installed so that the kit's buttons are among the registered names checked below.
        Longshot.Kit.FirstPersonKit.Install(host.World, new Longshot.Kit.KitConfig { EnemyLayer = 13 });
        var listed = BindingTable.Actions.Select(a => a.Button).ToHashSet();
        // These two belong to the engine's own interface and are not required to be in the table.
        string[] engineOwn = new[] { Longshot.Engine.Ui.UiSystem.SubmitButton, Longshot.Engine.Ui.UiSystem.CancelButton };
        Assert.All(host.Input.Buttons.Names.Except(engineOwn), name => Assert.Contains(name, listed));
        // The other check starts from what is registered; this one makes sure that no button the
        // kit declares is missing from the table.
        Assert.Superset(KitButtons.All.ToHashSet(), listed);
        // the kit's defaults and the table's agree, so a player who never rebinds plays with the kit's own controls
        foreach (var action in BindingTable.Actions.Where(a => KitButtons.All.Contains(a.Button)))
        {
            // A fresh table holds the kit's bindings alone, untouched by what the host has
            // applied.
            var table = new VirtualButtonTable();
            KitBindings.Register(table);
            // The pad default is a bare button and must be wrapped as a binding first. Empty slots
            // are dropped, and sets are compared, so slot order does not count.
            var defaults = new[] { action.Key1, action.Key2, action.Pad is { } p ? InputBinding.Of(p) : (InputBinding?)null }.Where(b => b != null).Select(b => b!.Value);
            Assert.Equal(table.BindingsOf(action.Button).ToHashSet(), defaults.ToHashSet());
        }
    }
}
