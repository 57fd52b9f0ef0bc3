namespace Longshot.Kit.Ai;

/// <summary>What an enemy knows and does, as its marker shows it to the player; later values are more dangerous.</summary>
public enum Threat
{
    /// <summary>Has not noticed anything.</summary>
    Unaware,
    /// <summary>Heard something and looks into it.</summary>
    Suspicious,
    /// <summary>Lost the player and looks for them where they were last seen.</summary>
    Searching,
    /// <summary>Knows where the player is.</summary>
    Alerted,
    /// <summary>Sees the player and readies a shot, or fires.</summary>
    Aiming,
    /// <summary>Down.</summary>
    Dead,
}
