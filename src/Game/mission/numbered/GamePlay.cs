using System.Collections;
using Longshot.Engine.Core;
using Longshot.Engine.Routines;
using Longshot.Engine.Services;
using Longshot.Engine.Time;
using Longshot.Game.Frontend;

namespace Longshot.Game.Mission;

/// <summary>
/// A separate kill tally for a scene that wires its enemies' deaths here: it counts up to the scene's number of
/// enemies, logs each, and tells the bullet camera when the last one falls. Deaths beyond that are ignored.
/// </summary>
public sealed class GamePlay : Behaviour
{
    public const float SlowTimeScale = 0.02f;

    /// <summary>The instance created last.</summary>
    public static GamePlay? Instance;

    public int totalenemies;
    public ObjectTemplate[] bulletsPrefab = Array.Empty<ObjectTemplate>();
    public int enemyDeadCount;

    /// <summary>The bullet camera told when the last enemy falls; none in a scene without one.</summary>
    public ShootBullet? bulletCamera;

    protected override void Awake() => Instance = this;

    protected override void Start() => enemyDeadCount = 0;

    public void OnDieEnemy()
    {
        if (enemyDeadCount >= totalenemies) return;
        enemyDeadCount++;
        Log.Info("Enemy Dead Count: " + enemyDeadCount);
        if (bulletCamera != null) bulletCamera.lastEnemy = enemyDeadCount == totalenemies;
    }

    public void TimeHandler() => GameTime.TimeScale = SlowTimeScale;

    public void RateYes() => StorePage.Open();

    public IEnumerator GameOver(float time) { yield return new WaitForSeconds(time); }

    public IEnumerator LevelComplete(float time) { yield return new WaitForSeconds(time); }

    public IEnumerator TimeScaleHandler(float time) { yield return new WaitForSeconds(time); }

    public void StartGame() { }

    public void BtnPause() { }

    public void RateNo() { }
}
