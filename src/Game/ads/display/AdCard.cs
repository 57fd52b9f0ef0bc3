namespace Longshot.Game.Ads.Display;

/// <summary>
/// A full-window ad while it is on screen. Its clock runs in real time, so it counts down and plays at the same
/// pace whatever the game's time scale (result popups run the game at 0.05). An interstitial can be closed once
/// its countdown is over; a video completes by itself at its end and can be skipped before that.
/// </summary>
public sealed class AdCard
{
    private readonly Action<AdCardOutcome> ended;

    internal AdCard(AdCardKind kind, string network, HouseAd content, bool isTest, float duration, Action<AdCardOutcome> ended)
    {
        Kind = kind;
        Network = network;
        Content = content;
        IsTest = isTest;
        Duration = Math.Max(0f, duration);
        this.ended = ended;
    }

    public AdCardKind Kind { get; }

    /// <summary>The name of the network that serves the ad.</summary>
    public string Network { get; }

    public HouseAd Content { get; }
    public bool IsTest { get; }

    /// <summary>Countdown of an interstitial, or length of a video, in seconds.</summary>
    public float Duration { get; }

    public float Elapsed { get; private set; }
    public bool HasEnded { get; private set; }

    /// <summary>0..1: share of the countdown or the video that has run.</summary>
    public float Progress => Duration <= 0f ? 1f : Math.Min(1f, Elapsed / Duration);

    /// <summary>Whole seconds left before an interstitial can be closed.</summary>
    public int CloseCountdown => Kind == AdCardKind.Interstitial ? (int)MathF.Ceiling(Math.Max(0f, Duration - Elapsed) - 1e-4f) : 0;

    public bool CanClose => !HasEnded && Kind == AdCardKind.Interstitial && Elapsed + 1e-4f >= Duration;
    public bool CanSkip => !HasEnded && Kind == AdCardKind.Video;

    /// <summary>The close button of an interstitial; does nothing before the countdown is over.</summary>
    public void Close()
    {
        if (CanClose) End(AdCardOutcome.Closed);
    }

    /// <summary>The skip button of a video.</summary>
    public void Skip()
    {
        if (CanSkip) End(AdCardOutcome.Skipped);
    }

    internal void Advance(float realSeconds)
    {
        if (HasEnded) return;
        Elapsed = Math.Min(Duration, Elapsed + Math.Max(0f, realSeconds));
        if (Kind == AdCardKind.Video && Elapsed >= Duration) End(AdCardOutcome.Completed);
    }

    internal void End(AdCardOutcome outcome)
    {
        if (HasEnded) return;
        HasEnded = true;
        ended(outcome);
    }
}
