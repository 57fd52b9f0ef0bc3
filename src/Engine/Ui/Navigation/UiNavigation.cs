using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Input;

namespace Longshot.Engine.Ui;

/// <summary>
/// Keyboard and gamepad focus over the UI, run by <see cref="UiSystem"/> in the input phase of every frame.
/// <list type="bullet">
/// <item>Only reachable controls take focus: interactable, and the front-most raycast target at their centre is
/// their own (a modal window's shade or an ad covers the controls beneath it).</item>
/// <item>There is always a focus while anything is reachable: when the focused control goes away or is covered,
/// the front-most control marked <see cref="Selectable.FocusFirst"/> (or a default button) takes it, else the first control in
/// reading order on the front-most canvas.</item>
/// <item>The arrow keys and the d-pad move the focus to the nearest reachable control in that direction (within
/// about 60 degrees of it; nothing there leaves the focus where it is); moving
/// the pointer onto a control focuses it, so mouse and keyboard never disagree.</item>
/// <item>While the game captures the cursor (first-person play) there is no focus: arrows, Enter and the pad's A
/// are the game's.</item>
/// <item>"Submit" (Enter, A) clicks the focused button when the focus is deliberate: moved there by the player, or
/// resting on a control marked as the window's first or default. A focus that only fell on the first control in
/// reading order leaves "Submit" to the default button, if there is one.</item>
/// </list>
/// </summary>
public sealed class UiNavigation
{
    private readonly List<Selectable> reachable = new();
    private readonly List<RectF> reachableRects = new();
    private Vector2 lastPointer = new(float.NaN);

    /// <summary>The control that has the focus, or null when nothing is reachable.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>Where the focused control is on screen this frame, in window pixels.</summary>
    public RectF FocusedScreenRect { get; private set; }

    /// <summary>The player moved the focus, or it rests on a control marked first or default.</summary>
    public bool FocusIsDeliberate { get; private set; }

    /// <summary>The controls that can take focus this frame, back to front.</summary>
    public IReadOnlyList<Selectable> Reachable => reachable;

    /// <summary>Gives the focus to <paramref name="control"/> (null clears it); it keeps it while it stays reachable.</summary>
    public void Focus(Selectable? control)
    {
        FocusIsDeliberate = control is not null;
        if (ReferenceEquals(Focused, control)) return;
        if (Focused is not null) Focused.IsFocused = false;
        Focused = control;
        if (control is not null) control.IsFocused = true;
    }

    /// <summary>One frame: find what is reachable, follow the pointer, keep a focus, then the arrows.</summary>
    internal void Update(List<UiDrawItem> items, InputState input, Selectable? hovered)
    {
        if (input.CursorCaptured)
        {
            // In play (the pointer is the camera), the keys and pad buttons belong to the game, not to the UI.
            reachable.Clear();
            reachableRects.Clear();
            Focus(null);
            return;
        }
        CollectReachable(items);
        var pointer = input.PointerPosition;
        if (pointer != lastPointer && hovered is not null && reachable.Contains(hovered)) Focus(hovered);
        lastPointer = pointer;
        if (Focused is null || !reachable.Contains(Focused))
        {
            Focus(DefaultFocus());
            FocusIsDeliberate = Focused is { FocusFirst: true } or Button { IsDefault: true };
        }

        var direction = RequestedDirection(input);
        if (direction != Vector2.Zero) Move(direction);
        FocusedScreenRect = Focused is null ? default : reachableRects[reachable.IndexOf(Focused)];
    }

    /// <summary>The focused button if it is reachable, else null.</summary>
    internal Button? FocusedButton => Focused is Button button && reachable.Contains(button) ? button : null;

    /// <summary>Moves the focus to the nearest reachable control whose centre lies in <paramref name="direction"/>.</summary>
    public bool Move(Vector2 direction)
    {
        if (Focused is null) return false;
        int from = reachable.IndexOf(Focused);
        if (from < 0) return false;
        var origin = reachableRects[from].Center;
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < reachable.Count; i++)
        {
            if (i == from) continue;
            var offset = reachableRects[i].Center - origin;
            float along = Vector2.Dot(offset, direction);
            float across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            if (along <= 1f || across > 2f * along) continue; // only what lies roughly that way
            float score = along + 2f * across;
            if (score < bestScore) (best, bestScore) = (i, score);
        }
        if (best < 0) return false;
        Focus(reachable[best]);
        return true;
    }

    private static Vector2 RequestedDirection(InputState input)
    {
        if (input.GetKeyDown(Key.Up) || input.GetGamepadDown(GamepadButton.DPadUp)) return new Vector2(0, -1);
        if (input.GetKeyDown(Key.Down) || input.GetGamepadDown(GamepadButton.DPadDown)) return new Vector2(0, 1);
        if (input.GetKeyDown(Key.Left) || input.GetGamepadDown(GamepadButton.DPadLeft)) return new Vector2(-1, 0);
        if (input.GetKeyDown(Key.Right) || input.GetGamepadDown(GamepadButton.DPadRight)) return new Vector2(1, 0);
        return Vector2.Zero;
    }

    private void CollectReachable(List<UiDrawItem> items)
    {
        reachable.Clear();
        reachableRects.Clear();
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].Element is not Selectable control || !control.Interactable) continue;
            var rect = items[i].ScreenRect;
            if (rect.Width <= 0f || rect.Height <= 0f) continue;
            if (!ReferenceEquals(FrontOwnerAt(items, rect.Center), control)) continue;
            reachable.Add(control);
            reachableRects.Add(rect);
        }
    }

    private static Selectable? FrontOwnerAt(List<UiDrawItem> items, Vector2 point)
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (UiHitTest.IsTarget(item.Element) && item.ScreenRect.Contains(point)) return UiHitTest.InteractableOwnerOf(item.Element);
        }
        return null;
    }

    private Selectable? DefaultFocus()
    {
        if (reachable.Count == 0) return null;
        for (int i = reachable.Count - 1; i >= 0; i--)
            if (reachable[i].FocusFirst || reachable[i] is Button { IsDefault: true }) return reachable[i];
        var front = reachable[^1].Canvas;
        int first = -1;
        for (int i = 0; i < reachable.Count; i++)
        {
            if (!ReferenceEquals(reachable[i].Canvas, front)) continue;
            if (first < 0 || ReadsBefore(reachableRects[i], reachableRects[first])) first = i;
        }
        return reachable[first];
    }

    private static bool ReadsBefore(RectF a, RectF b) =>
        MathF.Abs(a.Y - b.Y) > 1f ? a.Y < b.Y : a.X < b.X;
}
