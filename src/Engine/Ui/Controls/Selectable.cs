using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Engine.Ui;

/// <summary>
/// A control that takes the pointer (buttons, sliders). Its own rectangle is a raycast target while
/// <see cref="RaycastTarget"/> is set, and so is any raycast-target image on it or below it, unless a nearer control
/// owns that image. A control that is not <see cref="Interactable"/> still catches the press, so what lies beneath it
/// is not clicked either.
/// </summary>
public abstract class Selectable : UiElement
{
    public bool Interactable { get; set; } = true;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Optional tints per state; null leaves the control's image colour as it is.</summary>
    public StateColors? Colors { get; set; }

    /// <summary>Set by the UI dispatch: the pointer is over this control and nothing covers it.</summary>
    public bool IsPointerOver { get; internal set; }

    /// <summary>Set by the UI dispatch: the press under way began on this control.</summary>
    public bool IsPointerDown { get; internal set; }

    /// <summary>Set by the UI navigation: this control has the keyboard and gamepad focus (the backend draws a frame around it).</summary>
    public bool IsFocused { get; internal set; }

    /// <summary>Takes the focus first when its window comes to the front (the window's main action).</summary>
    public bool FocusFirst { get; set; }

    public SelectionState State
    {
        get
        {
            if (!Interactable) return SelectionState.Disabled;
            if (IsPointerDown && (IsPointerOver || KeepsPressOffTarget)) return SelectionState.Pressed;
            if (IsPointerOver) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    /// <summary>The tint for the current state (white without <see cref="Colors"/>).</summary>
    public Color StateTint => Colors?.For(State) ?? Color.White;

    /// <summary>A control that tracks the pointer while held (a slider) looks pressed even when the pointer strays off it.</summary>
    protected virtual bool KeepsPressOffTarget => false;

    internal virtual void OnPointerDown(Vector2 screenPoint) { }

    internal virtual void OnPointerDrag(Vector2 screenPoint) { }

    /// <summary>The press ended; <paramref name="overThis"/> tells whether the pointer was released over this control.</summary>
    internal virtual void OnPointerUp(bool overThis) { }
}
