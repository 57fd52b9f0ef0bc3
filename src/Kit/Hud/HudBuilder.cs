using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Kit.Visual;

namespace Longshot.Kit.Hud;

/// <summary>Lays the HUD out on its own canvas at 1280x720 reference units: health bottom left, rounds bottom right, warnings top centre.</summary>
public static class HudBuilder
{
    /// <summary>The smallest area the HUD's layout fits: at the largest UI scale it is laid out on this.</summary>
    public static readonly Vector2 DesignSize = new(640, 360);

    /// <summary>How far the range readout rises above its place at a UI scale above 1, clear of the enlarged health bar and rounds.</summary>
    public static float ReadoutRise(float scale) => 80f * MathF.Max(0f, scale - 1f);

    /// <summary>The readout's distance from the bottom edge (its bottom) and its height, in the HUD's units.</summary>
    public const float ReadoutBottom = 34f, ReadoutHeight = 40f;

    public static Hud Build(int sortOrder = 20)
    {
        var root = new SceneObject("HUD");
        // Laid out to fit a quarter of the reference area, so the player's UI scale can double it.
        root.AddComponent<Canvas>(c => { c.SortOrder = sortOrder; c.DesignSize = DesignSize; });
        var t = root.Transform;
        var hud = root.AddComponent<Hud>();

        hud.HurtEdge = KitUi.Image("Hurt", t, KitUi.Danger.WithAlpha(0f), KitSprites.Lens, KitUi.Centre, Vector2.Zero, new Vector2(1500, 1100));
        hud.Scope = ScopeView.Build(t);
        hud.Crosshair = Crosshair(t);
        hud.HitMarker = KitUi.Image("Hit Marker", t, Color.White, KitSprites.Cross, KitUi.Centre, Vector2.Zero, new Vector2(32, 32));
        var sides = new (Vector2 Position, Vector2 Size)[] { (new(0, -120), new(120, 7)), (new(120, 0), new(7, 120)), (new(0, 120), new(120, 7)), (new(-120, 0), new(7, 120)) };
        for (int i = 0; i < sides.Length; i++)
        {
            hud.HitFrom[i] = KitUi.Image("Hit From", t, KitUi.Danger, null, KitUi.Centre, sides[i].Position, sides[i].Size);
            hud.HitFrom[i].Enabled = false;
        }

        // Health, bottom left.
        var health = KitUi.Group("Health", t).Pin(KitUi.BottomLeft, new Vector2(28, -28), new Vector2(300, 44));
        hud.HealthCaption = KitUi.Label("Health Caption", health.Transform, "HEALTH", 14f, KitUi.Text.WithAlpha(0.8f), KitUi.TopLeft, Vector2.Zero, new Vector2(200, 16), HorizontalAlignment.Left);
        KitUi.Image("Health Back", health.Transform, KitUi.Panel, null, KitUi.BottomLeft, Vector2.Zero, new Vector2(240, 18));
        hud.HealthFill = KitUi.Image("Health Fill", health.Transform, Color.Green, null, KitUi.BottomLeft, new Vector2(3, -3), new Vector2(234, 12));
        hud.HealthFill.FillMethod = FillMethod.Horizontal;
        hud.HealthText = KitUi.Label("Health Value", health.Transform, "100", 22f, KitUi.Text, KitUi.BottomLeft, new Vector2(250, 3), new Vector2(60, 26), HorizontalAlignment.Left);

        // Rounds, bottom right: loaded large, reserve small, the weapon's name above.
        var ammo = KitUi.Group("Ammo", t).Pin(KitUi.BottomRight, new Vector2(-28, -22), new Vector2(260, 80));
        KitUi.Image("Ammo Back", ammo.Transform, KitUi.Panel, null, KitUi.BottomRight, new Vector2(12, 10), new Vector2(210, 96));
        hud.WeaponName = KitUi.Label("Weapon Name", ammo.Transform, "", 16f, KitUi.Accent, KitUi.TopRight, Vector2.Zero, new Vector2(260, 20), HorizontalAlignment.Right);
        hud.Loaded = KitUi.Label("Loaded", ammo.Transform, "", 46f, KitUi.Text, KitUi.BottomRight, new Vector2(-78, 0), new Vector2(150, 56), HorizontalAlignment.Right);
        KitUi.Label("Slash", ammo.Transform, "/", 26f, KitUi.Text.WithAlpha(0.6f), KitUi.BottomRight, new Vector2(-62, -6), new Vector2(16, 40));
        hud.Reserve = KitUi.Label("Reserve", ammo.Transform, "", 24f, KitUi.Text.WithAlpha(0.8f), KitUi.BottomRight, new Vector2(0, -6), new Vector2(60, 40), HorizontalAlignment.Left);

        // Places the mission fills, top centre.
        hud.Countdown = KitUi.Label("Countdown", t, "", 34f, KitUi.Text, KitUi.Top, new Vector2(0, 14), new Vector2(240, 44));
        hud.KillCounter = KitUi.Label("Kill Counter", t, "", 22f, KitUi.Accent, KitUi.TopLeft, new Vector2(28, 22), new Vector2(360, 30), HorizontalAlignment.Left);

        var spotted = KitUi.Group("Spotted", t).Pin(KitUi.Top, new Vector2(0, 66), new Vector2(360, 36));
        KitUi.Image("Spotted Back", spotted.Transform, KitUi.Danger.WithAlpha(0.85f), null, KitUi.Centre, Vector2.Zero, new Vector2(360, 36));
        KitUi.Label("Spotted Text", spotted.Transform, "YOU HAVE BEEN SPOTTED", 20f, Color.White, KitUi.Centre, Vector2.Zero, new Vector2(360, 36));
        hud.Spotted = spotted.GameObject;

        hud.Warnings = ThreatWarnings.Build(t);

        var reload = KitUi.Group("Reload", t).Pin(KitUi.Centre, new Vector2(0, 70), new Vector2(160, 34));
        KitUi.Label("Reload Text", reload.Transform, "RELOADING", 16f, KitUi.Text, KitUi.Top, Vector2.Zero, new Vector2(160, 18));
        KitUi.Image("Reload Back", reload.Transform, KitUi.Panel, null, KitUi.Bottom, Vector2.Zero, new Vector2(160, 8));
        hud.ReloadFill = KitUi.Image("Reload Fill", reload.Transform, KitUi.Accent, null, KitUi.Bottom, Vector2.Zero, new Vector2(160, 8));
        hud.ReloadFill.FillMethod = FillMethod.Horizontal;
        hud.Reload = reload.GameObject;

        // Range and wind for rifles, under the crosshair's right.
        var readout = KitUi.Group("Readout", t).Pin(KitUi.Bottom, new Vector2(0, -ReadoutBottom), new Vector2(420, ReadoutHeight));
        KitUi.Image("Readout Back", readout.Transform, KitUi.Panel, null, KitUi.Centre, Vector2.Zero, new Vector2(420, 40));
        KitUi.Label("Range Caption", readout.Transform, "RANGE", 13f, KitUi.Text.WithAlpha(0.7f), KitUi.Left, new Vector2(14, 0), new Vector2(60, 20), HorizontalAlignment.Left);
        hud.RangeText = KitUi.Label("Range", readout.Transform, "---", 22f, KitUi.Text, KitUi.Left, new Vector2(66, 0), new Vector2(70, 30), HorizontalAlignment.Right);
        KitUi.Label("Range Unit", readout.Transform, "m", 16f, KitUi.Text.WithAlpha(0.7f), KitUi.Left, new Vector2(140, 2), new Vector2(20, 24), HorizontalAlignment.Left);
        KitUi.Label("Wind Caption", readout.Transform, "WIND", 13f, KitUi.Text.WithAlpha(0.7f), KitUi.Left, new Vector2(200, 0), new Vector2(50, 20), HorizontalAlignment.Left);
        hud.WindText = KitUi.Label("Wind", readout.Transform, "calm", 20f, KitUi.Accent, KitUi.Left, new Vector2(250, 0), new Vector2(160, 30), HorizontalAlignment.Left);
        hud.Readout = readout.GameObject;

        var down = KitUi.Group("Down", t);
        KitUi.Label("Down Text", down.Transform, "YOU ARE DOWN", 54f, Color.White, KitUi.Centre, new Vector2(0, -40), new Vector2(600, 70));
        hud.Down = down.GameObject;
        down.GameObject.SetActive(false);
        hud.Captions = CaptionStrip.Build(t, ReadoutBottom + ReadoutHeight + 6f);
        return hud;
    }

    /// <summary>Four short bars and a centre dot, each with a dark outline so it reads on sky and on grass.</summary>
    private static SceneObject Crosshair(Transform parent)
    {
        var group = KitUi.Group("Crosshair", parent);
        var t = group.Transform;
        foreach (var (x, y, w, h) in (ReadOnlySpan<(float, float, float, float)>)[(-14, 0, 12, 2), (14, 0, 12, 2), (0, -14, 2, 12), (0, 14, 2, 12)])
        {
            KitUi.Image("Outline", t, KitUi.Shadow, null, KitUi.Centre, new Vector2(x, y), new Vector2(w + 3, h + 3));
            KitUi.Image("Bar", t, Color.White, null, KitUi.Centre, new Vector2(x, y), new Vector2(w, h));
        }
        KitUi.Image("Outline", t, KitUi.Shadow, KitSprites.Disc, KitUi.Centre, Vector2.Zero, new Vector2(7, 7));
        KitUi.Image("Dot", t, Color.White, KitSprites.Disc, KitUi.Centre, Vector2.Zero, new Vector2(4, 4));
        return group.GameObject;
    }
}
