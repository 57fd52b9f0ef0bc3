using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Ui;

namespace Longshot.Game.Content.Ui;

/// <summary>
/// Lays its active children out one under the other (or side by side), each <see cref="ItemSize"/> big with
/// <see cref="Gap"/> between them, centred across the group. Buttons that a controller creates at run time line up
/// without it knowing the layout.
/// </summary>
public sealed class StackChildren : Behaviour
{
    public Vector2 ItemSize { get; set; } = new(260, 64);
    public float Gap { get; set; } = 10f;
    public bool Horizontal { get; set; }

    protected override void LateUpdate()
    {
        int slot = 0;
        var children = Transform.Children;
        int count = 0;
        foreach (var child in children) if (child.GameObject.ActiveSelf && !child.GameObject.IsPendingDestroy) count++;
        float span = count * (Horizontal ? ItemSize.X : ItemSize.Y) + Math.Max(0, count - 1) * Gap;
        foreach (var child in children)
        {
            if (!child.GameObject.ActiveSelf || child.GameObject.IsPendingDestroy) continue;
            var rect = child.GameObject.GetComponent<UiRect>();
            if (rect == null) continue;
            if (Horizontal)
                rect.Pin(new Vector2(0.5f, 0), new Vector2(-span / 2 + ItemSize.X / 2 + slot * (ItemSize.X + Gap), 0), ItemSize);
            else
                rect.Pin(new Vector2(0.5f, 0), new Vector2(0, slot * (ItemSize.Y + Gap)), ItemSize);
            slot++;
        }
    }
}
