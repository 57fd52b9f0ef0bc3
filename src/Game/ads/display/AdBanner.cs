using Longshot.Engine.Rendering;

namespace Longshot.Game.Ads.Display;

/// <summary>
/// What a banner-sized ad puts on screen: its rectangle in window pixels and its house ad. It is drawn while it is
/// both loaded and shown.
/// </summary>
public sealed class AdBanner
{
    private readonly Func<RectI> place;

    internal AdBanner(string adUnitId, Func<RectI> place, bool isTest)
    {
        AdUnitId = adUnitId;
        this.place = place;
        IsTest = isTest;
    }

    public string AdUnitId { get; }

    /// <summary>Where the banner sits in the window right now (it follows the window's size).</summary>
    public RectI Rect => place();

    /// <summary>Served from a test unit: labelled "Test Ad" on screen.</summary>
    public bool IsTest { get; }

    public HouseAd? Content { get; internal set; }
    public bool Shown { get; internal set; }
    public bool Visible => Shown && Content != null;
}
