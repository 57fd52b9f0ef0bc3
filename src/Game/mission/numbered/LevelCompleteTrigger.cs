using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;

namespace Longshot.Game.Mission;

/// <summary>The end volume of a reach-the-point level: the player's arrival plays its sound, fades, shows its scene, and wins 7 s later.</summary>
public sealed class LevelCompleteTrigger : Behaviour
{
    public const float ArrivalDelay = 7f;

    public AudioClip? exp;
    public SceneObject? expScene;

    /// <summary>The player has arrived (the sequence runs once).</summary>
    public bool Arrived { get; private set; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Arrived || other.GameObject.Tag != "Player") return;
        Arrived = true;
        GetComponent<AudioSource>()?.PlayOneShot(exp);
        var manager = GameManager.Instance;
        manager.FadeScreen();
        expScene?.SetActive(true);
        Invoke(nameof(levelComplete), ArrivalDelay);
    }

    public void levelComplete() => GameManager.Instance.LevelComplete();
}
