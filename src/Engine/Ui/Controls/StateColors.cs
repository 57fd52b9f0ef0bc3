using Longshot.Engine.Rendering;

namespace Longshot.Engine.Ui;

/// <summary>Tints of a control per visual state; the backend multiplies the control's image colour by the current one.</summary>
public sealed record StateColors(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    /// <summary>White when idle, slightly darker when highlighted, darker when pressed, darker and half transparent when disabled.</summary>
    public static StateColors Default { get; } = new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));

    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}
