using System.Numerics;
using Longshot.Engine.Rendering;
using Longshot.Kit.Visual;

namespace Longshot.Kit.Ai;

/// <summary>
/// The sign over an armed character's head: it shows what the character knows by shape and colour
/// (<see cref="ThreatPalette"/>): suspicious, searching, alerted, aiming at the player; a tagged character keeps
/// it while unaware too. It grows with distance so it stays readable far away, and shrinks back through a scope
/// so it keeps about the same size on screen at every zoom (never below a life size of <see cref="MinSize"/>
/// metres); it turns slowly, and pulses while the character readies its shot.
/// </summary>
public static class AlertMarker
{
    public const float MinSize = 0.3f;

    internal static void Show(MeshRenderer marker, Threat threat, bool tagged, Vector3 viewer, float zoomScale, float time, ThreatPalette palette)
    {
        bool show = threat is Threat.Suspicious or Threat.Searching or Threat.Alerted or Threat.Aiming || (tagged && threat == Threat.Unaware);
        marker.Enabled = show;
        if (!show) return;
        marker.Material = palette.MaterialOf(threat);
        marker.Mesh = palette.MarkerMesh(threat);
        var t = marker.Transform;
        float size = Math.Clamp(Vector3.Distance(t.Position, viewer) * 0.018f * zoomScale, MinSize, 4f);
        if (threat == Threat.Unaware) size *= 0.6f;
        if (threat == Threat.Aiming) size *= 1f + 0.2f * MathF.Sin(time * 14f);
        t.LocalScale = new Vector3(size);
        t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, time * 2f);
    }
}
