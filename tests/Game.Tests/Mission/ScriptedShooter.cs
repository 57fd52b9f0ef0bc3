using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.Physics;
using Longshot.Engine.Time;
using Longshot.Game.Mission;
using Longshot.Kit;
using Longshot.Kit.Damage;
using Longshot.Kit.Weapons;

namespace Longshot.Game.Tests.Mission;

/// <summary>
/// A player made of input alone: each frame it sets only keys, pointer buttons and mouse movement, as a person
/// would. It steps forward off the start, raises the scope, picks the nearest armed enemy it can see, turns
/// onto the point that the round will really strike (holding over for drop and off for wind by flying the kit's
/// own ballistics from where it looks now), holds its breath, and fires when that point is on the enemy and
/// the line of fire does not touch a hostage.
/// </summary>
public sealed class ScriptedShooter
{
    private const float ChestHeight = 1.25f;
    private bool firedLastFrame;
    private int frames;

    private Weapon? held;

    /// <summary>The key the shooter fires with; none fires with the left mouse button, the default binding.</summary>
    public Key? FireKey { get; init; }

    /// <summary>What the shooter plays with: the mouse and keys (the default), the keyboard alone (look keys, F fires) or the gamepad alone.</summary>
    public ShooterDevice Device { get; init; }

    /// <summary>Rounds the held weapon has fired in this mission.</summary>
    public int ShotsFired => held?.ShotsFired ?? 0;

    /// <summary>Lets go of everything the shooter holds, as a player's hands leave the controls when the mission ends.</summary>
    public static void LetGo(World world)
    {
        var input = world.Input;
        input.LookDelta = Vector2.Zero;
        input.RightStick = input.LeftStick = Vector2.Zero;
        input.SetPointer(PointerButton.Left, false);
        foreach (var key in new[] { Key.Z, Key.LeftShift, Key.W, Key.O, Key.I, Key.J, Key.K, Key.L }) input.SetKey(key, false);
        foreach (var button in new[] { GamepadButton.LeftTrigger, GamepadButton.RightTrigger, GamepadButton.Y }) input.SetGamepad(button, false);
    }

    /// <summary>Sets this frame's input; call once before each frame of play.</summary>
    public void Act(World world)
    {
        var input = world.Input;
        LetGo(world);
        if (FireKey is { } key) input.SetKey(key, false);
        frames++;
        var kit = FirstPersonKit.Of(world);
        var player = kit.Player;
        var aiming = player?.Head?.GameObject.GetComponent<Aiming>();
        if (player == null || aiming == null || !aiming.CanAct) return;
        if (Device == ShooterDevice.Gamepad) input.LeftStick = frames < 20 ? new Vector2(0, 1) : Vector2.Zero;
        else input.SetKey(Key.W, frames < 20);
        if (frames < 24) return;
        if (!ScopeHandler.toggleZoom && aiming.CurrentWeapon is { HasScope: true })
        {
            if (Device == ShooterDevice.Gamepad) input.SetGamepad(GamepadButton.LeftTrigger, frames % 2 == 0);
            else input.SetKey(Key.Z, frames % 2 == 0);
            return;
        }
        var weapon = aiming.CurrentWeapon;
        held = weapon ?? held;
        if (weapon == null || weapon.IsReloading) return;
        var target = PickTarget(kit, aiming);
        if (target == null) return;

        var chest = target.Transform.Position + new Vector3(0, ChestHeight, 0);
        var (origin, looking) = aiming.AimRay;
        var wanted = Solve(kit, weapon, origin, chest);
        Turn(input, kit, player, aiming, wanted);
        if (Device == ShooterDevice.Gamepad) input.SetGamepad(GamepadButton.Y, ScopeHandler.toggleZoom);
        else input.SetKey(Key.LeftShift, ScopeHandler.toggleZoom);
        bool onTarget = Strikes(kit, weapon, origin, looking, out var struck) && CharacterHealth.Of(struck) == target;
        bool fire = onTarget && !firedLastFrame && GameTime.Time > 0.5f;
        if (Device == ShooterDevice.Gamepad) input.SetGamepad(GamepadButton.RightTrigger, fire);
        else if ((FireKey ?? (Device == ShooterDevice.Keyboard ? Key.O : null)) is { } fireKey) input.SetKey(fireKey, fire);
        else input.SetPointer(PointerButton.Left, fire);
        firedLastFrame = fire;
    }

    public static CharacterHealth? PickTarget(FirstPersonKit kit, Aiming aiming)
    {
        var origin = aiming.AimRay.Origin;
        CharacterHealth? best = null;
        float bestDistance = float.MaxValue;
        // The enemy taking aim at a friendly comes first, as a player watching the aim line would take him.
        var aimer = kit.World.FindFirst<Longshot.Game.Mission.Objectives.FriendlyEscort>()?.Aimer?.GetComponent<CharacterHealth>();
        var candidates = kit.Enemies.Where(e => e.Armed).Select(e => e.GetComponent<CharacterHealth>())
            .Concat(kit.World.FindAll<Longshot.Game.Mission.Objectives.SabotageTarget>().Select(s => s.Health));
        foreach (var health in candidates)
        {
            if (health == null || health.IsDead || health.IsCivilian) continue;
            var chest = health.Transform.Position + new Vector3(0, ChestHeight, 0);
            float distance = Vector3.Distance(origin, chest) * (health == aimer ? 0.01f : 1f);
            if (distance >= bestDistance) continue;
            if (!Physics.Raycast(origin, chest - origin, out var hit, Vector3.Distance(origin, chest) + 1f, kit.Config.ShotMask)) continue;
            if (CharacterHealth.Of(hit.Collider) != health) continue;
            best = health;
            bestDistance = distance;
        }
        return best;
    }

