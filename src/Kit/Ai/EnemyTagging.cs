using System.Numerics;
using Longshot.Engine.Physics;
using Longshot.Engine.Time;
using Longshot.Kit.Damage;
using Longshot.Kit.Input;
using Longshot.Kit.Weapons;

namespace Longshot.Kit.Ai;

/// <summary>
/// Tags enemies for the player: holding the scope on an armed enemy for <see cref="DwellSeconds"/>, or pressing
/// the tag button (T) with one near the reticle, tags it, and its marker then stays over it and on the minimap,
/// showing what it knows. The enemy counts as under the reticle when its chest lies within a small angle of the
/// aim that grows with the field of view, and nothing solid stands between.
/// </summary>
public sealed class EnemyTagging : KitBehaviour
{
    public const float DwellSeconds = 0.6f;

    public Aiming? Aiming { get; set; }

    private EnemyAi? watched;
    private float watchedFor;

    /// <summary>Enemies tagged since the scene began (for the HUD's note and for tests).</summary>
    public int TaggedCount { get; private set; }

    protected override void Update()
    {
        var kit = Kit;
        if (Aiming == null || !Aiming.CanAct) return;
        var (origin, direction) = Aiming.AimRay;
        float fov = Aiming.WorldCamera?.FieldOfView ?? Aiming.BaseFieldOfView;
        bool pressed = kit.Input.Down(KitButtons.Tag);
        var under = Nearest(kit, origin, direction, MathF.Max(0.4f, fov * (pressed ? 0.08f : 0.03f)));
        if (pressed && under != null) MarkTagged(under);
        if (!Aiming.Zoomed || under == null || under.Tagged)
        {
            watched = null;
            watchedFor = 0f;
            return;
        }
        if (under != watched)
        {
            watched = under;
            watchedFor = 0f;
        }
        watchedFor += GameTime.DeltaTime;
        if (watchedFor >= DwellSeconds) MarkTagged(under);
    }

    private void MarkTagged(EnemyAi enemy)
    {
        if (enemy.Tagged) return;
        enemy.Tagged = true;
        TaggedCount++;
    }

    /// <summary>The living armed enemy whose chest is closest to the aim within <paramref name="degrees"/>, in plain view.</summary>
    private static EnemyAi? Nearest(FirstPersonKit kit, Vector3 origin, Vector3 direction, float degrees)
    {
        float best = MathF.Cos(degrees * MathF.PI / 180f);
        EnemyAi? found = null;
        var enemies = kit.Enemies;
        for (int i = 0; i < enemies.Count; i++)
        {
            var e = enemies[i];
            if (!e.Armed || e.State == EnemyState.Dead) continue;
            var chest = e.Transform.Position + new Vector3(0, e.EyeHeight * 0.75f, 0);
            var to = chest - origin;
            float distance = to.Length();
            if (distance < 1e-3f) continue;
            float cos = Vector3.Dot(direction, to / distance);
            if (cos < best) continue;
            if (Physics.Raycast(origin, to, out var hit, distance + 0.5f, kit.Config.ShotMask) && CharacterHealth.Of(hit.Collider) != e.GetComponent<CharacterHealth>()) continue;
            best = cos;
            found = e;
        }
        return found;
    }
}
