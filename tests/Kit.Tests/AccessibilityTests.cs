/*
 * Checks the comfort options by handing the kit a configuration with fixed answers and then
 * reading what a player would see or feel. Config builds that configuration, KitScene plays
 * scripted input in a headless world, and the assertions read the HUD, the aiming state or the
 * player's yaw and pitch. Drawn turns the caption rows into plain text, and ContrastRatio judges
 * the reticle's two colours. HUD and enemies are built inside the scene's callback, so the fields
 * they fill are set only once the KitScene constructor has returned.
 */
using System.Numerics;
using Longshot.Engine.Input;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Kit.Ai;
using Longshot.Kit.Hud;
using Longshot.Kit.Visual;
using HudView = Longshot.Kit.Hud.Hud;

namespace Longshot.Kit.Tests;

/// <summary>What the player's comfort options change in play: captions of the cues, the breath held by a press, calm effects and the reticle's colour.</summary>
public class AccessibilityTests
{
    /// <summary>
    /// Replaces KitScene's own default configuration entirely, so the enemy layer has to be given
    /// again here, and the scene's AutoFire switch has no effect in these tests.
    /// </summary>
    private static KitConfig Config(bool captions = true, bool breathToggle = false, bool calm = false, ReticleColour reticle = ReticleColour.Standard) => new()
    {
        EnemyLayer = KitScene.EnemyLayer,
        Captions = () => captions,
        BreathToggle = () => breathToggle,
        CalmEffects = () => calm,
        Reticle = () => reticle,
    };

    /// <summary>The captions the HUD draws now, as the player reads them.</summary>
    private static List<string> Drawn(HudView hud) =>
        hud.Captions.Rows.SelectMany(side => side).Where(l => l.GameObject.ActiveInHierarchy && l.Transform.Parent!.GameObject.ActiveInHierarchy).Select(l => l.Text).ToList();

    [Fact]
    public void EachEnemyCueIsCaptionedTowardTheEnemyWhileCaptionsAreOn()
    {
        HudView hud = null!;
        EnemyAi enemy = null!;
        using var scene = new KitScene(_ =>
        {
            hud = HudBuilder.Build();
            enemy = EnemyRig.Build("Enemy", new Vector3(-30, 0, -2), 90f, KitScene.Look); // to the player's left, facing away
        }, config: Config());
        scene.Player.AddLook(new Vector2(0, 30f)); // a shot into the air
        scene.Click();
        Assert.Contains("< LEFT: Shot heard", Drawn(hud));
        Assert.Contains("< LEFT: Enemy searching", Drawn(hud));

        // Captions come and go, so the texts of each frame are gathered in a set. The loop ends at
        // the gunfire caption or after 720 frames, and the earlier alert caption still counts even
        // if it has gone by then.
        var seen = new HashSet<string>();
        for (int i = 0; i < 60 * 12 && !seen.Contains("< LEFT: Gunfire at you"); i++)
        {
            scene.Step();
            seen.UnionWith(Drawn(hud));
        }
        Assert.Contains("< LEFT: Enemy alerted", seen);
        Assert.Contains("< LEFT: Gunfire at you", seen);
        Assert.True(enemy.ShotsAtPlayer > 0);
    }

