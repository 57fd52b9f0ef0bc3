using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Ads.Display;

/// <summary>
/// Everything the simulated ad networks put on screen in one world: the banner-sized views and at most one
/// full-window card. While a card is up the game beneath gets no input: in the input phase, right after the UI has
/// dispatched this frame's pointer and keys (the ad overlay sits on top and takes them), the rest of the frame's
/// input is swallowed before any trigger or game handler reads it.
/// </summary>
public sealed class AdScreen
{
    private readonly World world;
    private readonly List<AdBanner> banners = new();

    private AdScreen(World world)
    {
        this.world = world;
        world.AddSystem(FramePhase.Input, ShieldInput);
        world.AddSystem(FramePhase.Routines, AdvanceCard);
    }

    public static AdScreen Current => Of(World.Current);

    public static AdScreen Of(World world) => world.Service(w => new AdScreen(w));

    /// <summary>Every banner view that exists, shown or not, oldest first.</summary>
    public IReadOnlyList<AdBanner> Banners => banners;

    public IEnumerable<AdBanner> VisibleBanners => banners.Where(b => b.Visible);

    /// <summary>Pixels at the top of the window the game's own bar takes; banners placed at the top sit below it.</summary>
    public int TopInset { get; set; }

    /// <summary>The full-window ad on screen, or null.</summary>
    public AdCard? Card { get; private set; }

    public bool BlocksInput => Card != null;

    /// <summary>Raised whenever a banner or the card appears, changes visibility or goes away.</summary>
    public event Action? Changed;

    internal AdBanner AddBanner(string adUnitId, Func<RectI> place, bool isTest)
    {
        var banner = new AdBanner(adUnitId, place, isTest);
        banners.Add(banner);
        Changed?.Invoke();
        return banner;
    }

    internal void RemoveBanner(AdBanner banner)
    {
        if (banners.Remove(banner)) Changed?.Invoke();
    }

    internal void BannerChanged() => Changed?.Invoke();

    /// <summary>Puts a card on screen; false when another card is already showing.</summary>
    internal bool TryShowCard(AdCardKind kind, string network, HouseAd content, bool isTest, float duration, Action<AdCardOutcome> ended)
    {
        if (Card != null) return false;
        AdCard? card = null;
        card = new AdCard(kind, network, content, isTest, duration, outcome =>
        {
            if (ReferenceEquals(Card, card)) Card = null;
            Changed?.Invoke();
            ended(outcome);
        });
        Card = card;
        Changed?.Invoke();
        return true;
    }

    private void AdvanceCard() => Card?.Advance(world.Clock.UnscaledDeltaTime);

    private void ShieldInput()
    {
        if (Card != null) world.Input.Swallow();
    }
}
