using System.Numerics;
using Longshot.Desktop.Rendering;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Rendering;

namespace Longshot.Desktop.Tests.Rendering;

public sealed class CameraOrderTests : IDisposable
{
    private readonly EngineHost host = new(throwOnLoggedException: true);

    public void Dispose() => host.Dispose();

    /// <summary>Each camera: depth, clears to the sky, viewport (x, y, width, height).</summary>
    public static TheoryData<string, (float Depth, bool Clears, Vector4 View)[], int> Cases() => new()
    {
        // Head camera, weapon camera over it, the bullet's own camera and the bullet camera: only the last is seen.
        { "bullet flight", [(0, true, Full), (1, false, Full), (19, true, Full), (20, true, Full)], 3 },
        { "mission, unscoped", [(0, true, Full), (1, false, Full)], 0 },
        { "one camera", [(0, true, Full)], 0 },
        // A clearing camera over part of the view (a picture in picture) hides nothing.
        { "inset", [(0, true, Full), (5, true, new Vector4(0.7f, 0.7f, 0.3f, 0.3f))], 0 },
        { "overlay that keeps the picture", [(0, true, Full), (10, true, Full), (11, false, Full)], 1 },
    };

    private static readonly Vector4 Full = new(0, 0, 1, 1);

    [Theory]
    [MemberData(nameof(Cases))]
    public void FirstSeenIsTheLastCameraThatClearsTheWholeView(string situation, (float Depth, bool Clears, Vector4 View)[] setup, int expected)
    {
        var cameras = setup.Select((c, i) => new SceneObject($"camera {i}").AddComponent<Camera>(cam =>
        {
            cam.Depth = c.Depth;
            cam.ClearToSky = c.Clears;
            cam.Viewport = c.View;
        })).Reverse().ToList();
        CameraOrder.Sort(cameras);
        Assert.True(expected == CameraOrder.FirstSeen(cameras), situation);
    }
}
