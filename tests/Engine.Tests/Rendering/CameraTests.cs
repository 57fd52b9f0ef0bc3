/*
 * Checks how a camera picks the layers it draws and how its field of view shapes the projection
 * and the screen rays. No test steps a frame, so each property has to take effect at the next call
 * that reads it.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;

namespace Longshot.Engine.Tests.Rendering;

public class CameraTests : IDisposable
{
    private const int WeaponLayer = 9;
    private readonly EngineHost host = new(throwOnLoggedException: true);

    public void Dispose() => host.Dispose();

    [Fact]
    public void WorldAndWeaponCamerasSplitTheLayersBetweenThem()
    {
        // The complement clears bit 9 alone, so this mask and the weapon camera's mask share no
        // layer and together cover the whole range.
        var world = new SceneObject("world camera").AddComponent<Camera>(c => c.CullingMask = ~(1 << WeaponLayer));
        var weapon = new SceneObject("weapon camera").AddComponent<Camera>(c =>
        {
            c.Depth = 1;
            c.ClearToSky = false;
            c.CullingMask = LayerMask.GetMask(WeaponLayer);
        });
        var plain = new SceneObject("plain").AddComponent<Camera>();

        // The list holds both ends of the range, the weapon layer and an ordinary one. 1 << 31 is
        // negative as an int, so a mask test for a result above zero would miss layer 31.
        foreach (int layer in (int[])[0, 5, WeaponLayer, 31])
        {
            Assert.True(plain.Draws(layer), $"a default camera draws layer {layer}");
            Assert.Equal(layer != WeaponLayer, world.Draws(layer));
            Assert.Equal(layer == WeaponLayer, weapon.Draws(layer));
        }
    }

    [Fact]
    public void FieldOfViewChangedBetweenFramesChangesTheProjectionAndRays()
    {
        var cam = new SceneObject("camera").AddComponent<Camera>();
        var wide = cam.ProjectionMatrix(16f / 9f);
        var (_, wideRay) = cam.ScreenPointToRay(new Vector2(0, 0));
        cam.FieldOfView = 20f;
        var narrow = cam.ProjectionMatrix(16f / 9f);
        var (_, narrowRay) = cam.ScreenPointToRay(new Vector2(0, 0));

        // In a perspective matrix M22 is the cotangent of half the vertical angle, so a smaller
        // angle gives a larger scale. For 20 degrees it is about 5.67, which leaves the default
        // view at most about 2.27.
        Assert.True(narrow.M22 > wide.M22 * 2.5f, $"zoomed scale {narrow.M22} against {wide.M22}");
        // Both rays go through the same screen corner. The dot product with the forward axis grows
        // as a ray swings towards it, as the corner ray must when the view narrows.
        Assert.True(Vector3.Dot(narrowRay, cam.Transform.Forward) > Vector3.Dot(wideRay, cam.Transform.Forward));
    }
}
