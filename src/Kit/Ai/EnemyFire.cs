using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Kit.Player;
using Longshot.Kit.Weapons;

namespace Longshot.Kit.Ai;

/// <summary>One shot of an enemy at the player: a roll against its hit chance, a tracer (past the player on a miss, into the cover that stops it), the sound, the damage.</summary>
internal static class EnemyFire
{
    /// <summary>Fires at the enemy's own chance to hit from here (the game's accuracy multiplier applied); true on a hit.</summary>
    public static bool Shoot(EnemyAi enemy, FirstPersonKit kit, FirstPersonController player) =>
        Shoot(enemy, kit, player, enemy.ScaledHitChance(Vector3.Distance(enemy.Eye, player.EyePosition), player.StillFor, kit.Config.AccuracyScale));

    /// <summary>Fires with this chance to hit; true when the round hit the player.</summary>
    public static bool Shoot(EnemyAi enemy, FirstPersonKit kit, FirstPersonController player, float chance)
    {
        var random = kit.World.Random;
        var muzzle = enemy.Eye + enemy.Transform.Forward * 0.5f - new Vector3(0, 0.15f, 0);
        var target = player.EyePosition - new Vector3(0, 0.15f, 0);
        float distance = Vector3.Distance(muzzle, target);
        bool hit = random.NextDouble() < chance;
        if (!hit)
        {
            var miss = new Vector3((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.3f, (float)random.NextDouble() - 0.5f);
            target += Vector3.Normalize(miss) * (0.8f + distance * 0.01f);
        }
        var effects = ShotEffects.Of(kit.World);
        effects.FlashAt(muzzle, target - muzzle);
        // Cover stops a round: one that meets the parapet or a wall on its way strikes there, where the player sees it.
        var path = target - muzzle;
        if (Engine.Physics.Physics.Raycast(muzzle, path, out var struck, path.Length() - 0.3f, kit.Config.SightMask))
        {
            hit = false;
            target = struck.Point;
            effects.Impact(struck.Point, struck.Normal, struck.Collider);
        }
        effects.Tracer(muzzle, target);
        if (enemy.FireSound != null) AudioSource.PlayClipAtPoint(enemy.FireSound, muzzle, 0.9f, SoundKind.Cues);
        kit.RaiseCue(Hud.CueKind.EnemyFiring, muzzle);
        if (hit) player.Health?.TakeDamage(enemy.ShotDamage, muzzle);
        return hit;
    }
}
