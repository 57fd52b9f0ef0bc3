using Longshot.Engine.Core;
using Longshot.Game.Content;
using Longshot.Game.Frontend;
using Longshot.Game.Mission;
using Longshot.Game.Tests.Support;
using Xunit.Abstractions;

namespace Longshot.Game.Tests.Mission;

/// <summary>
/// The first group of every region played on normal by a slow new player (<see cref="SlowShooter"/>): several
/// seconds from sight to shot, one miss in three, a crouch when warned. Each mission is tried from two starts of
/// the world's dice; the player must win at least four in five of each group.
/// </summary>
public class NewPlayerTests(ITestOutputHelper output)
{
    private static readonly int[] Seeds = [11, 29];

    [Fact]
    public void ASlowNewPlayerWinsFourInFiveOfTheFirstGroupOfEachRegion()
    {
        var store = new KeptStore();
        store.SetInt("GameRated", 1);
        store.SetInt(DifficultySetting.Key, (int)Difficulty.Normal);
        // No advert between the attempts: each one starts in play, as a player who closed it would.
        store.SetInt(Longshot.Game.Ads.Simulation.InterstitialPacing.MinSecondsKey, 1_000_000);
        using var scene = new MissionScene(store, fixedStep: 1f / 30f);
        Longshot.Game.Ads.Simulation.InterstitialPacing.Of(scene.Host.World).Shown();
        SlowShooter? player = null;
        scene.Host.BeforeEachFrame(w => player?.Act(w));
        var failures = new List<string>();
        for (int region = 0; region < ShippedCampaign.Plan.Length; region++)
        {
            var group = ShippedCampaign.Plan[region].Groups[0];
            int won = 0, tried = 0, ducks = 0;
            float healthLeft = 0f;
            for (int mission = 0; mission < group.Missions.Length; mission++)
                foreach (int seed in Seeds)
                {
                    scene.Open(region, 0, mission);
                    scene.Host.World.Random = new Random(seed);
                    scene.Start();
                    player = new SlowShooter();
                    var record = scene.Maps.ActiveMission!;
                    float limit = record.showTime ? record.time + 10f : 240f;
                    double until = scene.Host.World.Clock.UnscaledTimeExact + limit;
                    while (!scene.Manager.isFinished && scene.Host.World.Clock.UnscaledTimeExact < until) scene.Host.Step();
                    bool win = scene.Manager.isFinished && scene.Manager.failReason == FailReason.Unknown;
                    tried++;
                    ducks += player.Ducks;
                    healthLeft += Longshot.Kit.FirstPersonKit.Current.Player?.Health?.HitPoints ?? 0f;
                    if (win) won++;
                    else output.WriteLine($"  lost {group.Name} / {group.Missions[mission].Header} (seed {seed}): {(scene.Manager.isFinished ? scene.Manager.failReason.ToString() : "not over")}");
                    player = null;
                    ScriptedShooter.LetGo(scene.Host.World);
                    scene.Host.Input.SetKey(Longshot.Engine.Input.Key.C, false);
                }
            float rate = won / (float)tried;
            output.WriteLine($"{ShippedCampaign.Plan[region].Name} / {group.Name}: won {won} of {tried} ({rate:P0}), ducked {ducks} times, {healthLeft / tried:0} health left on average");
            if (rate < 0.8f) failures.Add($"{group.Name} {won}/{tried}");
        }
        Assert.True(failures.Count == 0, "below four in five: " + string.Join(", ", failures));
    }
}
