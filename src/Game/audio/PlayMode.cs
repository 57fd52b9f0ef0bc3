namespace Longshot.Game.Audio;

/// <summary>Order of the background tracks.</summary>
public enum PlayMode
{
    Order = 0,
    Random = 1,
}
