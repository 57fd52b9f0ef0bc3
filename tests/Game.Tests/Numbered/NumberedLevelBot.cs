/*
 * Plays one numbered level by setting keys, pointer and look on the world's input, one decision
 * per call of Act. Act shoots first, then lowers the scope, then walks the queued places in order,
 * and on a Drive level ends by boarding the truck and leaving the rest to Drive. The frame count,
 * the queue and the driving flag carry over between calls, so each level needs a new bot.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Game.Content.Numbered;
using Longshot.Game.Mission;
using Longshot.Game.Tests.Mission;
using Longshot.Kit;
using Longshot.Kit.Weapons;

namespace Longshot.Game.Tests.Numbered;

/// <summary>
/// A player of the numbered levels made of input alone: it shoots what it can see with the scripted shooter,
/// and on levels won by a place it then lowers the scope and walks there (to the beacon, the bomb place and the
/// safe point, along the walkway), or walks to the truck, gets in with I and drives it to the depot.
/// </summary>
public sealed class NumberedLevelBot(NumberedLevelPlan plan, Key? fireKey = null)
{
    private readonly ScriptedShooter shooter = new() { FireKey = fireKey };
    /// <summary>
    /// Front first. A Kills level has no places, and Drive's one stop is 3.5 units beside the
    /// parked truck.
    /// </summary>
    private readonly Queue<Vector3> walk = new(plan.Goal switch
    {
        NumberedGoal.Reach => [NumberedLayouts.ExtractionPoint],
        NumberedGoal.Bomb => [NumberedLayouts.BombPlace, NumberedLayouts.SafePoint],
        NumberedGoal.Ridge => [new Vector3(0, 0, -NumberedLayouts.WalkwayLength - 6f)],
        NumberedGoal.Drive => [NumberedLayouts.TruckParked + new Vector3(-3.5f, 0, 0)],
        _ => [],
    });
    private int frames;
    private bool driving;

    public void Act(World world)
    {
        frames++;
        var input = world.Input;
        var kit = FirstPersonKit.Of(world);
        var player = kit.Player;
        var aiming = player?.Head?.GameObject.GetComponent<Aiming>();
        // Comes before the checks on player and aiming, because steering the truck needs neither.
        if (driving)
        {
            Drive(world);
            return;
        }
        if (player == null || aiming == null || !aiming.CanAct) return;
        // On a Bomb level the shooter stays in charge until enough enemies are dead, even with
        // none in sight; on the others only a visible target keeps it there.
        bool armedLeft = plan.Goal == NumberedGoal.Bomb && GameManager.Instance.enemyDeadCount < Place_Bomb.KillsBeforeBomb || ScriptedShooter.PickTarget(kit, aiming) != null;
        if (plan.Goal == NumberedGoal.Kills || frames < 60 || armedLeft)
        {
            shooter.Act(world);
            return;
        }
        Reset(input);
        if (ScopeHandler.toggleZoom)
        {
            // Down on even frames and up on odd ones, so that a fresh press keeps coming until the
            // scope is lowered.
            input.SetKey(Key.Z, frames % 2 == 0);
            return;
        }
        if (walk.Count == 0)
        {
            if (plan.Goal == NumberedGoal.Drive && frames % 2 == 0)
            {
                // The flag is set together with the press, so the switch key is pressed once only
                // and does not let the player out again.
                input.PressKey(ChangeController.SwitchKey);
                driving = true;
            }
            return;
        }
        var target = walk.Peek();
        var flat = player.Transform.Position with { Y = 0 };
        if (Vector2.Distance(new Vector2(flat.X, flat.Z), new Vector2(target.X, target.Z)) < 1.2f)
        {
            walk.Dequeue();
            return;
        }
        float dYaw = Wrap(Bearing(target - flat) - player.Yaw);
        float sensitivity = kit.Input.Look.MouseSensitivity;
        // Dividing by the sensitivity turns degrees into mouse travel. A turn is cut to 20 degrees
        // a frame: from 90 off it goes 70, 50, 30, 10, and W goes down only when the error is
        // below 25.
        input.LookDelta = new Vector2(Math.Clamp(dYaw, -20f, 20f), player.Pitch) / sensitivity;
        input.SetKey(Key.W, MathF.Abs(dYaw) < 25f);
    }

    private void Drive(World world)
    {
        var input = world.Input;
        Reset(input);
        var truck = Objects.FindFirst<TruckDriving>();
        if (truck == null) return;
        var to = NumberedLayouts.Depot - truck.Transform.Position;
        float dYaw = Wrap(Bearing(to) - truck.Heading);
        input.SetKey(Key.W, true);
        // Within 3 degrees of the bearing neither key is held, which keeps the truck from swinging
        // left and right.
        input.SetKey(Key.D, dYaw > 3f);
        input.SetKey(Key.A, dYaw < -3f);
    }

    private static void Reset(InputState input)
    {
        input.LookDelta = Vector2.Zero;
        input.SetPointer(PointerButton.Left, false);
        foreach (var key in new[] { Key.W, Key.A, Key.D, Key.Z, Key.LeftShift }) input.SetKey(key, false);
    }

    /// <summary>
    /// Degrees from negative Z, growing towards positive X: (0, 0, -1) gives 0 and (1, 0, 0) gives
    /// 90.
    /// </summary>
    private static float Bearing(Vector3 v) => MathF.Atan2(v.X, -v.Z) * 180f / MathF.PI;

    /// <summary>
    /// Gives the shorter way round: 350 becomes -10 and -270 becomes 90. The remainder keeps its
    /// sign and stays under a full turn, so one correction is enough.
    /// </summary>
    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
    }
}
