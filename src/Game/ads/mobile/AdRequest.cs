namespace Longshot.Game.Ads.Mobile;

/// <summary>A request for an ad. The game asks without targeting or keywords, so a request carries nothing.</summary>
public sealed class AdRequest
{
    private AdRequest() { }

    /// <summary>Builds the empty request.</summary>
    public sealed class Builder
    {
        public AdRequest Build() => new();
    }
}
