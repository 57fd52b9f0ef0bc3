using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Engine.Time;
using Longshot.Kit.Visual;

namespace Longshot.Kit.Weapons;

/// <summary>
/// Muzzle flashes, tracers and impact marks, drawn from small pools of objects made on first use in the loaded
/// scene (and made again after a scene change). Showing an effect turns a renderer on and places it; a late-phase
/// pass turns expired ones off, so steady play creates nothing.
/// </summary>
public sealed class ShotEffects
{
    private const int TracerCount = 12;
    private const int ImpactCount = 40;
    private const float FlashSeconds = 0.05f;
    private const float TracerSeconds = 0.07f;
    private const float ImpactSeconds = 10f;

    private readonly World world;
    private readonly EffectPool tracers = new(TracerCount);
    private readonly EffectPool impacts = new(ImpactCount);
    private readonly EffectPool flashes = new(1);
    private readonly EffectPool worldFlashes = new(6);

    private ShotEffects(World world)
    {
        this.world = world;
        world.AddSystem(FramePhase.Late, Expire);
    }

    public static ShotEffects Of(World world) => world.Service(w => new ShotEffects(w));

    public static readonly Material FlashMaterial = new("Muzzle Flash", new Color(1f, 0.85f, 0.45f)) { Unlit = true, Emission = new Color(1f, 0.8f, 0.4f) };
    public static readonly Material TracerMaterial = new("Tracer", new Color(1f, 0.93f, 0.6f)) { Unlit = true, Emission = new Color(1f, 0.9f, 0.5f) };
    public static readonly Material ImpactMaterial = new("Impact", new Color(0.08f, 0.07f, 0.06f));
    public static readonly Material BloodMaterial = new("Blood", new Color(0.55f, 0.04f, 0.04f));

    /// <summary>Effects currently shown (for tests and the bench).</summary>
    public int ShownCount => tracers.Shown + impacts.Shown + flashes.Shown + worldFlashes.Shown;

    /// <summary>A flash at a muzzle out in the world (an enemy firing), so the player sees where the shot came from.</summary>
    public void FlashAt(Vector3 position, Vector3 direction)
    {
        var r = worldFlashes.Next(world, "Enemy Muzzle Flash", FlashMaterial, 0, FlashSeconds * 1.5f);
        r.Transform.Position = position;
        r.Transform.Rotation = Transform.LookRotation(direction, Vector3.UnitY);
        r.Transform.LocalScale = new Vector3(0.18f, 0.18f, 0.35f);
    }

    public void MuzzleFlash(Weapon weapon)
    {
        var kit = FirstPersonKit.Of(world);
        if (kit.Config.CalmEffects()) return;
        var r = flashes.Next(world, "Muzzle Flash", FlashMaterial, kit.Config.WeaponLayer, FlashSeconds);
        var t = r.Transform;
        t.Position = weapon.Transform.TransformPoint(weapon.MuzzleOffset);
        t.Rotation = weapon.Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (float)world.Random.NextDouble() * MathF.Tau);
        t.LocalScale = new Vector3(0.09f, 0.09f, 0.18f);
    }

    public void Tracer(Vector3 from, Vector3 to)
    {
        var path = to - from;
        float length = path.Length();
        if (length < 0.5f) return;
        var r = tracers.Next(world, "Tracer", TracerMaterial, 0, TracerSeconds);
        // A short streak a little way down the path, as a real tracer seen for one frame.
        float streak = MathF.Min(length * 0.6f, 14f);
        var dir = path / length;
        r.Transform.Position = from + dir * (MathF.Min(length * 0.3f, 6f) + streak * 0.5f);
        r.Transform.Rotation = Transform.LookRotation(dir, Vector3.UnitY);
        r.Transform.LocalScale = new Vector3(0.025f, 0.025f, streak);
    }

    public void Impact(Vector3 point, Vector3 normal, Collider surface)
    {
        bool flesh = surface.GetComponentInParent<Damage.CharacterHealth>() != null;
        var r = impacts.Next(world, "Impact", flesh ? BloodMaterial : ImpactMaterial, 0, flesh ? 0.6f : ImpactSeconds);
        r.Material = flesh ? BloodMaterial : ImpactMaterial;
        r.Transform.Position = point + normal * 0.01f;
        r.Transform.Rotation = Transform.LookRotation(normal, MathF.Abs(normal.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY);
        float size = flesh ? 0.12f : 0.09f;
        r.Transform.LocalScale = new Vector3(size, size, 0.01f);
    }

    private void Expire()
    {
        float now = GameTime.Time;
        tracers.Expire(now);
        impacts.Expire(now);
        flashes.Expire(now);
        worldFlashes.Expire(now);
    }
}
