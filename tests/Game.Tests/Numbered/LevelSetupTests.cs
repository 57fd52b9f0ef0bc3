/*
 * Builds just the few objects each set-up script needs, steps a bare engine host so that the
 * script runs, and checks what it changed. The host is made current before a test creates its
 * objects, because they are created without naming a host. A script's fields are filled in the
 * callback given to AddComponent, ahead of the first step that uses them.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Game.Mission;
using Longshot.Game.State;
using Longshot.Game.Tests.Support;

namespace Longshot.Game.Tests.Numbered;

/// <summary>The level set-up scripts on small fixtures: start slots, the kill tally, the alternative look, self-removing sounds.</summary>
public class LevelSetupTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every case, so each one gets its own host and an
    /// empty store.
    /// </summary>
    private readonly EngineHost host = new(new KeptStore(), throwOnLoggedException: true);

    public LevelSetupTests() => host.MakeCurrent();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// There are ten slots and the levels go round them: 11 starts again at slot 1, and 20 stands
    /// at slot 10.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 7)]
    [InlineData(10, 10)]
    [InlineData(11, 1)]
    [InlineData(20, 10)]
    public void ALevelStandsAtItsSlotWithItsObjective(int level, int slot)
    {
        Preferences.Instance.Level = level;
        var player = new SceneObject("Player");
        var slots = Enumerable.Range(1, 10).Select(k =>
        {
            var o = new SceneObject("Slot " + k);
            // Slot k lies at ten times k, so the player's X tells which slot was taken; level 20
            // ends at 100.
            o.Transform.Position = new System.Numerics.Vector3(k * 10f, 0, 0);
            return o.Transform;
        }).ToArray();
        var text = new SceneObject("missionTxt").AddComponent<Label>();
        new SceneObject("Set Player").AddComponent<Set_Player>(s =>
        {
            s.fpsPlayer = player;
            s.fpsPlayerPos = slots;
            s.missionTxt = text;
            s.missionsStatment = Enumerable.Range(1, 10).Select(k => "objective " + k).ToArray();
        });
        host.Step();
        Assert.Equal(slot * 10f, player.Transform.Position.X);
        Assert.Equal("objective " + slot, text.Text);
    }

    [Fact]
    public void TheTallyCountsUpToItsEnemiesAndFlagsTheLastOne()
    {
        var camera = new SceneObject("Bullet Camera").AddComponent<ShootBullet>();
        var tally = new SceneObject("Tally").AddComponent<GamePlay>(g => { g.totalenemies = 4; g.bulletCamera = camera; });
        host.Step();
        for (int i = 1; i <= 3; i++) tally.OnDieEnemy();
        Assert.False(camera.lastEnemy);
        tally.OnDieEnemy();
        Assert.True(camera.lastEnemy);
        // A fifth death is one more than the tally holds: the count stays at 4, the flag stays up,
        // and no further line is logged.
        tally.OnDieEnemy();
        Assert.Equal(4, tally.enemyDeadCount);
        Assert.True(camera.lastEnemy);
        Assert.Equal(4, host.Log.Lines.Count(l => l.Contains("Enemy Dead Count: ")));
        Assert.Contains(host.Log.Lines, l => l.EndsWith("Enemy Dead Count: 4"));
    }

    [Fact]
    public void OverManyLoadsAboutHalfTakeTheAlternativeLook()
    {
        var alternative = new Material("dry", Color.Red);
        int taken = 0;
        const int loads = 200;
        for (int i = 0; i < loads; i++)
        {
            var ground = new SceneObject("Ground").AddComponent<MeshRenderer>(r => r.Material = new Material("ground", Color.White));
            var road = new SceneObject("Road").AddComponent<MeshRenderer>();
            // The road has six materials and only the last, at index 5, may be swapped; the other
            // five must stay as they were.
            for (int slot = 0; slot < 6; slot++) road.Materials.Add(new Material("road", Color.White));
            var look = new SceneObject("Look").AddComponent<Set_Env_Texture>(t =>
            {
                t.grounds = [ground];
                t.ground = alternative;
                t.roads1 = [road];
                t.road = alternative;
            });
            host.Step();
            Assert.Equal(look.Alternative, ground.Material == alternative);
            Assert.Equal(look.Alternative, road.Materials[5] == alternative);
            Assert.True(road.Materials.Take(5).All(m => m != alternative));
            if (look.Alternative) taken++;
        }
        // With 200 loads the accepted range is 70 to 130. The look is drawn at random, so an exact
        // count can't be asked for; for an even chance these limits lie more than four standard
        // deviations out, and a chance failure is very rare.
        Assert.InRange(taken, loads * 0.35, loads * 0.65);
    }

    [Fact]
    public void AOneShotSoundObjectRemovesItselfTwoSecondsAfterItShows()
    {
        var sound = new SceneObject("Sound");
        sound.AddComponent<DestroySOund>();
        host.Step();
        // The waits add up to 2.1 seconds, so the removal must fall between 1.9 and 2.1.
        host.StepSeconds(1.9f);
        Assert.False(sound.IsDestroyed);
        host.StepSeconds(0.2f);
        Assert.True(sound.IsDestroyed);
    }
}
