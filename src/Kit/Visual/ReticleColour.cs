namespace Longshot.Kit.Visual;

/// <summary>The crosshair's and the scope reticle's colour; each is drawn with a contrasting outline.</summary>
public enum ReticleColour
{
    /// <summary>The game's own: a white crosshair, and the scope's black lines (lit red at night).</summary>
    Standard,
    Black,
    White,
    Red,
    Green,
    Cyan,
}
