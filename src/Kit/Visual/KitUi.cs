using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;

namespace Longshot.Kit.Visual;

/// <summary>Small builders for the kit's UI objects: pinned images and labels under a parent.</summary>
public static class KitUi
{
    public static readonly Color Text = new(0.96f, 0.96f, 0.94f);
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.55f);
    /// <summary>
    /// OnScreenControls writes the same red, green and blue by hand for its discs, so a change here
    /// does not reach them.
    /// </summary>
    public static readonly Color Panel = new(0.05f, 0.07f, 0.09f, 0.6f);
    public static readonly Color Accent = new(1f, 0.72f, 0.2f);
    public static readonly Color Danger = new(0.95f, 0.22f, 0.18f);

    /// <summary>The dark edge round every text the kit lays over the world.</summary>
    public static readonly Color TextOutline = new(0f, 0f, 0f, 0.85f);

    public static Image Image(string name, Transform parent, Color color, Sprite? sprite, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        // Not a raycast target, so a picture laid over a button, such as the rim of a round
        // control, does not take its presses.
        var image = obj.AddComponent<Image>(i => { i.Color = color; i.Sprite = sprite; i.RaycastTarget = false; });
        image.Rect.Pin(anchor, position, size);
        return image;
    }

    public static Label Label(string name, Transform parent, string text, float size, Color color, Vector2 anchor, Vector2 position,
                              Vector2 box, HorizontalAlignment align = HorizontalAlignment.Center, bool bold = true)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        var label = obj.AddComponent<Label>(l =>
        {
            l.Text = text;
            l.FontSize = size;
            l.Color = color;
            l.Bold = bold;
            l.HorizontalAlignment = align;
            l.VerticalAlignment = VerticalAlignment.Middle;
            l.Outline = TextOutline; // the HUD's texts lie over the world: snow, sand and night alike
        });
        label.Rect.Pin(anchor, position, box);
        return label;
    }

    /// <summary>A group object with a rectangle, for showing and hiding parts together.</summary>
    public static UiRect Group(string name, Transform parent)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        return obj.AddComponent<UiRect>().Stretch();
    }

    /// <summary>
    /// Anchors are fractions of the parent with Y counted from the top: Right (1, 0.5) is the
    /// middle of the right edge.
    /// </summary>
    public static readonly Vector2 TopLeft = new(0, 0), Top = new(0.5f, 0), TopRight = new(1, 0);
    public static readonly Vector2 Left = new(0, 0.5f), Centre = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1), Bottom = new(0.5f, 1), BottomRight = new(1, 1);
}
