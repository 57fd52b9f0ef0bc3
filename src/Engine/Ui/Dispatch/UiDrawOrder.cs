using Longshot.Engine.Core;

namespace Longshot.Engine.Ui;

/// <summary>
/// Lists what the UI shows, back to front: canvases by ascending sort order (equal orders in creation order), and
/// inside each canvas the objects depth-first in hierarchy order (an object before its children, children in
/// sibling order). Only enabled canvases and enabled elements on objects active in the hierarchy are listed; a
/// disabled element hides only itself, an inactive object its whole subtree. Hit testing walks the same list from the
/// front, so what is drawn on top is what the pointer reaches.
/// </summary>
public static class UiDrawOrder
{
    /// <summary>Fills <paramref name="into"/> (cleared first) for a window of <see cref="World.ScreenSize"/>.</summary>
    public static void Collect(World world, List<UiDrawItem> into)
    {
        into.Clear();
        var screen = world.ScreenSize;
        var canvases = UiSystem.For(world).CanvasesBackToFront();
        for (int i = 0; i < canvases.Count; i++) // indexed: foreach over the interface would allocate an enumerator
        {
            var canvas = canvases[i];
            var fit = canvas.Fit(screen);
            Walk(canvas.GameObject, canvas, canvas.ReferenceRect, fit, into);
        }
    }

    private static void Walk(SceneObject obj, Canvas canvas, RectF parentRect, CanvasFit fit, List<UiDrawItem> into)
    {
        var uiRect = obj.GetComponent<UiRect>();
        var rect = obj == canvas.GameObject || uiRect == null ? parentRect : uiRect.Place(parentRect);
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is UiElement e && e.IsActiveAndEnabled)
                into.Add(new UiDrawItem(e, canvas, rect, fit.ToScreen(rect), fit.Scale));
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveSelf || child.IsDestroyed || child.GetComponent<Canvas>() != null) continue;
            Walk(child, canvas, rect, fit, into);
        }
    }
}
