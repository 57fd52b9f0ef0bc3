namespace Longshot.Engine.Ui;

/// <summary>What a control looks like now, for the backend to draw.</summary>
public enum SelectionState
{
    Normal,
    /// <summary>The pointer is over it.</summary>
    Highlighted,
    /// <summary>Pressed by the pointer, which is still over it (a slider stays pressed while dragged).</summary>
    Pressed,
    /// <summary>Not interactable.</summary>
    Disabled,
}
