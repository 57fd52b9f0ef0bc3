using Longshot.Engine.Rendering;

namespace Longshot.Engine.Ui;

/// <summary>A text label, drawn inside its rectangle with the given alignment. Labels never take pointer input.</summary>
public sealed class Label : UiElement
{
    private string text = "";
    private float fontSize = 24f;

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    /// <summary>Letter height in canvas reference units; the backend multiplies it by the canvas scale.</summary>
    public float FontSize
    {
        get => fontSize;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), "font size must be a number of at least 0");
            fontSize = value;
        }
    }

    public Color Color { get; set; } = Color.Black;
    public HorizontalAlignment HorizontalAlignment { get; set; } = HorizontalAlignment.Left;
    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Top;
    public bool Bold { get; set; }

    /// <summary>
    /// A thin edge drawn round every letter in this colour (none when null): it keeps a text laid straight over a
    /// moving picture readable on light and dark ground alike.
    /// </summary>
    public Color? Outline { get; set; }
}
