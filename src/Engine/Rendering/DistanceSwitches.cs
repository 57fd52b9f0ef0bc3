using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Rendering;

/// <summary>
/// Pairs of renderers that stand for the same things near and far: each frame, for every pair, the near one is
/// shown while the main camera is within its distance of the pair's centre, the far one beyond.
/// </summary>
public sealed class DistanceSwitches : Behaviour
{
    private readonly List<(MeshRenderer Near, MeshRenderer Far, Vector3 Centre, float DistanceSquared)> pairs = new();

    public int Count => pairs.Count;

    public void Add(MeshRenderer near, MeshRenderer far, Vector3 centre, float distance) => pairs.Add((near, far, centre, distance * distance));

    // Looking the main camera up searches the scene, so it is done again only when the one found stops drawing.
    private Camera? camera;

    protected internal override void Update()
    {
        if (camera is not { IsRendering: true }) camera = Camera.Main;
        if (camera == null) return;
        var eye = camera.Transform.Position;
        foreach (var (near, far, centre, distanceSquared) in pairs)
        {
            bool close = Vector3.DistanceSquared(eye, centre) < distanceSquared;
            near.Enabled = close;
            far.Enabled = !close;
        }
    }
}
