/*
 * Boots the range scene in a headless-style EngineHost and checks its targets, people, restart,
 * scope and key hints. Each test installs the game setup on the host's world, boots the scene and
 * steps it before looking anything up. The hosts throw on logged exceptions, so an error logged
 * while stepping fails the test instead of passing unnoticed.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Input;
using Longshot.Engine.Physics;
using Longshot.Engine.Ui;
using Longshot.Game.Content;
using Longshot.Game.Content.Range;
using Longshot.Game.Controls;
using Longshot.Kit;
using Longshot.Kit.Ai;
using Longshot.Kit.Damage;
using Longshot.Kit.Input;

namespace Longshot.Game.Tests.Range;

public class RangeSceneTests
{
    [Fact]
    public void TheRangeHoldsItsTargetsSoldiersAndHostageAndEveryPlateCanBeSeenFromTheFiringPoint()
    {
        using var host = new EngineHost(throwOnLoggedException: true);
        GameSetup.Install(host.World);
        host.Boot(RangeScene.Name);
        host.Step(5);
        var kit = FirstPersonKit.Of(host.World);

        var targets = Objects.FindAll<RangeTarget>().OrderBy(t => t.Distance).ToList();
        Assert.Equal([25, 50, 100, 200], targets.Select(t => t.Distance));
        var eye = kit.Player!.EyePosition;
        foreach (var target in targets)
        {
            var plate = target.Plate!.Position + new Vector3(0, 0.4f, 0);
            // Heights are set to zero so that only the distance along the ground counts, and
            // precision 0 compares it rounded to whole metres.
            Assert.Equal(target.Distance, Vector3.Distance(eye with { Y = 0 }, plate with { Y = 0 }), 0);
            // The ray reaches 400, well past the farthest plate at 200. Since the collider it
            // reports must belong to this very target, anything standing in the way fails the
            // check.
            Assert.True(Physics.Raycast(eye, plate - eye, out var hit, 400f, kit.Config.ShotMask), $"{target.Distance} m: nothing on the line");
            Assert.Same(target, hit.Collider.GetComponentInParent<RangeTarget>());
        }

        var people = Objects.FindAll<EnemyAi>();
        Assert.Equal(2, people.Count(p => p.Armed && p.GameObject.Layer == GameLayers.Enemy && p.State == EnemyState.Patrol));
        var hostage = Assert.Single(people, p => !p.Armed);
        Assert.True(hostage.GetComponent<CharacterHealth>()!.IsCivilian);
        Assert.Equal(RangeScene.Wind, kit.Wind);
    }

    [Fact]
    public void GoingDownStartsTheRangeAgain()
    {
        using var host = new EngineHost(throwOnLoggedException: true);
        GameSetup.Install(host.World);
        host.Boot(RangeScene.Name);
        host.Step();
        var first = FirstPersonKit.Of(host.World).Player!;
        first.Health!.TakeDamage(1000f, Vector3.Zero);
        host.StepSeconds(4.2f);
        // Looked up again because the restart builds a new player; the earlier reference still
        // points to the one that died.
        var second = FirstPersonKit.Of(host.World).Player;
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.False(second!.IsDead);
    }

    [Fact]
    public void TheRangeRaisesTheMissionsScopeWithItsMarksAndBreathHint()
    {
        using var host = new EngineHost(throwOnLoggedException: true);
        GameSetup.Install(host.World);
        host.Boot(RangeScene.Name);
        host.Step(5);
        // The key is let go after two steps and the scope must still be up half a second later, so
        // aiming here does not depend on holding it.
        host.Input.SetKey(Longshot.Engine.Input.Key.Z, true);
        host.Step(2);
        host.Input.SetKey(Longshot.Engine.Input.Key.Z, false);
        host.StepSeconds(0.5f);

        var marks = Objects.FindFirst<Longshot.Game.Mission.HoldOverMarks>()!;
        Assert.True(marks.GameObject.ActiveInHierarchy, "the missions' lens is up");
        Assert.Equal(Longshot.Game.Mission.HoldOverMarks.Ranges, marks.labels.Select(l => int.Parse(l.Text)));
        // The search includes inactive objects because this view is expected to be switched off
        // and would otherwise not be found.
        Assert.False(Objects.FindFirst<Longshot.Kit.Hud.ScopeView>(includeInactive: true)!.GameObject.ActiveSelf, "the kit's own scope picture stays down");
        Assert.Contains(Objects.FindAll<Longshot.Engine.Ui.Label>(), l => l.Text.EndsWith("TO STEADY") && l.IsActiveAndEnabled);
    }

    [Theory]
    [InlineData("defaults", "LEFT SHIFT")]
    [InlineData("V", "V")]
    [InlineData("first slot empty", "RIGHT SHIFT")]
    public void TheScopesBreathHintAndTheHelpNameTheKeyBoundToSteadyAim(string binding, string shown)
    {
        using var host = new EngineHost(throwOnLoggedException: true);
        GameSetup.Install(host.World);
        int steady = BindingTable.IndexOf(KitButtons.Steady);
        // Bindings are changed before the scene boots, so the hint and the help are built with the
        // new key.
        if (binding == "V") PlayerBindings.Assign(steady, BindingSlot.Key1, InputBinding.Of(Key.V));
        // With the first slot empty the hint must fall back to the key in the other slot, RIGHT
        // SHIFT.
        if (binding == "first slot empty") PlayerBindings.Clear(steady, BindingSlot.Key1);
        host.Boot(RangeScene.Name);
        host.Step(2);

        // The scope is never raised in this test, so its hint has to be searched for among
        // inactive labels too.
        Assert.Contains(Objects.FindAll<Label>(includeInactive: true), l => l.Text == $"HOLD {shown} TO STEADY");
        Assert.Contains(PlayerBindings.Shown(KitButtons.Steady) + " steady", Objects.FindAll<Label>().Single(l => l.Name == "Help").Text);
    }
}
