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

    /// <summary>Rounds the held weapon has fired in this mission.</summary>
    public int ShotsFired => held?.ShotsFired ?? 0;

    /// <summary>Lets go of everything the shooter holds, as a player's hands leave the controls when the mission ends.</summary>
    public static void LetGo(World world)
    {
        var input = world.Input;
        input.LookDelta = Vector2.Zero;
        input.SetPointer(PointerButton.Left, false);
        foreach (var key in new[] { Key.Z, Key.LeftShift, Key.W }) input.SetKey(key, false);
    }

    /// <summary>Sets this frame's input; call once before each frame of play.</summary>
    public void Act(World world)
    {
        var input = world.Input;
        input.LookDelta = Vector2.Zero;
        input.SetPointer(PointerButton.Left, false);
        if (FireKey is { } key) input.SetKey(key, false);
        input.SetKey(Key.Z, false);
        input.SetKey(Key.LeftShift, false);
        frames++;
        var kit = FirstPersonKit.Of(world);
        var player = kit.Player;
        var aiming = player?.Head?.GameObject.GetComponent<Aiming>();
        if (player == null || aiming == null || !aiming.CanAct) return;
        input.SetKey(Key.W, frames < 20);
        if (frames < 24) return;
        if (!ScopeHandler.toggleZoom && aiming.CurrentWeapon is { HasScope: true })
        {
            input.SetKey(Key.Z, frames % 2 == 0);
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
        TurnToward(input, kit, player, aiming, wanted);
        input.SetKey(Key.LeftShift, ScopeHandler.toggleZoom);
        bool onTarget = Strikes(kit, weapon, origin, looking, out var struck) && CharacterHealth.Of(struck) == target;
        bool fire = onTarget && !firedLastFrame && GameTime.Time > 0.5f;
        if (FireKey is { } fireKey) input.SetKey(fireKey, fire);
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

    internal static void TurnToward(InputState input, FirstPersonKit kit, Kit.Player.FirstPersonController player, Aiming aiming, Vector3 wanted)
    {
        float yaw = MathF.Atan2(wanted.X, -wanted.Z) * 180f / MathF.PI;
        float pitch = MathF.Asin(Math.Clamp(wanted.Y, -1f, 1f)) * 180f / MathF.PI;
        float dYaw = Wrap(yaw - player.Yaw), dPitch = pitch - player.Pitch;
        // The kit turns less through a narrow field of view; the mouse moves more to make up for it.
        float fov = aiming.WorldCamera?.FieldOfView ?? aiming.BaseFieldOfView;
        float scale = Math.Clamp(MathF.Tan(fov * MathF.PI / 360f) / MathF.Tan(aiming.BaseFieldOfView * MathF.PI / 360f), 0.05f, 1f);
        float sensitivity = kit.Input.Look.MouseSensitivity;
        // Mouse Y grows downwards: looking up is a negative movement.
        input.LookDelta = new Vector2(dYaw, -dPitch) / (sensitivity * scale);
    }

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
    }
}
