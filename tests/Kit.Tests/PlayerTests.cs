/*
 * Tests the first-person controller's movement and view: walking, walls, long frames, terrain,
 * level bounds, jumping, pitch limits and stored look settings. Movement tests hold a key, let the
 * scene run and compare the player's position with distances worked out from the 4.5 m/s walking
 * speed and the geometry. The last test needs no scene and reads LookSettings straight from a
 * store.
 */
using System.Numerics;
using Longshot.Engine.Input;
using Longshot.Engine.Physics;
using Longshot.Engine.Settings;
using Longshot.Kit.Input;
using Longshot.Kit.Player;

namespace Longshot.Kit.Tests;

public class PlayerTests
{
    [Fact]
    public void WalksForwardAndIsStoppedByAWall()
    {
        using var scene = new KitScene(_ => KitScene.Box("Wall", new Vector3(0, 1, -3), new Vector3(4, 2, 0.4f)));
        scene.Hold(Key.W);
        scene.StepSeconds(0.3f);
        Assert.InRange(scene.Player.Transform.Position.Z, -1.6f, -1.0f); // 4.5 m/s for 0.3 s

        scene.StepSeconds(2f);
        // The wall is centred at z = -3 and 0.4 thick, so its near face is at -2.8; the player's
        // centre stops one radius before it.
        float wallFace = -3f + 0.2f, radius = scene.Player.Radius;
        Assert.InRange(scene.Player.Transform.Position.Z, wallFace + radius - 0.01f, wallFace + radius + 0.05f);
    }

    [Theory]
    [InlineData(1.5f)]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    public void ALongFrameDoesNotCarryThePlayerThroughAThinWall(float frame)
    {
        using var scene = new KitScene(_ => KitScene.Box("Wall", new Vector3(0, 1, -1.5f), new Vector3(4, 2, 0.4f)));
        scene.Hold(Key.W);
        // At 4.5 m/s a 1.5 s frame would cover 6.75 m in one move, far past a wall that spans only
        // z = -1.3 to -1.7.
        for (int i = 0; i < 4; i++) scene.Host.StepOnce(frame); // a stall, a dragged window
        Assert.True(scene.Player.Transform.Position.Z > -1.3f, $"walked through to z = {scene.Player.Transform.Position.Z:0.00}");
    }

    [Fact]
    public void FollowsTheHeightFieldAndStaysInsideTheBounds()
    {
        using var scene = new KitScene(_ =>
        {
            var ground = new Longshot.Engine.Core.SceneObject("Hill");
            ground.Transform.Position = new Vector3(-50, 0, -50);
            float[,] heights = new float[11, 11];
            // Eleven rows over 100 m lie 10 m apart starting at z = -50, so row 3 is z = -20 with
            // height 1. The clamp at 0 keeps the near side level with the scene's floor.
            for (int z = 0; z < 11; z++) for (int x = 0; x < 11; x++) heights[z, x] = MathF.Max(0f, (5 - z) * 0.5f); // level at z = 0, rising towards -Z
            ground.AddComponent<HeightFieldCollider>(h => { h.Width = 100; h.Length = 100; h.Heights = heights; });
        });
        scene.Player.Bounds = new LevelBounds(new Vector2(-5, -20), new Vector2(5, 20));
        scene.Hold(Key.W);
        // Eight seconds would allow 36 m, so it is the bounds that stop the player at 20 m.
        scene.StepSeconds(8f);

        var p = scene.Player.Transform.Position;
        Assert.Equal(-20f, p.Z, 3);
        Assert.Equal((5 - 3) * 0.5f, p.Y, 2); // the ground at z = -20 (grid row 3)
        Assert.True(scene.Player.IsGrounded);
    }

    [Fact]
    public void JumpLeavesTheGroundAndLandsAgain()
    {
        using var scene = new KitScene();
        scene.Tap(Key.Space);
        Assert.True(scene.Player.Transform.Position.Y > 0.05f);
        scene.StepSeconds(1.5f);
        Assert.Equal(0f, scene.Player.Transform.Position.Y, 3);
        Assert.True(scene.Player.IsGrounded);
    }

    [Theory]
    [InlineData(false, -100f, 85f)] // mouse up (negative Y) looks up, to the limit
    [InlineData(false, 100f, -85f)]
    [InlineData(true, -100f, -85f)] // inverted: mouse up looks down
    public void LookIsLimitedAndCanBeInverted(bool invert, float mouseY, float expectedPitch)
    {
        var store = new MemorySettingsStore();
        if (invert) store.SetInt(LookSettings.InvertLookKey, 1);
        using var scene = new KitScene();
        scene.Host.World.Settings = store;
        // The store is swapped in after the scene was built, so the input has to read its settings
        // again.
        scene.Kit.Input.ReloadSettings();
        for (int i = 0; i < 20; i++)
        {
            // LookDelta is the movement of a single frame, so it is set anew before each step;
            // together the twenty frames push the pitch to its limit.
            scene.Input.LookDelta = new Vector2(0, mouseY);
            scene.Step();
        }
        Assert.Equal(expectedPitch, scene.Player.Pitch, 3);
    }

    [Fact]
    public void StoredLookSettingsAreReadWithDefaultsForMissingOrBadValues()
    {
        var store = new MemorySettingsStore();
        Assert.Equal(LookSettings.Default, LookSettings.Load(store));
        store.SetFloat(LookSettings.MouseSensitivityKey, 0.3f);
        // A negative sensitivity is a bad value and must read back as the default, while the valid
        // 0.3 beside it is kept.
        store.SetFloat(LookSettings.StickSensitivityKey, -4f);
        store.SetInt(LookSettings.EasyAimKey, 1);
        var read = LookSettings.Load(store);
        Assert.Equal(0.3f, read.MouseSensitivity);
        Assert.Equal(LookSettings.DefaultStickSensitivity, read.StickSensitivity);
        Assert.True(read.EasyAim);
        Assert.False(read.InvertLook);
    }
}
