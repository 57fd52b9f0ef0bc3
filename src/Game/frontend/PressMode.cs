namespace Longshot.Game.Frontend;

/// <summary>How a control that lasts acts: while its button is held, or from one press to the next.</summary>
public enum PressMode
{
    Hold,
    Toggle,
}
