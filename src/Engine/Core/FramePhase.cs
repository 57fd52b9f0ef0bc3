namespace Longshot.Engine.Core;

/// <summary>The points of a frame at which engine systems (UI, physics, tweens, audio) run; see <see cref="World.Step"/>.</summary>
public enum FramePhase
{
    /// <summary>After the input model holds this frame's input: pointer and keyboard dispatch to the UI, then input shields.</summary>
    Input,
    /// <summary>Trigger-volume enter, stay and exit.</summary>
    Triggers,
    /// <summary>Beside routines and delayed calls: tweens.</summary>
    Routines,
    /// <summary>After the late pass: audio bookkeeping.</summary>
    Late,
}
