using Longshot.Engine.Core;
using Longshot.Engine.Ui;
using Longshot.Kit;

namespace Longshot.Game.Mission;

/// <summary>
/// The health bar: its fill is the player's hit points over the starting points plus one (just under full at
/// the start); once it reads 0.01 or less the mission fails 3 s later.
/// </summary>
public sealed class Player_Health : KitBehaviour
{
    public const float EmptyFill = 0.01f;
    public const float FailDelay = 3f;

    public Image? health;
    public float totalHealth;

    protected override void Start()
    {
        totalHealth = HitPoints() + 1f;
    }

    protected override void Update()
    {
        if (health == null || totalHealth <= 0f || Kit.Player == null) return;
        health.FillAmount = HitPoints() / totalHealth;
        if (health.FillAmount <= EmptyFill) Invoke(nameof(Level_Failed), FailDelay);
    }

    private float HitPoints()
    {
        var player = Kit.Player;
        float points = player?.Health?.HitPoints ?? 0f;
        return float.IsNaN(points) ? player?.Health?.MaxHitPoints ?? 0f : points;
    }

    public void Level_Failed() => GameManager.Instance.Fail(FailReason.HealthEmpty);
}
