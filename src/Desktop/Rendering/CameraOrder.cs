using Longshot.Engine.Rendering;

namespace Longshot.Desktop.Rendering;

/// <summary>Sorts cameras by depth, lowest first; one shared instance so sorting allocates nothing.</summary>
public sealed class CameraOrder : IComparer<Camera>
{
    public static readonly CameraOrder Instance = new();

    public int Compare(Camera? a, Camera? b) => (a?.Depth ?? 0).CompareTo(b?.Depth ?? 0);
}
