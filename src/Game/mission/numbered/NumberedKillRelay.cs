using Longshot.Engine.Core;
using Longshot.Kit;
using Longshot.Kit.Damage;

namespace Longshot.Game.Mission;

/// <summary>
/// The numbered level's wiring of every enemy death to its level scripts: the scene's tally and the bomb
/// objective. The mission manager counts the kill itself (through the kit's link), before these hear of it.
/// </summary>
public sealed class NumberedKillRelay : KitBehaviour
{
    public GamePlay? gamePlay;
    public Place_Bomb? placeBomb;

    protected override void OnEnable() => Kit.EnemyDied += OnEnemyDied;

    protected override void OnDisable() => Kit.EnemyDied -= OnEnemyDied;

    private void OnEnemyDied(CharacterHealth enemy, Kit.Weapons.ShotHit? shot)
    {
        gamePlay?.OnDieEnemy();
        placeBomb?.OnDieLastEnemy();
    }
}
