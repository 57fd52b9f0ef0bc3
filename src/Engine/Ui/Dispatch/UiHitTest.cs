using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Ui;

/// <summary>
/// What the pointer reaches. The raycast targets are enabled images with <see cref="Image.RaycastTarget"/> and enabled
/// controls with <see cref="Selectable.RaycastTarget"/>; the front-most one under the point (in
/// <see cref="UiDrawOrder"/>) takes the pointer. It belongs to the nearest enabled control on its own object or
/// above it inside its canvas. If there is none, or that control is not interactable, the pointer reaches nothing:
/// a panel or a disabled button on top shields whatever lies beneath it.
/// </summary>
public static class UiHitTest
{
    /// <summary>The interactable control that a press at <paramref name="screenPoint"/> (window pixels) reaches, or null.</summary>
    public static Selectable? TopmostAt(World world, Vector2 screenPoint)
    {
        var target = TopmostTargetAt(world, screenPoint);
        return target == null ? null : InteractableOwnerOf(target);
    }

    /// <summary>The control a raycast target belongs to, if that control is interactable.</summary>
    internal static Selectable? InteractableOwnerOf(UiElement target)
    {
        var owner = OwnerOf(target);
        return owner != null && owner.Interactable ? owner : null;
    }

    /// <summary>The front-most raycast target under <paramref name="screenPoint"/>, interactable or not, or null when the point is over no UI.</summary>
    public static UiElement? TopmostTargetAt(World world, Vector2 screenPoint)
    {
        var items = UiSystem.For(world).CollectDrawList();
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (IsTarget(item.Element) && item.ScreenRect.Contains(screenPoint)) return item.Element;
        }
        return null;
    }

    internal static bool IsTarget(UiElement e) => e switch
    {
        Image image => image.RaycastTarget,
        Selectable control => control.RaycastTarget,
        _ => false,
    };

    private static Selectable? OwnerOf(UiElement target)
    {
        if (target is Selectable self) return self;
        for (var t = target.Transform; t != null; t = t.Parent)
        {
            foreach (var c in t.GameObject.Components)
                if (c is Selectable s && s.IsActiveAndEnabled) return s;
            if (t.GameObject.GetComponent<Canvas>() != null) break;
        }
        return null;
    }
}
