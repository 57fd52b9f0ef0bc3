namespace Longshot.Game.Content.Numbered;

/// <summary>How a numbered level is won.</summary>
public enum NumberedGoal
{
    /// <summary>Down the level's kill target.</summary>
    Kills,

    /// <summary>Reach a marked place (the guards on the way are optional).</summary>
    Reach,

    /// <summary>After four kills, plant the bomb at its place and run to the safe point before it goes off.</summary>
    Bomb,

    /// <summary>Get into the truck and drive it to the depot.</summary>
    Drive,

    /// <summary>Cross a high walkway to the mast; a fall or the fire on the way can end it.</summary>
    Ridge,
}
