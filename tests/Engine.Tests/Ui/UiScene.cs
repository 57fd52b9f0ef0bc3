/*
 * Builds small UI hierarchies for tests. A canvas comes first, then elements are hung under it or
 * under one another through Add, which Button builds on and extends with optional click recording.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Ui;

namespace Longshot.Engine.Tests.Ui;

/// <summary>Small builders for UI test scenes: a canvas and fixed-size controls pinned by their top-left corner.</summary>
internal static class UiScene
{
    public static Canvas Canvas(string name = "canvas", int sortOrder = 0) =>
        new SceneObject(name).AddComponent<Canvas>(c => c.SortOrder = sortOrder);

    public static T Add<T>(Component parent, string name, float x, float y, float width, float height) where T : UiElement, new()
    {
        var obj = new SceneObject(name);
        // The parent is set before AddComponent, so the element is created already inside its
        // canvas's hierarchy.
        obj.Transform.SetParent(parent.Transform, false);
        var element = obj.AddComponent<T>();
        element.Rect.Pin(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return element;
    }

    public static Button Button(Component parent, string name, float x, float y, float width = 100, float height = 50, List<string>? clicks = null)
    {
        var button = Add<Button>(parent, name, x, y, width, height);
        // Buttons may share one list; it then shows which were clicked and in what order.
        if (clicks != null) button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }
}
