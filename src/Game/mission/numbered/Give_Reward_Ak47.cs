using Longshot.Engine.Core;
using Longshot.Kit.Damage;

namespace Longshot.Game.Mission;

/// <summary>On a character: when it goes down, a reward message shows for 3 s. It only informs; nothing is unlocked.</summary>
public sealed class Give_Reward_Ak47 : Behaviour
{
    public const float ShowFor = 3f;

    public SceneObject? ak47_Unlock_Txt;
    public bool isReward;

    protected override void Start() => ak47_Unlock_Txt?.SetActive(false);

    protected override void Update()
    {
        if (isReward || GetComponent<CharacterHealth>() is not { } health || health.HitPoints > 0f) return;
        isReward = true;
        ak47_Unlock_Txt?.SetActive(true);
        Invoke(nameof(Disable_Txt), ShowFor);
    }

    public void Disable_Txt() => ak47_Unlock_Txt?.SetActive(false);
}
