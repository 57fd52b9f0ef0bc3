using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Kit.Ai;

/// <summary>
/// The sign over an armed character's head: yellow while it is suspicious, red once it has seen the player. It
/// grows with distance so it stays readable far away, and shrinks back through a scope so it keeps about the same
/// size on screen at every zoom (never below a life size of <see cref="MinSize"/> metres); it turns slowly.
/// </summary>
public static class AlertMarker
{
    public static readonly Material Suspicious = new("Suspicious Marker", new Color(1f, 0.8f, 0.15f)) { Unlit = true };
    public static readonly Material Aware = new("Alert Marker", new Color(1f, 0.15f, 0.1f)) { Unlit = true };

    public const float MinSize = 0.3f;

    internal static void Show(MeshRenderer marker, EnemyState state, Vector3 viewer, float zoomScale, float time, Visual.SignalPalette palette)
    {
        bool show = state is EnemyState.Suspicious or EnemyState.Alerted or EnemyState.Attack;
        marker.Enabled = show;
        if (!show) return;
        marker.Material = ReferenceEquals(palette, Visual.SignalPalette.Standard) ? state == EnemyState.Suspicious ? Suspicious : Aware
            : state == EnemyState.Suspicious ? palette.SuspiciousMarker : palette.AlertedMarker;
        var t = marker.Transform;
        float size = Math.Clamp(Vector3.Distance(t.Position, viewer) * 0.018f * zoomScale, MinSize, 4f);
        t.LocalScale = new Vector3(size);
        t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, time * 2f);
    }
}
