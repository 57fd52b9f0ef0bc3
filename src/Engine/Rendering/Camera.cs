using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;

namespace Longshot.Engine.Rendering;

/// <summary>
/// A perspective camera looking along its object's forward axis. Enabled cameras are drawn in order of
/// <see cref="Depth"/>, lowest first; a later camera draws over the image of the earlier ones.
/// A first-person weapon is drawn by a second camera: the world camera leaves the weapon's layer out of its
/// <see cref="CullingMask"/>, and a weapon camera of higher depth, with <see cref="ClearToSky"/> off and a
/// mask of just that layer, draws it over the world with its own depth buffer and field of view.
/// Every camera's matrices are made fresh each frame, so <see cref="FieldOfView"/> may change at any time.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float Depth { get; set; }
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 1000f;
    public bool Enabled { get; set; } = true;

    /// <summary>The layers this camera draws; every layer by default.</summary>
    public LayerMask CullingMask { get; set; } = LayerMask.Everything;

    /// <summary>Clear to the sky (true) or keep the image of earlier cameras and only clear depth (false).</summary>
    public bool ClearToSky { get; set; } = true;

    /// <summary>Part of the window drawn into, as fractions (x, y, width, height); the whole window by default.</summary>
    public Vector4 Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>
    /// The only part of the window where this camera's picture can be seen, as fractions (x, y from the bottom
    /// left, width, height), when something opaque covers the rest (a scope's mask, say): no pixel outside it is
    /// shaded. Null, the default: the whole viewport.
    /// </summary>
    public Vector4? Scissor { get; set; }

    public bool IsRendering => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>Whether this camera draws objects of the given layer.</summary>
    public bool Draws(int layer) => CullingMask.Contains(layer);

    /// <summary>The enabled camera on an active object tagged "MainCamera", else the enabled camera of lowest depth.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? best = null;
            var objects = World.Current.Objects;
            for (int i = 0; i < objects.Count; i++)
            {
                var obj = objects[i];
                if (obj.IsPendingDestroy || !obj.ActiveInHierarchy) continue;
                var components = obj.Components;
                for (int c = 0; c < components.Count; c++)
                {
                    if (components[c] is not Camera cam || !cam.IsRendering) continue;
                    if (obj.Tag == "MainCamera") return cam;
                    if (best == null || cam.Depth < best.Depth) best = cam;
                }
            }
            return best;
        }
    }

    public Matrix4x4 ViewMatrix
    {
        get
        {
            var t = Transform;
            return Matrix4x4.CreateLookAt(t.Position, t.Position + t.Forward, t.Up);
        }
    }

    public Matrix4x4 ProjectionMatrix(float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * MathF.PI / 180f, aspect, NearClip, FarClip);

    /// <summary>A ray from the camera through a window point (pixels, origin top left).</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screenPoint)
    {
        var size = World.Current.ScreenSize;
        float aspect = size.X / size.Y;
        float ndcX = screenPoint.X / size.X * 2f - 1f;
        float ndcY = 1f - screenPoint.Y / size.Y * 2f;
        float tanHalf = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var local = new Vector3(ndcX * tanHalf * aspect, ndcY * tanHalf, -1f);
        return (Transform.Position, Vector3.Normalize(Transform.TransformDirection(local)));
    }

    /// <summary>World point of a window point at <paramref name="distance"/> in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screenPoint, float distance)
    {
        var (origin, dir) = ScreenPointToRay(screenPoint);
        float along = distance / MathF.Max(1e-6f, Vector3.Dot(dir, Transform.Forward));
        return origin + dir * along;
    }

    /// <summary>Window point (pixels) of a world point, and its distance in front of the camera (negative behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var size = World.Current.ScreenSize;
        var view = ViewMatrix;
        var p = Vector4.Transform(new Vector4(world, 1), view * ProjectionMatrix(size.X / size.Y));
        float depth = -Vector3.Transform(world, view).Z;
        if (MathF.Abs(p.W) < 1e-6f) return new Vector3(0, 0, depth);
        return new Vector3((p.X / p.W + 1f) * 0.5f * size.X, (1f - p.Y / p.W) * 0.5f * size.Y, depth);
    }
}
