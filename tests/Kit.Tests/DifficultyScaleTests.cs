/*
 * Checks three KitConfig multipliers. Reaction time and hearing are tested in running scenes, by
 * reading an enemy's state after a set time or noise; accuracy is tested by calling
 * ScaledHitChance directly on a bare EnemyAi. Each theory pairs the neutral multiplier 1 with
 * changed values.
 */
using System.Numerics;
using Longshot.Kit.Ai;

namespace Longshot.Kit.Tests;

/// <summary>The game's multipliers on the enemies' own numbers: reaction time before the first shot, hearing distance, hit chance.</summary>
public class DifficultyScaleTests
{
    /// <summary>
    /// A passed config replaces KitScene's own default outright, so EnemyLayer has to be given
    /// again here.
    /// </summary>
    private static KitScene Scene(Action<KitScene> build, float reaction = 1f, float accuracy = 1f, float hearing = 1f) =>
        new(build, config: new KitConfig { EnemyLayer = KitScene.EnemyLayer, ReactionScale = reaction, AccuracyScale = accuracy, HearingScale = hearing });

    [Theory]
    [InlineData(1f, EnemyState.Attack)]
    [InlineData(4f, EnemyState.Alerted)]
    public void TheReactionMultiplierDelaysTheFirstShot(float reaction, EnemyState expected)
    {
        EnemyAi enemy = null!;
        using var scene = Scene(_ => enemy = EnemyRig.Build("Enemy", new Vector3(0, 0, -30), 180f, KitScene.Look), reaction);
        scene.StepSeconds(1.5f + EnemySkill.Default.ReactionTime); // about a second to notice at 30 m, then the reaction time (or four times that)
        Assert.Equal(expected, enemy.State);
    }

    [Theory]
    [InlineData(1f, EnemyState.Idle)]
    [InlineData(1.3f, EnemyState.Suspicious)]
    public void TheHearingMultiplierWidensHowFarAShotCarries(float hearing, EnemyState expected)
    {
        EnemyAi enemy = null!;
        // Yaw 0 faces away from the player, leaving only hearing to change the state: at 60 m a 50
        // m noise falls short, but 50 * 1.3 = 65 m reaches.
        using var scene = Scene(_ => enemy = EnemyRig.Build("Enemy", new Vector3(0, 0, -60), 0f, KitScene.Look), hearing: hearing);
        scene.Step();
        scene.Kit.MakeNoise(Vector3.Zero, 50f);
        Assert.Equal(expected, enemy.State);
    }

    [Theory]
    [InlineData(1f, 0.515f)]
    [InlineData(0.6f, 0.309f)]
    [InlineData(3f, 0.98f)]
    public void TheAccuracyMultiplierScalesTheHitChanceInsideItsBounds(float accuracy, float expected)
    {
        using var scene = new KitScene(player: false);
        var enemy = new Longshot.Engine.Core.SceneObject("E").AddComponent<EnemyAi>();
        // 0.515 * 0.6 = 0.309 passes unclamped, while 0.515 * 3 = 1.545 is held at 0.98.
        Assert.Equal(expected, enemy.ScaledHitChance(10f, 0f, accuracy), 3);
    }
}