    /// <summary>The direction to look so the kit's round lands on <paramref name="point"/>: start at it, then correct by where the round would strike.</summary>
    internal static Vector3 Solve(FirstPersonKit kit, Weapon weapon, Vector3 origin, Vector3 point)
    {
        var direction = Vector3.Normalize(point - origin);
        if (!weapon.IsRifle) return direction;
        float range = Vector3.Distance(origin, point);
        for (int i = 0; i < 4; i++)
        {
            var flight = Ballistics.Solve(origin, direction, range, weapon.MuzzleVelocity, kit.Wind, weapon.WindFactor);
            direction = Vector3.Normalize(direction * range + (point - flight.Point));
        }
        return direction;
    }

    /// <summary>What the kit's shot along <paramref name="direction"/> would strike, flown the way the kit flies it.</summary>
    internal static bool Strikes(FirstPersonKit kit, Weapon weapon, Vector3 origin, Vector3 direction, out Collider struck)
    {
        struck = null!;
        int mask = kit.Config.ShotMask;
        bool aimed = Physics.Raycast(origin, direction, out var hit, weapon.Range, mask);
        if (!weapon.IsRifle || kit.Input.Look.EasyAim)
        {
            struck = hit.Collider;
            return aimed;
        }
        float range = aimed ? hit.Distance : weapon.Range;
        var flight = Ballistics.Solve(origin, direction, range, weapon.MuzzleVelocity, kit.Wind, weapon.WindFactor);
        var path = flight.Point - origin;
        if (!Physics.Raycast(origin, path, out hit, path.Length() + 0.5f, mask)) return false;
        struck = hit.Collider;
        return true;
    }

    /// <summary>Turns onto <paramref name="wanted"/> with the shooter's device.</summary>
    private void Turn(InputState input, FirstPersonKit kit, Kit.Player.FirstPersonController player, Aiming aiming, Vector3 wanted)
    {
        var error = ViewError(player, wanted);
        if (Device == ShooterDevice.Gamepad) Stick(input, kit, player, error);
        else if (Device == ShooterDevice.Keyboard) LookKeys(input, kit, player, error);
        else TurnToward(input, kit, player, aiming, wanted);
    }

    /// <summary>Degrees to turn (right, up) from where the player looks to <paramref name="wanted"/>.</summary>
    private static Vector2 ViewError(Kit.Player.FirstPersonController player, Vector3 wanted)
    {
        float yaw = MathF.Atan2(wanted.X, -wanted.Z) * 180f / MathF.PI;
        float pitch = MathF.Asin(Math.Clamp(wanted.Y, -1f, 1f)) * 180f / MathF.PI;
        return new Vector2(Wrap(yaw - player.Yaw), pitch - player.Pitch);
    }

    /// <summary>The mouse moved as far as the turn onto <paramref name="wanted"/> needs this frame.</summary>
    internal static void TurnToward(InputState input, FirstPersonKit kit, Kit.Player.FirstPersonController player, Aiming aiming, Vector3 wanted)
    {
        var error = ViewError(player, wanted);
        // The kit turns less through a narrow field of view; the mouse moves more to make up for it.
        float fov = aiming.WorldCamera?.FieldOfView ?? aiming.BaseFieldOfView;
        float scale = Math.Clamp(MathF.Tan(fov * MathF.PI / 360f) / MathF.Tan(aiming.BaseFieldOfView * MathF.PI / 360f), 0.05f, 1f);
        float sensitivity = kit.Input.Look.MouseSensitivity;
        // Mouse Y grows downwards: looking up is a negative movement.
        input.LookDelta = new Vector2(error.X, -error.Y) / (sensitivity * scale);
    }

    /// <summary>The right stick pushed as far as this frame's turn needs (past its dead zone), never further than full.</summary>
    private static void Stick(InputState input, FirstPersonKit kit, Kit.Player.FirstPersonController player, Vector2 error)
    {
        float full = kit.Input.Look.StickSensitivity * kit.World.Clock.UnscaledDeltaTime * player.ZoomScale;
        var want = error / full;
        float length = want.Length();
        if (length < 1e-4f) return;
        if (length > 1f) (want, length) = (want / length, 1f);
        input.RightStick = want / length * (Kit.Input.StickDeadZone.Radius + (1f - Kit.Input.StickDeadZone.Radius) * length);
    }

    private int keyFrames;

    /// <summary>
    /// The look keys held toward the aim while it is far, let go a frame before the ramping turn would overshoot,
    /// then tapped one frame at a time for the last fraction of a degree.
    /// </summary>
    private void LookKeys(InputState input, FirstPersonKit kit, Kit.Player.FirstPersonController player, Vector2 error)
    {
        float dt = kit.World.Clock.UnscaledDeltaTime;
        float share = Kit.Input.KitInput.KeyLookStart + (1f - Kit.Input.KitInput.KeyLookStart) * MathF.Min(1f, keyFrames * dt / Kit.Input.KitInput.KeyLookRamp);
        float step = kit.Input.Look.StickSensitivity * dt * player.ZoomScale * share;
        float smallest = kit.Input.Look.StickSensitivity * dt * player.ZoomScale * Kit.Input.KitInput.KeyLookStart;
        bool x = MathF.Abs(error.X) > smallest * 0.5f, y = MathF.Abs(error.Y) > smallest * 0.5f;
        if (keyFrames > 0 && (x && MathF.Abs(error.X) < step * 1.5f || y && MathF.Abs(error.Y) < step * 1.5f) || (!x && !y))
        {
            keyFrames = 0; // let go: the next press starts slow again
            return;
        }
        if (x) input.SetKey(error.X > 0 ? Key.L : Key.J, true);
        if (y) input.SetKey(error.Y > 0 ? Key.I : Key.K, true);
        keyFrames++;
    }

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
    }
}
