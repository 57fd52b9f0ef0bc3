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
/// A player new to the game, made of input alone: it takes <see cref="SightToShot"/> seconds from finding a target
/// in the scope to firing, pulls one shot in three wide of the mark, and crouches behind the parapet once a
/// warning at the screen's edge is most of the way full, standing again when the warnings have been gone for a
/// moment. Otherwise it aims as the scripted shooter does (drop and wind held over, no shot through a hostage).
/// </summary>
public sealed class SlowShooter
{
    public const float SightToShot = 2.5f;
    public const float DuckAt = 0.9f;
    private const float ChestHeight = 1.25f;
    private const float StandAfter = 2f;

    private int frames;
    private bool firedLastFrame, crouched;
    private CharacterHealth? target;
    private float targetSince, quietSince;
    private int shots;

    /// <summary>Times it ducked for a warning.</summary>
    public int Ducks { get; private set; }

    private static bool InSight(FirstPersonKit kit, Aiming aiming, CharacterHealth enemy)
    {
        var origin = aiming.AimRay.Origin;
        var chest = enemy.Transform.Position + new Vector3(0, ChestHeight, 0);
        return Physics.Raycast(origin, chest - origin, out var hit, Vector3.Distance(origin, chest) + 1f, kit.Config.ShotMask) && CharacterHealth.Of(hit.Collider) == enemy;
    }

    public void Act(World world)
    {
        var input = world.Input;
        input.LookDelta = Vector2.Zero;
        input.SetPointer(PointerButton.Left, false);
        input.SetKey(Key.Z, false);
        input.SetKey(Key.C, false);
        input.SetKey(Key.LeftShift, false);
        frames++;
        var kit = FirstPersonKit.Of(world);
        var player = kit.Player;
        var aiming = player?.Head?.GameObject.GetComponent<Aiming>();
        if (player == null || aiming == null || !aiming.CanAct) return;
        input.SetKey(Key.W, frames < 20);
        if (frames < 24) return;
        float now = GameTime.Time;

        // A warning is up: get down behind the parapet; stand once it has been quiet for a moment.
        bool warned = kit.Enemies.Any(e => e.ReadyProgress > 0f);
        bool urgent = kit.Enemies.Any(e => e.ReadyProgress >= DuckAt);
        if (warned) quietSince = now;
        if (urgent && !crouched || crouched && !warned && now - quietSince > StandAfter)
        {
            input.SetKey(Key.C, frames % 2 == 0); // a tap: the press of this frame toggles the crouch
            if (frames % 2 == 0)
            {
                crouched = !crouched;
                if (crouched) Ducks++;
                target = null;
            }
            return;
        }
        if (crouched) return;

        if (!ScopeHandler.toggleZoom && aiming.CurrentWeapon is { HasScope: true })
        {
            input.SetKey(Key.Z, frames % 2 == 0);
            return;
        }
        var weapon = aiming.CurrentWeapon;
        if (weapon == null || weapon.IsReloading) return;
        // A person keeps to the enemy they are aiming at while it stays in sight.
        if (target == null || target.IsDead || !InSight(kit, aiming, target))
        {
            target = ScriptedShooter.PickTarget(kit, aiming);
            targetSince = now;
            if (target == null) return;
        }
        // Every third shot is pulled: the aim lands a body's width and more to the side.
        bool pull = shots % 3 == 2;
        var chest = target.Transform.Position + new Vector3(0, ChestHeight, 0);
        var (origin, looking) = aiming.AimRay;
        if (pull) chest += Vector3.Normalize(Vector3.Cross(chest - origin, Vector3.UnitY)) * 1.4f;
        var wanted = ScriptedShooter.Solve(kit, weapon, origin, chest);
        ScriptedShooter.TurnToward(input, kit, player, aiming, wanted);
        input.SetKey(Key.LeftShift, true);
        bool ready = now - targetSince >= SightToShot;
        bool lined = Vector3.Dot(Vector3.Normalize(looking), wanted) > 0.99999f;
        bool safe = ScriptedShooter.Strikes(kit, weapon, origin, looking, out var struck) && CharacterHealth.Of(struck) is not { IsCivilian: true };
        bool aimedRight = pull ? lined && safe : safe && CharacterHealth.Of(struck) == target;
        bool fire = ready && aimedRight && !firedLastFrame;
        input.SetPointer(PointerButton.Left, fire);
        firedLastFrame = fire;
        if (!fire) return;
        shots++;
        targetSince = now; // the next shot, too, takes its time
    }
}
