namespace Longshot.Kit.Visual;

/// <summary>The crosshair's and the scope reticle's colour; each is drawn with a contrasting outline.</summary>
public enum ReticleColour
{
    Black,
    White,
    Red,
    Green,
    Cyan,
}
