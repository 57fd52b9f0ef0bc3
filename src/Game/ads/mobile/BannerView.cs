using Longshot.Engine.Rendering;
using Longshot.Game.Ads.Display;

namespace Longshot.Game.Ads.Mobile;

/// <summary>
/// A banner-sized ad of the first network at a fixed corner of the window. It shows nothing until a load has
/// filled it; show and hide only switch its visibility, and a destroyed view ignores every call.
/// </summary>
public sealed class BannerView
{
    private readonly MobileAds network;
    private readonly AdBanner banner;
    private bool destroyed;

    public BannerView(string adUnitId, AdSize size, AdPosition position)
    {
        network = MobileAds.Current;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
        var world = network.World;
        banner = AdScreen.Of(world).AddBanner(adUnitId, () => Place(size, position, (int)world.ScreenSize.X, (int)world.ScreenSize.Y, AdScreen.Of(world).TopInset), MobileAdsTestUnits.IsTestUnit(adUnitId));
    }

    public string AdUnitId { get; }
    public AdSize Size { get; }
    public AdPosition Position { get; }

    /// <summary>What the view puts on screen.</summary>
    public AdBanner Banner => banner;

    public bool IsDestroyed => destroyed;

    public event EventHandler? OnAdLoaded;
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (destroyed) return;
        network.Loads.Start(filled =>
        {
            if (destroyed) return;
            if (!filled)
            {
                OnAdFailedToLoad?.Invoke(this, new AdErrorEventArgs("No fill"));
                return;
            }
            banner.Content = network.NextHouseAd();
            AdScreen.Of(network.World).BannerChanged();
            OnAdLoaded?.Invoke(this, EventArgs.Empty);
        });
    }

    public void Show() => SetShown(true);

    public void Hide() => SetShown(false);

    public void Destroy()
    {
        if (destroyed) return;
        destroyed = true;
        banner.Shown = false;
        AdScreen.Of(network.World).RemoveBanner(banner);
    }

    private void SetShown(bool shown)
    {
        if (destroyed || banner.Shown == shown) return;
        banner.Shown = shown;
        AdScreen.Of(network.World).BannerChanged();
    }

    /// <summary>The view's rectangle in a window of the given size; the top positions start <paramref name="topInset"/> pixels down.</summary>
    public static RectI Place(AdSize size, AdPosition position, int screenWidth, int screenHeight, int topInset = 0)
    {
        int left = 0, centreX = (screenWidth - size.Width) / 2, right = screenWidth - size.Width;
        int top = Math.Clamp(topInset, 0, Math.Max(0, screenHeight - size.Height)), centreY = (screenHeight - size.Height) / 2, bottom = screenHeight - size.Height;
        var (x, y) = position switch
        {
            AdPosition.Top => (centreX, top),
            AdPosition.Bottom => (centreX, bottom),
            AdPosition.TopLeft => (left, top),
            AdPosition.TopRight => (right, top),
            AdPosition.BottomLeft => (left, bottom),
            AdPosition.BottomRight => (right, bottom),
            _ => (centreX, centreY),
        };
        return new RectI(x, y, size.Width, size.Height);
    }
}
