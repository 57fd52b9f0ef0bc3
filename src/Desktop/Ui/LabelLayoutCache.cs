namespace Longshot.Desktop.Ui;

/// <summary>
/// Line layouts of label texts, keyed by what a layout depends on (the text, bold or not, the pixel size and the
/// width it wraps in), never by the label objects, so nothing here keeps a destroyed label alive. Emptied when the
/// scene changes, so a scene's texts go with it, and past <see cref="Limit"/> entries (a running timer makes a new
/// text every second).
/// </summary>
public sealed class LabelLayoutCache<TLayout> where TLayout : class
{
    public const int Limit = 2048;

    private readonly Dictionary<(string Text, bool Bold, float Size, float Width), TLayout> layouts = new();
    private object? scene;

    public int Count => layouts.Count;

    /// <summary>Call once a frame with the scene being drawn: a different one empties the cache.</summary>
    public void Showing(object activeScene)
    {
        if (ReferenceEquals(scene, activeScene)) return;
        scene = activeScene;
        layouts.Clear();
    }

    public bool TryGet(string text, bool bold, float size, float width, out TLayout layout) =>
        layouts.TryGetValue((text, bold, size, width), out layout!);

    public void Add(string text, bool bold, float size, float width, TLayout layout)
    {
        if (layouts.Count >= Limit) layouts.Clear();
        layouts[(text, bold, size, width)] = layout;
    }

    public bool Holds(string text) => layouts.Keys.Any(k => k.Text == text);
}
