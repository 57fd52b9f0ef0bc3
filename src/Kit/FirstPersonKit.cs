using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Kit.Ai;
using Longshot.Kit.Damage;
using Longshot.Kit.Input;
using Longshot.Kit.Player;

namespace Longshot.Kit;

/// <summary>
/// The kit inside one world: the game's configuration, the kit's input reader, the level's wind, the living
/// enemies (for hearing and alerts) and the events the game wires to its own rules (player death, enemy death,
/// a hostage shot). <see cref="Install"/> once per world; a second call replaces the configuration and binds the
/// kit's buttons again.
/// Handlers subscribed by scene objects should leave in their OnDisable: the kit outlives scenes.
/// </summary>
public sealed class FirstPersonKit
{
    private readonly List<EnemyAi> enemies = new();

    private FirstPersonKit(World world, KitConfig config)
    {
        World = world;
        Config = config;
        Input = new KitInput(world, () => Config.AutoFire());
    }

    public World World { get; }
    public KitConfig Config { get; private set; }
    public KitInput Input { get; }

    /// <summary>Wind of the level in metres per second (world axes, Y ignored); it drifts rifle rounds.</summary>
    public Vector3 Wind { get; set; }

    /// <summary>The player of the loaded level, once its controller has woken.</summary>
    public FirstPersonController? Player { get; internal set; }

    public IReadOnlyList<EnemyAi> Enemies => enemies;

    /// <summary>The player fell below the level's ground (raised once per player).</summary>
    public event Action? PlayerFell;

    /// <summary>The player's hit points reached 0 (raised once per life).</summary>
    public event Action? PlayerDied;

    /// <summary>
    /// An armed enemy died: raised once per enemy, after the enemy's own death event, with the round that killed it
    /// (none when the damage came from elsewhere).
    /// </summary>
    public event Action<CharacterHealth, Weapons.ShotHit?>? EnemyDied;

    /// <summary>An armed enemy became alerted to the player (it saw the player or was warned by a comrade).</summary>
    public event Action<EnemyAi>? EnemyAlerted;

    /// <summary>The player's shot hit a civilian (raised for every hit, not only a fatal one).</summary>
    public event Action<CharacterHealth>? HostageShot;

    /// <summary>Puts the kit into a world, or gives the kit already there a new configuration.</summary>
    public static FirstPersonKit Install(World world, KitConfig config)
    {
        var kit = world.Service(w => new FirstPersonKit(w, config));
        kit.Config = config;
        kit.Ceasefire = false; // a new scene is a new fight
        KitBindings.Register(world.Input.Buttons); // again each time: the game may have set up its table since
        return kit;
    }

    /// <summary>The kit of the current world; an error when the game has not installed it.</summary>
    public static FirstPersonKit Current => Of(Engine.Core.World.Current);

    public static FirstPersonKit Of(World world) =>
        world.Service<FirstPersonKit>(_ => throw new InvalidOperationException("the first-person kit is not installed in this world; call FirstPersonKit.Install first"));

    internal void Register(EnemyAi enemy)
    {
        if (!enemies.Contains(enemy)) enemies.Add(enemy);
    }

    internal void Unregister(EnemyAi enemy) => enemies.Remove(enemy);

    /// <summary>How many enemies fire at the player now.</summary>
    internal int FiringCount()
    {
        int n = 0;
        for (int i = 0; i < enemies.Count; i++)
            if (enemies[i].IsFiring) n++;
        return n;
    }

    /// <summary>A sound that enemies within <paramref name="radius"/> metres hear (a shot, an impact).</summary>
    public void MakeNoise(Vector3 position, float radius)
    {
        float heard = radius * Config.HearingScale;
        float r2 = heard * heard, nearest = float.MaxValue;
        Vector3? listener = null;
        for (int i = 0; i < enemies.Count; i++)
        {
            var e = enemies[i];
            float d2 = Vector3.DistanceSquared(e.Transform.Position, position);
            if (d2 > r2) continue;
            e.Hear(position);
            if (e.Armed && d2 < nearest) (nearest, listener) = (d2, e.Transform.Position);
        }
        // One caption for the shot, toward the nearest armed enemy who heard it.
        if (listener != null) RaiseCue(Hud.CueKind.ShotHeard, listener);
    }

    /// <summary>A sound that matters in play (for captions): what it was and, when it has one, where it came from.</summary>
    public event Action<Hud.CueKind, Vector3?>? Cue;

    /// <summary>Raises a cue; the game raises its own (the countdown, a truck) through this too.</summary>
    public void RaiseCue(Hud.CueKind kind, Vector3? from) => Cue?.Invoke(kind, from);

    /// <summary>An enemy that saw the player warns the others within <paramref name="radius"/>.</summary>
    internal void SpreadAlert(EnemyAi from, Vector3 playerPosition, float radius)
    {
        float r2 = radius * radius;
        var origin = from.Transform.Position;
        for (int i = 0; i < enemies.Count; i++)
        {
            var e = enemies[i];
            if (e != from && Vector3.DistanceSquared(e.Transform.Position, origin) <= r2) e.Warn(playerPosition);
        }
    }

    /// <summary>The player fired a shot (for the HUD's hit markers): the weapon and what the shot did.</summary>
    public event Action<Weapons.Weapon, Weapons.ShotOutcome>? ShotFired;

    /// <summary>Set while the game shows a window over play (a briefing, a popup): the player neither moves nor fires, and the cursor is free.</summary>
    public bool Suspended { get; set; }

    /// <summary>
    /// Called by the game once the fight is decided in the player's favour (the kill that wins the mission):
    /// from then on enemies hold their fire and nothing hurts the player, so a win cannot turn into a death.
    /// It lasts until the kit is installed again for the next scene.
    /// </summary>
    public void CallCeasefire() => Ceasefire = true;

    /// <summary>True once <see cref="CallCeasefire"/> has been called in this scene.</summary>
    public bool Ceasefire { get; private set; }

    internal void RaiseShotFired(Weapons.Weapon weapon, Weapons.ShotOutcome outcome) => ShotFired?.Invoke(weapon, outcome);
    internal void RaisePlayerDied() => PlayerDied?.Invoke();
    internal void RaisePlayerFell() => PlayerFell?.Invoke();
    internal void RaiseEnemyDied(CharacterHealth health, Weapons.ShotHit? shot) => EnemyDied?.Invoke(health, shot);
    internal void RaiseEnemyAlerted(EnemyAi enemy)
    {
        EnemyAlerted?.Invoke(enemy);
        RaiseCue(Hud.CueKind.EnemyAlerted, enemy.Transform.Position);
    }
    internal void RaiseHostageShot(CharacterHealth health)
    {
        HostageShot?.Invoke(health);
        RaiseCue(Hud.CueKind.HostageHit, health.Transform.Position);
    }
}
