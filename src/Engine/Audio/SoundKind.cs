namespace Longshot.Engine.Audio;

/// <summary>What a sound is, for the player's volume of each kind.</summary>
public enum SoundKind
{
    /// <summary>The world's own sounds: shots, impacts, engines.</summary>
    Effects,
    Music,
    /// <summary>Clicks and the menus' sounds.</summary>
    Interface,
    /// <summary>Sounds that warn the player: an enemy's shots at them, a shout, the clock.</summary>
    Cues,
}
