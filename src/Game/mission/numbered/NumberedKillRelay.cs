using Longshot.Engine.Core;
using Longshot.Kit;
using Longshot.Kit.Damage;

namespace Longshot.Game.Mission;

/// <summary>The numbered level's wiring of every enemy death to its level scripts: the kill target, the tally and the bomb objective.</summary>
public sealed class NumberedKillRelay : Behaviour
{
    public LevelComplete? levelComplete;
    public GamePlay? gamePlay;
    public Place_Bomb? placeBomb;

    protected override void OnEnable() => FirstPersonKit.Current.EnemyDied += OnEnemyDied;

    protected override void OnDisable() => FirstPersonKit.Current.EnemyDied -= OnEnemyDied;

    private void OnEnemyDied(CharacterHealth enemy, Kit.Weapons.ShotHit? shot)
    {
        levelComplete?.OnDieEnemy();
        gamePlay?.OnDieEnemy();
        placeBomb?.OnDieLastEnemy();
    }
}
