namespace Longshot.Engine.Audio;

public enum AudioEventKind
{
    /// <summary>The source's main clip starts from the beginning.</summary>
    Play,
    /// <summary>A clip plays once over whatever the source plays.</summary>
    OneShot,
    /// <summary>The source stops its main clip.</summary>
    Stop,
}