    [Fact]
    public void AHitHostageIsCaptionedAheadAndCaptionsFadeAndStayOffWhenSwitchedOff()
    {
        foreach (bool on in new[] { true, false })
        {
            HudView hud = null!;
            using var scene = new KitScene(_ =>
            {
                hud = HudBuilder.Build();
                EnemyRig.Build("Hostage", new Vector3(0, 0, -15), 0f, KitScene.Look, civilian: true, civilianLayer: 14);
            }, config: Config(captions: on));
            scene.Click();
            // The whole list is compared, so with captions on, a second caption beside the
            // hostage's would fail too.
            Assert.Equal(on ? ["AHEAD: Hostage hit"] : [], Drawn(hud));
            if (!on) continue;
            var label = hud.Captions.Rows[(int)ViewSide.Ahead][0];
            // Stops 0.4 s before the caption's time is up, when it must be partly transparent. The
            // next 0.6 s carry it about 0.2 s past the end.
            scene.StepSeconds(CaptionStrip.ShowSeconds - 0.4f);
            Assert.InRange(label.Color.A, 0.05f, 0.95f); // fading
            scene.StepSeconds(0.6f);
            Assert.Empty(Drawn(hud));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBreathIsHeldWhileShiftIsDownOrFromOnePressToTheNext(bool toggle)
    {
        using var scene = new KitScene(config: Config(breathToggle: toggle));
        // One press and release of the right button is enough: the scope must still be up 20
        // frames later with nothing held.
        scene.HoldPointer(PointerButton.Right);
        scene.Step();
        scene.HoldPointer(PointerButton.Right, false);
        scene.Step(20);
        Assert.True(scene.Aiming.ScopeShown);

        scene.Tap(Key.LeftShift);
        scene.Step(10);
        // Shift has been up for about ten frames here, so the breath is still held only in toggle
        // mode. The second tap then ends it there, and leaves hold mode released as before.
        Assert.Equal(toggle, scene.Aiming.Steadied);
        scene.Tap(Key.LeftShift);
        scene.Step();
        Assert.False(scene.Aiming.Steadied);

        // The run-out is tried in toggle mode alone, because there the breath goes on without a
        // key held down. The last wait shows that it does not start again without a new press.
        if (!toggle) return;
        scene.Tap(Key.LeftShift);
        scene.StepSeconds(Weapons.Aiming.SteadySeconds + 0.5f); // it runs out, and stays released
        Assert.False(scene.Aiming.Steadied);
        scene.StepSeconds(2f);
        Assert.False(scene.Aiming.Steadied);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CalmEffectsDropTheRedFlashAndTheMuzzleFlashButKeepTheSideOfTheHit(bool calm)
    {
        HudView hud = null!;
        using var scene = new KitScene(_ => hud = HudBuilder.Build(), config: Config(calm: calm));
        // The player looks along -Z, so a source at +X is on the right.
        scene.Player.Health!.TakeDamage(5f, new Vector3(10, 1.5f, 0));
        scene.Step();
        Assert.Equal(!calm, hud.HurtEdge.Enabled);
        Assert.True(hud.HitFrom[(int)ViewSide.Right].Enabled);

        // Held for a single frame rather than clicked, since Click steps a second frame and the
        // flash is looked for straight after the shot.
        scene.HoldPointer(PointerButton.Left);
        scene.Step();
        Assert.Equal(!calm, scene.Host.World.Objects.Any(o => o.Name == "Muzzle Flash" && o.ActiveSelf));
    }

    [Theory]
    [InlineData(ReticleColour.Standard)]
    [InlineData(ReticleColour.Black)]
    [InlineData(ReticleColour.White)]
    [InlineData(ReticleColour.Red)]
    [InlineData(ReticleColour.Green)]
    [InlineData(ReticleColour.Cyan)]
    public void TheCrosshairTakesTheChosenColourOverAContrastingOutline(ReticleColour colour)
    {
        HudView hud = null!;
        using var scene = new KitScene(_ => hud = HudBuilder.Build(), config: Config(reticle: colour));
        scene.Step();
        // The expected colours come from the kit's own table, so the crosshair is checked against
        // the table, and the contrast check below judges the table itself.
        var (ink, outline) = ReticleColours.Of(colour);
        var parts = hud.Crosshair.GetComponentsInChildren<Image>();
        Assert.All(parts.Where(p => p.Name is "Bar" or "Dot"), p => Assert.Equal(ink, p.Color));
        Assert.All(parts.Where(p => p.Name == "Outline"), p => Assert.Equal(outline, p.Color));
        Assert.True(ContrastRatio(ink, outline) >= 4.5f, $"{colour}: the outline does not stand out from the ink");
    }

    /// <summary>The contrast ratio of two colours (1 to 21) from their relative luminance, the outline taken at its own opacity over black.</summary>
    private static float ContrastRatio(Color ink, Color outline)
    {
        // Undoes the sRGB curve, because luminance adds up only in linear light: a channel of 0.5
        // becomes about 0.21.
        static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);
        // Over black, opacity simply scales the outline's light: white at half opacity counts as
        // 0.5, which against black ink gives 0.55 / 0.05 = 11.
        float a = Luminance(ink), b = Luminance(outline) * outline.A;
        return (MathF.Max(a, b) + 0.05f) / (MathF.Min(a, b) + 0.05f);
    }

    [Fact]
    public void TheLookKeysTurnALittleOnATapAndSweepWhileHeld()
    {
        using var scene = new KitScene(config: Config());
        float start = scene.Player.Yaw;
        scene.Tap(Key.L);
        float tapped = scene.Player.Yaw - start;
        Assert.InRange(tapped, 0.05f, 1f); // a fraction of a degree, for fine aim
        scene.Hold(Key.J);
        scene.StepSeconds(1f);
        scene.Hold(Key.J, false);
        // L raised the yaw and J lowers it, so the sweep is measured back from where the tap left
        // off.
        float swept = start + tapped - scene.Player.Yaw;
        Assert.True(swept > 60f, $"a held key turned {swept:0.0} degrees in a second");
        scene.Hold(Key.I);
        scene.StepSeconds(0.3f);
        Assert.True(scene.Player.Pitch > 5f, "up looks up");
    }
}
