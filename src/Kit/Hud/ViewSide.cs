namespace Longshot.Kit.Hud;

/// <summary>Where a point lies seen from the player: ahead, to the right, behind or to the left of the view.</summary>
public enum ViewSide
{
    Ahead,
    Right,
    Behind,
    Left,
}
