using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Mission;

/// <summary>
/// A scripted scene swap: a body tagged "Flesh" entering the volume fades the screen and replaces the first
/// version of the scene with the second; 5 s later the objective shows. It stays armed and swaps on every entry.
/// </summary>
#pragma warning disable IDE1006 // the level scripts' own name for it
public sealed class triggerEnemy : Behaviour
#pragma warning restore IDE1006
{
    public const string FleshTag = "Flesh";
    public const float ObjectiveDelay = 5f;

    public Animator? fadeAnim;
    public SceneObject? missionPanel;
    public SceneObject? scene1;
    public SceneObject? scene2;

    protected override void Start()
    {
        scene1?.SetActive(true);
        scene2?.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != FleshTag) return;
        fadeAnim?.Play(GameManager.FadeState);
        scene2?.SetActive(true);
        scene1?.SetActive(false);
        Invoke(nameof(EnableObjective), ObjectiveDelay);
    }

    public void EnableObjective()
    {
        fadeAnim?.Play(GameManager.FadeState);
        missionPanel?.SetActive(true);
    }
}
