using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Arsenal;

/// <summary>
/// Fits a model on the weapon stand, centred on the stand's pivot: scaled so its longest side across the turntable
/// is <see cref="Length"/>, unless that would make it taller than <see cref="Height"/> (a pistol is tall for its
/// length), so the preview camera frames a long rifle and a pistol alike.
/// </summary>
public static class StandFraming
{
    public const float Length = 1f;
    public const float Height = 0.55f;

    public static void Fit(SceneObject model) => Fit(model, Length, Height);

    /// <summary>As <see cref="Fit(SceneObject)"/>, for a stand of another size.</summary>
    public static void Fit(SceneObject model, float length, float height)
    {
        var bounds = LocalBounds(model);
        if (bounds is not { } b) return;
        float across = MathF.Max(b.Size.X, b.Size.Z);
        if (across <= 1e-5f) return;
        float scale = MathF.Min(length / across, b.Size.Y > 1e-5f ? height / b.Size.Y : float.MaxValue);
        model.Transform.LocalScale = new Vector3(scale);
        model.Transform.LocalPosition = -b.Center * scale;
    }

    /// <summary>Moves a fitted model up or down so its lowest point rests at <paramref name="floor"/> in its parent's space.</summary>
    public static void Seat(SceneObject model, float floor)
    {
        if (LocalBounds(model) is not { } b) return;
        var at = model.Transform.LocalPosition;
        model.Transform.LocalPosition = at with { Y = floor - b.Min.Y * model.Transform.LocalScale.Y };
    }

    /// <summary>Bounds of every mesh of the model in the model's own space (its own transform left out).</summary>
    public static Bounds? LocalBounds(SceneObject model)
    {
        Bounds? all = null;
        var rootInverse = Matrix4x4.Invert(model.Transform.LocalToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;
        Span<Vector3> corners = stackalloc Vector3[8];
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Mesh == null || !renderer.GameObject.ActiveInHierarchy) continue;
            var toRoot = renderer.Transform.LocalToWorldMatrix * rootInverse;
            var m = renderer.Mesh.Bounds;
            for (int i = 0; i < 8; i++)
                corners[i] = Vector3.Transform(new Vector3((i & 1) == 0 ? m.Min.X : m.Max.X, (i & 2) == 0 ? m.Min.Y : m.Max.Y, (i & 4) == 0 ? m.Min.Z : m.Max.Z), toRoot);
            var box = Bounds.FromPoints(corners);
            all = all is { } a ? a.Encapsulate(box) : box;
        }
        return all;
    }
}
