/*
 * Checks the tables that tie the engine's keys, pad buttons and pointer buttons to Raylib's. One
 * test compares whole sets, one samples single pairs, and one follows the virtual buttons of
 * engine, game and kit down to a physical control.
 */
using Longshot.Desktop.Input;
using Longshot.Engine.Input;
using Longshot.Game.Content;
using Longshot.Kit.Input;
using Raylib_cs;
using GamepadButton = Longshot.Engine.Input.GamepadButton;

namespace Longshot.Desktop.Tests.Input;

public class KeyMapTests
{
    [Fact]
    public void EveryEngineControlHasExactlyOneDistinctPhysicalControl()
    {
        // None stands for no key and so has no entry. Comparing sorted lists catches a missing
        // entry as well as a doubled one; the distinct count then catches two keys sharing one
        // Raylib key.
        var keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
        Assert.Equal(keys.OrderBy(k => k), KeyMap.Keys.Select(m => m.Key).OrderBy(k => k));
        Assert.Equal(KeyMap.Keys.Length, KeyMap.Keys.Select(m => m.Raylib).Distinct().Count());

        Assert.Equal(Enum.GetValues<GamepadButton>().OrderBy(b => b), KeyMap.Gamepad.Select(m => m.Button).OrderBy(b => b));
        Assert.Equal(KeyMap.Gamepad.Length, KeyMap.Gamepad.Select(m => m.Raylib).Distinct().Count());
        Assert.Equal(Enum.GetValues<PointerButton>().OrderBy(b => b), KeyMap.Pointer.Select(m => m.Button).OrderBy(b => b));
    }

    /// <summary>
    /// The samples sit mostly at the ends of runs such as A to Z, 0 to 9 and F1 to F12. A run
    /// shifted by one could still be complete and distinct, and would only show here.
    /// </summary>
    [Theory]
    [InlineData(Key.A, KeyboardKey.A)]
    [InlineData(Key.Z, KeyboardKey.Z)]
    [InlineData(Key.Digit0, KeyboardKey.Zero)]
    [InlineData(Key.Digit9, KeyboardKey.Nine)]
    [InlineData(Key.F1, KeyboardKey.F1)]
    [InlineData(Key.F12, KeyboardKey.F12)]
    [InlineData(Key.Enter, KeyboardKey.Enter)]
    [InlineData(Key.Escape, KeyboardKey.Escape)]
    public void RangesLineUp(Key key, KeyboardKey expected) =>
        Assert.Equal(expected, KeyMap.Keys.Single(m => m.Key == key).Raylib);

    [Fact]
    public void EngineAndGameVirtualButtonsReachPhysicalControls()
    {
        // "Zoom": right mouse button, Z and the left trigger; "Submit"/"Cancel": Enter/Escape and pad A/B.
        var table = VirtualButtonTable.CreateDefault();
        // Both registrations must come before the names are read, since the loop below covers
        // whatever the table holds by then.
        GameControls.BindInto(table);
        KitBindings.Register(table);
        // Assert.Superset takes the required names first; the table may hold more.
        Assert.Superset(new HashSet<string> { "Zoom", "Fire", "Pause", "Submit", "Cancel" }, table.Names.ToHashSet());
        foreach (string name in table.Names)
        {
            Assert.NotEmpty(table.BindingsOf(name));
            foreach (var binding in table.BindingsOf(name))
            {
                // A binding may name a key, a pointer button or a pad button; one of them found in
                // its map is enough.
                bool mapped = (binding.Key != Key.None && KeyMap.Keys.Any(m => m.Key == binding.Key))
                    || (binding.Pointer is { } p && KeyMap.Pointer.Any(m => m.Button == p))
                    || (binding.Gamepad is { } g && KeyMap.Gamepad.Any(m => m.Button == g));
                Assert.True(mapped, $"{name}: {binding} has no physical control");
            }
        }
        Assert.Equal(MouseButton.Right, KeyMap.Pointer.Single(m => m.Button == PointerButton.Right).Raylib);
        Assert.Equal(Raylib_cs.GamepadButton.LeftTrigger2, KeyMap.Gamepad.Single(m => m.Button == GamepadButton.LeftTrigger).Raylib);
        Assert.Equal(Raylib_cs.GamepadButton.RightFaceDown, KeyMap.Gamepad.Single(m => m.Button == GamepadButton.A).Raylib);
    }
}
