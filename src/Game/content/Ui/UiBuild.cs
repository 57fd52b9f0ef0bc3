using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Game.Content.Procedural.Textures;

namespace Longshot.Game.Content.Ui;

/// <summary>Small builders for the UI objects that scenes and overlays are made of.</summary>
public static class UiBuild
{
    /// <summary>
    /// The three colours are shared defaults; changing ButtonColor recolours every button built
    /// without a colour of its own.
    /// </summary>
    public static readonly Color PanelColor = new(0.08f, 0.1f, 0.13f, 0.92f);
    public static readonly Color ButtonColor = new(0.85f, 0.55f, 0.12f);
    public static readonly Color TextColor = new(0.95f, 0.95f, 0.95f);

    public static Canvas Canvas(string name, int sortOrder)
    {
        var obj = new SceneObject(name);
        return obj.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
    }

    /// <summary>
    /// Lets the player's UI scale enlarge <paramref name="canvas"/> as far as a centred area of
    /// <paramref name="width"/> by <paramref name="height"/> (its panel and a margin) still fits the window.
    /// </summary>
    public static Canvas GrowsTo(this Canvas canvas, float width, float height)
    {
        canvas.DesignSize = new System.Numerics.Vector2(width + 2f * GrowMargin, height + 2f * GrowMargin);
        return canvas;
    }

    /// <summary>Reference units kept clear around a window's panel at the largest scale it can take.</summary>
    public const float GrowMargin = 12f;

    /// <summary>A plain child object with a rectangle, for grouping.</summary>
    public static UiRect Group(string name, Transform parent)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent);
        return obj.AddComponent<UiRect>();
    }

    /// <summary>A coloured (or pictured) rectangle.</summary>
    public static Image Image(string name, Transform parent, Color color, Sprite? sprite = null, bool raycastTarget = false)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent);
        return obj.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.Sprite = sprite;
            // Off unless asked for, so that a decorative picture does not catch the pointer in
            // place of a control.
            i.RaycastTarget = raycastTarget;
        });
    }

    /// <summary>
    /// Only the horizontal alignment can be chosen; text is always centred vertically within its
    /// rectangle.
    /// </summary>
    public static Label Label(string name, Transform parent, string text, float fontSize, Color color,
                              HorizontalAlignment align = HorizontalAlignment.Center, bool bold = false)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent);
        return obj.AddComponent<Label>(l =>
        {
            l.Text = text;
            l.FontSize = fontSize;
            l.Color = color;
            l.HorizontalAlignment = align;
            l.VerticalAlignment = VerticalAlignment.Middle;
            l.Bold = bold;
        });
    }

    /// <summary>A button with a picture and a centred caption filling it; <paramref name="onClick"/> is its listener.</summary>
    public static Button Button(string name, Transform parent, string caption, Action onClick, Color? color = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent);
        // Added to the button's own object, not through the Image helper, which would create a
        // separate child object.
        obj.AddComponent<Image>(i =>
        {
            i.Sprite = UiSprites.Button();
            // Null stands for ButtonColor, since a static readonly value cannot be a parameter's
            // default.
            i.Color = color ?? ButtonColor;
        });
        var button = obj.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        // The caption is a child stretched over the button, so placing the button is enough to
        // place its text.
        Label("Text", obj.Transform, caption, 26f, Color.White, bold: true).Rect.Stretch();
        return button;
    }

    /// <summary>Pins a rectangle to a point of its parent given in 0..1 (top left is 0, 0).</summary>
    public static T At<T>(this T element, float anchorX, float anchorY, float x, float y, float width, float height) where T : UiElement
    {
        // With 0.5, 1, 0, -60 the pin is the parent's bottom centre, moved up by 60.
        element.Rect.Pin(new Vector2(anchorX, anchorY), new Vector2(x, y), new Vector2(width, height));
        return element;
    }

    /// <summary>
    /// Stretches the element over its parent, held back from the edges by inset, and returns it
    /// with its own type for chaining.
    /// </summary>
    public static T Fill<T>(this T element, float inset = 0f) where T : UiElement
    {
        element.Rect.Stretch(inset);
        return element;
    }
}
