using Longshot.Engine.Core;
using Longshot.Game.State;
using Longshot.Kit.Weapons;

namespace Longshot.Game.Mission;

/// <summary>Levels 3 and 6 are for the sniper rifle alone, with 6 and 8 rounds in it and none to reload with.</summary>
public sealed class Set_SniperMissions : Behaviour
{
    public SceneObject[] guns = Array.Empty<SceneObject>();
    public SceneObject? sniper;

    /// <summary>The rounds the sniper rifle holds on a sniper-only level; 0 on any other.</summary>
    public static int RoundsFor(int level) => level switch { 3 => 6, 6 => 8, _ => 0 };

    protected override void Start()
    {
        int rounds = RoundsFor(Preferences.Instance.Level);
        if (rounds == 0) return;
        foreach (var gun in guns)
            if (gun.GetComponent<Weapon>() is { } weapon) weapon.Carried = false;
        if (sniper?.GetComponent<Weapon>() is not { } rifle) return;
        rifle.Carried = true;
        rifle.LoadedRounds = rounds;
        // The rounds in the rifle are all the level gives: a reserve would let a reload undo the limit.
        rifle.ReserveRounds = 0;
    }
}
