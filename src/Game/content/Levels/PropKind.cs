namespace Longshot.Game.Content.Levels;

/// <summary>The props a level is dressed with. Low cover is at most a metre tall.</summary>
public enum PropKind
{
    Crate,
    Sandbags,
    Barrel,
    Rock,
    Wall,
    Container,
    Building,
    Tree,
    Tent,
    Lamp,
    Pine,
    Broadleaf,
    Palm,
}
