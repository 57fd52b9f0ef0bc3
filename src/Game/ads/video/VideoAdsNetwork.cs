/*
 * Placements move through a cycle: Load asks the queue for a fill, the answer is stored in fills,
 * Show plays it, and Finish requests the next one when the card reports its outcome. Listeners
 * hear of each step through Notify. Initialize has to come first, since IsReady, and so Show,
 * refuses everything before it. A Show that fails still ends in a finish callback, with
 * ShowResult.Failed.
 */
using Longshot.Engine.Core;
using Longshot.Game.Ads.Display;
using Longshot.Game.Ads.Simulation;

namespace Longshot.Game.Ads.Video;

/// <summary>
/// The second ad network of the game, simulated, one per world: video placements filled with our own house ads
/// and no network traffic. Once initialised it loads every placement, reloads a placement after each show and
/// keeps retrying a placement that was not filled.
/// </summary>
public sealed class VideoAdsNetwork
{
    private readonly World world;
    private readonly AdLoadQueue loads;
    private readonly List<IVideoAdsListener> listeners = new();
    /// <summary>
    /// A missing key (never filled) and a null value (used up) both mean not ready.
    /// </summary>
    private readonly Dictionary<string, HouseAd?> fills = new(StringComparer.Ordinal);
    private readonly HashSet<string> loading = new(StringComparer.Ordinal);
    private int served;

    private VideoAdsNetwork(World world)
    {
        this.world = world;
        // Settings is already set here, because property initialisers run before the constructor
        // body.
        loads = new AdLoadQueue(world, Settings);
    }

    public static VideoAdsNetwork Of(World world) => world.Service(w => new VideoAdsNetwork(w));

    public AdNetworkSettings Settings { get; } = new();

    /// <summary>The placements the game has set up with the network.</summary>
    public List<string> Placements { get; } = new() { VideoAds.DefaultPlacement, "rewardedVideo" };

    public bool IsInitialized { get; private set; }
    public string GameId { get; private set; } = "";
    public bool TestMode { get; private set; }

    public IReadOnlyList<IVideoAdsListener> Listeners => listeners;

    public void AddListener(IVideoAdsListener listener)
    {
        if (!listeners.Contains(listener)) listeners.Add(listener);
    }

    public void RemoveListener(IVideoAdsListener listener) => listeners.Remove(listener);

    /// <summary>Starts the network; later calls change nothing.</summary>
    public void Initialize(string gameId, bool testMode)
    {
        if (IsInitialized) return;
        IsInitialized = true;
        GameId = gameId ?? "";
        TestMode = testMode;
        // Only placements listed at this moment are loaded; one added afterwards gets no load from
        // here.
        foreach (string placement in Placements) Load(placement);
    }

    public bool IsReady(string placementId) => IsInitialized && fills.TryGetValue(placementId, out var fill) && fill != null;

    public void Show(string placementId)
    {
        if (!IsReady(placementId))
        {
            Fail(placementId, $"Placement {placementId} is not ready");
            return;
        }
        // The skippable placement stands in for an interstitial and is capped like one.
        bool interstitial = placementId == VideoAds.DefaultPlacement;
        var pacing = Simulation.InterstitialPacing.Of(world);
        // Being refused by pacing leaves the fill in place, so the placement stays ready for a
        // later Show.
        if (interstitial && !pacing.Allows)
        {
            Fail(placementId, $"No fill for placement {placementId}");
            return;
        }
        if (Settings.FailToShow)
        {
            // The fill is given up although nothing played, so the placement is not ready again
            // until the new load is filled.
            fills[placementId] = null;
            Load(placementId);
            Fail(placementId, $"Placement {placementId} failed to play");
            return;
        }
        var content = fills[placementId]!;
        // Only Completed counts as Finished; any other outcome is reported as Skipped.
        bool shown = AdScreen.Of(world).TryShowCard(AdCardKind.Video, VideoAds.NetworkName, content, TestMode, Settings.VideoLength,
            outcome => Finish(placementId, outcome == AdCardOutcome.Completed ? ShowResult.Finished : ShowResult.Skipped));
        // A refused card keeps its fill and is not counted in the pacing.
        if (!shown)
        {
            Fail(placementId, "Another ad is showing");
            return;
        }
        fills[placementId] = null;
        if (interstitial) pacing.Shown();
        Notify(l => l.OnVideoAdsDidStart(placementId));
    }

    private void Finish(string placementId, ShowResult result)
    {
        Load(placementId);
        Notify(l => l.OnVideoAdsDidFinish(placementId, result));
    }

    private void Fail(string placementId, string message)
    {
        // Two separate passes: the error goes round the listeners before the finish does, and one
        // that removes itself on the error misses the finish.
        Notify(l => l.OnVideoAdsDidError(message));
        Notify(l => l.OnVideoAdsDidFinish(placementId, ShowResult.Failed));
    }

    private void Load(string placementId)
    {
        // Allows one outstanding request per placement; a repeated call does nothing.
        if (!loading.Add(placementId)) return;
        loads.Start(filled =>
        {
            // Must precede the retry below, which would otherwise return at once and leave the
            // placement unfilled.
            loading.Remove(placementId);
            if (!filled)
            {
                Notify(l => l.OnVideoAdsDidError($"No fill for placement {placementId}"));
                Load(placementId);
                return;
            }
            // The counter is shared by the placements and moves only on a fill: the first gets 0,
            // the next 1, whichever placement it is for.
            fills[placementId] = HouseAd.ForServing(served++);
            Notify(l => l.OnVideoAdsReady(placementId));
        });
    }

    private void Notify(Action<IVideoAdsListener> call)
    {
        // Iterates over a copy, so a listener may add or remove listeners during its callback.
        foreach (var listener in listeners.ToArray())
            world.SafeCall(null, "video ads listener", () => call(listener));
    }
}
