using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.Ui;

namespace Longshot.Kit.Player;

/// <summary>
/// Who has the mouse: the view (captured, hidden, its movement turns the head) while playing, or the pointer (free)
/// while the game shows a window, slows time or the player pressed Esc. A left click on the world, not on a
/// control, takes the cursor back (and is no shot), and so does the end of a pause or window. Each return to play re-reads the look
/// settings, which a window may have changed.
/// </summary>
internal sealed class CursorCapture
{
    private bool released;
    private bool capturing;
    private bool wasPlaying;

    public void Update(World world, FirstPersonKit kit, bool playing)
    {
        var input = world.Input;
        if (!playing) released = false; // back from a pause or a window, the view takes the mouse again
        // The Esc that ended a pause (its cancel key) is not also a request to free the cursor.
        if (playing && wasPlaying && input.GetKeyDown(Key.Escape)) released = !released;
        wasPlaying = playing;
        if (playing && released && input.GetPointerDown(PointerButton.Left) && !UiSystem.For(world).PointerOverUi) released = false;
        bool capture = playing && !released;
        input.CursorCaptured = capture;
        if (capture && !capturing) kit.Input.ReloadSettings();
        capturing = capture;
    }

    public void Release(World world)
    {
        world.Input.CursorCaptured = false;
        capturing = false;
    }
}
