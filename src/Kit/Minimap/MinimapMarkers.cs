using Longshot.Engine.Core;

namespace Longshot.Kit.Minimap;

/// <summary>The markers enabled in a world, for the minimap to draw.</summary>
public sealed class MinimapMarkers
{
    private readonly List<MinimapMarker> markers = new();

    public static MinimapMarkers Of(World world) => world.Service(_ => new MinimapMarkers());

    public IReadOnlyList<MinimapMarker> All => markers;

    internal void Add(MinimapMarker marker)
    {
        if (!markers.Contains(marker)) markers.Add(marker);
    }

    internal void Remove(MinimapMarker marker) => markers.Remove(marker);
}
